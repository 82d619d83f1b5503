/*
 * Checks the registered levels both as data and as built customers: numbering, names, rewards,
 * strand setup, and whether each target look can be reached with the tools on offer. The level
 * numbers are read from the registry's names, so a newly registered level joins every theory
 * without a change here. Those theories load the level in their own ContentHost, build its
 * character and compare the level's fields with the markers found on the strands.
 */
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class LevelContentTests
{
    /// <summary>
    /// Level names must differ from all of these, so a new saved key is only guarded once it is
    /// added here.
    /// </summary>
    private static readonly string[] FixedKeys =
    {
        "Level", "LevelCompleted", "Doller", "FirstPop", "FingerTest", "TutorialNotFinished", "TrimmerTutorialFinish",
        "RazorTutorialFinish", "TrimmerSelected", "RazorSelected", "NoseTrimmerSelected", "HairTransplantSelected",
        "HairColorSelected", "CreativeMode", "vibrate", "MoreThan13", "TotalGamesPlayed", "IsRated",
    };

    private static readonly string[] StartingMachineTitles = { "Blade Runner", "Razor strike", "ColorCrafter", "Hair Master", "Nose Ninja" };

    /// <summary>
    /// Hair4, Hair5 and Beard5 are absent, so a level that wants one of those strands dyed fails
    /// the reachability test.
    /// </summary>
    private static readonly string[] ColourableTags = { "ColorHair", "Hair1", "Hair2", "Hair3", "Beard1", "Beard2", "Beard3", "Beard4" };

    /// <summary>
    /// Passes on numbers rather than Level objects, so each case loads its level afresh in its own
    /// host and shares no state with the others.
    /// </summary>
    public static TheoryData<int> LevelNumbers()
    {
        var data = new TheoryData<int>();
        foreach (var (number, _) in RegisteredLevels())
        {
            data.Add(number);
        }
        return data;
    }

    [Fact]
    public void Levels_are_registered_as_Level_1_to_n_without_gaps()
    {
        // Sorting removes any dependence on registration order. Comparing with 1 to n then catches
        // both gaps and repeats: 1, 2, 4 fails against 1, 2, 3.
        var numbers = RegisteredLevels().Select(l => l.Number).OrderBy(n => n).ToList();

        Assert.True(numbers.Count >= 3, $"only {numbers.Count} levels");
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
    }

    [Fact]
    public void Level_names_are_unique_and_clear_of_every_saved_key()
    {
        var names = RegisteredLevels().Select(l => l.Level.levelName).ToList();

        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Empty(names.Intersect(FixedKeys.Concat(StartingMachineTitles), StringComparer.Ordinal));
    }

    [Fact]
    public void Rewards_grow_and_the_numbers_are_fair()
    {
        var levels = RegisteredLevels().OrderBy(l => l.Number).Select(l => l.Level).ToList();

        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].reward > levels[i - 1].reward, $"{levels[i].levelName} pays no more than the level before it");
        }
        Assert.All(levels, l =>
        {
            Assert.InRange(l.requiredPercentage, 60f, 90f);
            Assert.True(l.levelTimer > 0f && l.timerRound > 0, l.levelName);
        });
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Level_total_is_the_number_of_strands_its_customer_wants_changed(int number)
    {
        using var host = new ContentHost();
        var level = LevelAsset(host, number);

        var customer = host.Build(level._character);
        int targets = Strands.All(customer).Count(Strands.IsTarget);

        Assert.True(targets > 0);
        // The total stored on the level is compared with a count on the built customer, so
        // changing a look without its total fails here.
        Assert.Equal(targets, level.totalCorrectHair);
        Assert.Same(level._character, host.Resources.Load<ObjectTemplate>(level._character.Name));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Every_strand_is_a_tagged_marked_colliding_object_on_the_hair_layer(int number)
    {
        using var host = new ContentHost();
        var customer = host.Build(LevelAsset(host, number)._character);

        var strands = Strands.All(customer);
        // Finds strands a second way, by marker component over the whole tree. The two sequences
        // must match in order too, so a marker on something that is not a strand fails, and so
        // does a strand without one.
        var marked = Strands.Descendants(customer).Where(o => o.GetComponent<CorrectHair>() != null);

        Assert.Equal(strands, marked);
        Assert.All(strands, s =>
        {
            Assert.Equal(GameLayers.Hair, s.Layer);
            // IsType accepts only the exact type and fails on null, so this also proves that the
            // strand has a collider.
            var box = Assert.IsType<BoxCollider>(s.GetComponent<Collider>());
            Assert.False(box.IsTrigger);
            var renderer = Assert.IsType<MeshRenderer>(s.GetComponent<MeshRenderer>());
            Assert.NotNull(renderer.Mesh);
            Assert.NotNull(renderer.Material);
            Assert.Empty(s.Transform.Children);
        });
        Assert.NotNull(customer.GetComponent<Character>());
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Hiding_the_removable_groups_leaves_exactly_the_strands_the_level_keeps(int number)
    {
        using var host = new ContentHost();
        var customer = host.Build(LevelAsset(host, number)._character);
        var character = customer.GetComponent<Character>()!;
        var strands = Strands.All(customer);

        // Only direct children of the groups are collected. The set comparison below works both
        // ways: no target may lie outside a removable group, and no strand that is to stay may lie
        // inside one.
        var inRemovable = character._removeableObjects.SelectMany(g => g.Transform.Children.Select(c => c.SceneObject)).ToHashSet();

        Assert.NotEmpty(character._removeableObjects);
        Assert.All(character._removeableObjects, g => Assert.NotEmpty(g.Transform.Children));
        Assert.Equal(strands.Where(Strands.IsTarget).ToHashSet(), inRemovable);
        // Dye and transplant levels are left out, because their targets include strands to be
        // coloured or planted instead of taken away.
        if (!character.isColorlevel && !character.isTransParentlevel)
        {
            foreach (var group in character._removeableObjects)
            {
                group.SetActive(false);
            }
            // Hiding a group leaves each strand's own flag as it was, so the state has to be read
            // through the hierarchy.
            Assert.All(strands, s => Assert.Equal(!Strands.IsTarget(s), s.ActiveInHierarchy));
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Target_look_is_reachable_with_the_tools_the_level_offers(int number)
    {
        using var host = new ContentHost();
        var level = LevelAsset(host, number);
        // The tool set is looked up by zero-based index, so Level 1 asks for index 0.
        var tools = LevelToolSet.For(number - 1, level.enableNoseTrimmer, level.enableTrans);
        var customer = host.Build(level._character);
        var character = customer.GetComponent<Character>()!;
        var strands = Strands.All(customer);

        // A layered region is either left alone or cut in one pass: by a guard the level offers (everything above
        // it is wanted gone, nothing at or below it) or by the razor (every layer wanted gone).
        foreach (var region in strands.Where(s => HairTags.IsLayered(s.Tag)).GroupBy(Strands.Region))
        {
            var wanted = region.Where(s => Strands.Marker(s)._correctHair).ToList();
            if (wanted.Count == 0)
            {
                continue;
            }
            // The comparison with g binds tighter than the equality, so each strand's mark must
            // equal "its layer is above g". With guard 2, layers 3 to 5 must be marked and layers
            // 1 and 2 must not; a single exception rules that guard out.
            bool byGuard = tools.TrimmerGuards.Any(g => region.All(s => Strands.Marker(s)._correctHair == HairTags.LayerOf(s.Tag) > g));
            bool byRazor = tools.Razor && wanted.Count == region.Count();
            Assert.True(byGuard || byRazor, $"{level.levelName}: region {region.Key} cannot be cut to its look with the tools offered");
        }

        var dyed = strands.Where(s => Strands.Marker(s).canColor).ToList();
        // The flag must agree both ways: a colour level with nothing to dye fails just like a dyed
        // strand on a level without the flag.
        Assert.Equal(dyed.Count > 0, character.isColorlevel);
        if (dyed.Count > 0)
        {
            Assert.True(tools.Colour, $"{level.levelName} wants a dye but offers no colour machine");
            Assert.All(dyed, s => Assert.Contains(s.Tag, ColourableTags));
            Assert.Contains(character.colorName, new[] { "black", "brown", "red" });
        }

        var transplants = strands.Where(s => s.Tag == HairTags.Trans && Strands.Marker(s)._correctHair).ToList();
        Assert.Equal(transplants.Count > 0, character.isTransParentlevel);
        Assert.Equal(transplants.Count > 0, level.enableTrans);
        // Covers unwanted transplant strands as well: each one has to start out undrawn.
        Assert.All(strands.Where(s => s.Tag == HairTags.Trans), s => Assert.False(Strands.Drawn(s)));

        bool nose = strands.Any(s => s.Tag == HairTags.NoseHair && Strands.Marker(s)._correctHair);
        // Offering the nose trimmer with no wanted nose hair fails, and so does wanting one
        // without offering it.
        Assert.Equal(nose, level.enableNoseTrimmer);
        Assert.True(level.requiredPercentage <= 100f);
    }

    /// <summary>
    /// A missing level throws with its number in the message instead of surfacing later as a null
    /// reference.
    /// </summary>
    private static Level LevelAsset(ContentHost host, int number) =>
        host.Resources.Load<Level>("Level " + number) ?? throw new InvalidOperationException($"Level {number} is not registered.");

    /// <summary>
    /// Registers the content in a bare registry, with no engine running. Names count when they
    /// start with "Level " including the space, and the number is read after those six characters,
    /// so "Level 12" gives 12. As an iterator it does nothing until enumerated, so a badly formed
    /// name fails whichever test or data source is reading it.
    /// </summary>
    private static IEnumerable<(int Number, Level Level)> RegisteredLevels()
    {
        var registry = new ResourceRegistry();
        GameContent.Register(registry);
        foreach (var name in registry.Names.Where(n => n.StartsWith("Level ", StringComparison.Ordinal)))
        {
            Assert.True(int.TryParse(name.AsSpan(6), out int number), $"'{name}' is not \"Level \" + a number");
            yield return (number, registry.Load<Level>(name)!);
        }
    }
}
