/*
 * Checks the machine catalogue first as data (numbering, prices, titles, translations) and then as
 * models built inside a headless host. The per-kind tests take their cases from Kinds, which wraps
 * MachineCatalog.Kinds, so a kind added there is tested with no new case here. The data tests
 * start no host, while the model test has to make a host's runtime current before it builds.
 * Titles matter beyond display, because the purchase and selection keys are made from them.
 */
using System.Numerics;
using System.Reflection;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Levels;
using Chairside.Game.Content.Machines;
using Chairside.Game.Localization;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Content;

/// <summary>The shop's twenty-five models: five a kind, priced along the row, keyed apart, each its own shape.</summary>
public sealed class MachineCatalogTests
{
    public static TheoryData<MachineType> Kinds() => new(MachineCatalog.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_five_models_numbered_in_shop_order_the_first_free_and_each_dearer_than_the_last(MachineType kind)
    {
        var models = MachineCatalog.Of(kind);
        Assert.Equal(5, models.Count);
        // Counter has to match the place in the list, so a model put in mid-row means renumbering
        // those after it.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, models.Select(m => m.Counter));
        Assert.All(models, m => Assert.Equal(kind, m.Kind));
        Assert.Equal(0, models[0].Price);
        // The rise is strict: prices of 0, 100, 100 would fail at i = 2. Starting from 0, this
        // also leaves the first model as the only free one.
        for (int i = 1; i < models.Count; i++)
        {
            Assert.True(models[i].Price > models[i - 1].Price, $"{models[i].Title} costs no more than {models[i - 1].Title}");
        }
    }

    [Fact]
    public void The_starting_models_are_the_first_of_their_kinds()
    {
        // Titles are compared in the order of MachineCatalog.Kinds, so reordering the kinds breaks
        // this as surely as renaming a first model.
        Assert.Equal(new[] { "Blade Runner", "Razor strike", "ColorCrafter", "Hair Master", "Nose Ninja" },
            MachineCatalog.Kinds.Select(k => MachineCatalog.Of(k)[0].Title));
    }

    [Fact]
    public void Every_title_is_a_key_of_its_own_apart_from_each_other_the_levels_and_the_fixed_keys()
    {
        var titles = MachineCatalog.AllTitles;
        Assert.Equal(25, titles.Count);
        Assert.Equal(titles.Count, titles.Distinct(StringComparer.Ordinal).Count());
        Assert.All(titles, t => Assert.False(string.IsNullOrWhiteSpace(t)));

        var levelNames = LevelCatalog.All.Select(l => l.Name);
        Assert.Empty(titles.Intersect(levelNames, StringComparer.Ordinal));
        // Reflection gathers the public string constants: IsLiteral keeps const fields and drops
        // static readonly ones, and GetValue takes null because a constant has no instance. A key
        // added as a constant is covered at once.
        var fixedKeys = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetValue(null)!)
            .ToList();
        // Two keys come from each title, 50 in all. None may equal a fixed key, since equal keys
        // would share one stored value.
        var storedKeys = titles.SelectMany(t => new[] { SaveKeys.Purchase(t), SaveKeys.Select(t) });
        Assert.Empty(storedKeys.Intersect(fixedKeys, StringComparer.Ordinal));
        Assert.Empty(titles.Intersect(fixedKeys, StringComparer.Ordinal));
    }

    [Fact]
    public void Every_name_and_line_reads_in_all_four_languages_and_the_stored_title_is_the_english_name()
    {
        foreach (var entry in MachineCatalog.All)
        {
            foreach (var language in Enum.GetValues<Language>())
            {
                Assert.False(string.IsNullOrWhiteSpace(entry.Name.In(language)), $"{entry.Title} has no name in {language}");
                Assert.False(string.IsNullOrWhiteSpace(entry.Description.In(language)), $"{entry.Title} has no line in {language}");
            }
            // Rewording an English name therefore means changing the title too, and with it the
            // save keys made from that title.
            Assert.Equal(entry.Name.English, entry.Title);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Models_of_a_kind_differ_in_outline_yet_cut_alike_and_a_press_anywhere_on_one_takes_it(MachineType kind)
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var outlines = new List<string>();
        (Vector3 Size, Vector3 Center)? firstBlade = null;
        foreach (var entry in MachineCatalog.Of(kind))
        {
            var root = MachineCatalog.BuildModel(entry, 10, 11);
            // Triggers are the cutting boxes, and the search includes switched-off children. Only
            // the first one found is compared between models.
            var blades = root.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => c.IsTrigger).ToList();
            Assert.NotEmpty(blades);
            var blade = (blades[0].Size, blades[0].Center);
            // The first model sets the measure, and the later ones must match its size and centre
            // exactly.
            firstBlade ??= blade;
            Assert.Equal(firstBlade, blade);

            var parts = root.GetComponentsInChildren<MeshRenderer>();
            // Vertices go from the part's space to the world and then into the root's space, where
            // the press box is defined, so the root's own position does not affect the check.
            var corners = parts
                .SelectMany(r => r.Mesh!.Vertices.Select(v => root.Transform.InverseTransformPoint(r.Transform.TransformPoint(v))))
                .ToList();
            // Single throws unless the root itself carries exactly one solid box.
            var press = root.GetComponents<BoxCollider>().Single(c => !c.IsTrigger);
            var min = press.Center - press.Size / 2f;
            var max = press.Center + press.Size / 2f;
            // Clamp leaves a point unchanged only if it is within the box, edges included: with
            // limits of -1 and 1, an x of 1.2 becomes 1 and no longer equals the corner.
            Assert.All(corners, c => Assert.True(Vector3.Clamp(c, min, max) == c, $"{c} of {entry.Title} lies outside its press box"));

            // Each fold starts at the opposite extreme, so the first corner replaces the seed.
            var low = corners.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
            var high = corners.Aggregate(new Vector3(float.MinValue), Vector3.Max);
            var size = high - low;
            // Sizes are rounded to two decimals, so models with equal part and corner counts must
            // differ visibly in size to count as distinct.
            outlines.Add($"{parts.Count}:{corners.Count}:{size.X:0.00}x{size.Y:0.00}x{size.Z:0.00}");
        }
        Assert.Equal(outlines.Count, outlines.Distinct().Count());
    }
}
