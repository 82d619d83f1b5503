/*
 * Stages a level for tests with a customer whose strands can be coloured or transplanted. Start
 * hands LevelFixture a template that builds the customer and a callback that adds the painters and
 * swatches to the scene's own GameManager. The accessors then read the seated customer back
 * through GameManager.instance, so they need a running level with the customer already in place.
 * Tests compare what they find with the shared colours and swatch names.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tests.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

/// <summary>
/// The level fixture seating a colour or transplant customer: two groups of two strands, each strand with a
/// material of its own (the first strand's colour differs from the others'), and the level's three swatches and a
/// painter on each colour machine. In the level scene unless <c>creative</c>.
/// </summary>
internal static class PreviewStage
{
    public static readonly Color First = new(0.2f, 0.15f, 0.1f);
    public static readonly Color Other = new(0.6f, 0.6f, 0.6f);
    public static readonly Color Final = new(0.75f, 0.12f, 0.1f);
    public static readonly string[] Swatches = { "black", "brown", "red" };

    /// <summary>
    /// When given, shownAtStart needs four entries, one per strand in the order 0.0, 0.1, 1.0, 1.1;
    /// a shorter array throws while the customer is being built.
    /// </summary>
    public static LevelFixture Start(bool colour = false, bool transplant = false, string colorName = "red", bool creative = false,
        bool[]? shownAtStart = null) =>
        LevelFixture.Start(customer: Customer(colour, transplant, colorName, shownAtStart), extra: (_, rt) => AddTools(rt),
            startScene: creative ? Chairside.Game.Shell.GameScene.CreativeMode : null);

    public static Character Character => GameManager.instance!._currentObject!.GetComponent<Character>()!;

    /// <summary>
    /// Evaluated afresh on each enumeration, group by group, so the order matches shownAtStart.
    /// </summary>
    public static IEnumerable<MeshRenderer> Strands => Character._removeableObjects
        .SelectMany(g => Enumerable.Range(0, g.Transform.ChildCount).Select(i => g.Transform.GetChild(i).SceneObject.GetComponent<MeshRenderer>()!));

    /// <summary>
    /// Relies on the painter being the machine's first child, which holds as long as the machine
    /// had no children when AddTools ran.
    /// </summary>
    public static Painter PainterOf(SceneObject machine) => machine.Transform.GetChild(0).SceneObject.GetComponent<Painter>()!;

    private static ObjectTemplate Customer(bool colour, bool transplant, string colorName, bool[]? shownAtStart) => new("Preview Customer", () =>
    {
        var root = new SceneObject("Preview Customer");
        var groups = new List<SceneObject>();
        // Runs on across both groups, from 0 to 3, so First goes to strand 0.0 alone and
        // shownAtStart can be indexed directly.
        int n = 0;
        for (int g = 0; g < 2; g++)
        {
            var group = new SceneObject("Group " + g, root);
            for (int i = 0; i < 2; i++, n++)
            {
                var strand = new SceneObject($"Strand {g}.{i}", group) { Tag = transplant ? "trans" : "ColorHair" };
                var renderer = strand.AddComponent<MeshRenderer>();
                renderer.Material = new Material(n == 0 ? First : Other);
                // Without shownAtStart, transplant strands start hidden and the others start
                // visible.
                renderer.RendererEnabled = shownAtStart?[n] ?? !transplant;
            }
            groups.Add(group);
        }
        root.AddComponent(new Character
        {
            _removeableObjects = groups,
            isColorlevel = colour,
            isTransParentlevel = transplant,
            finalColor = Final,
            colorName = colorName,
        });
        return root;
    });

    private static void AddTools(EngineRuntime rt)
    {
        var session = rt.FindObjectIncludingInactive("GameManager")!.GetComponent<GameManager>()!;
        foreach (var machine in session.allHairColorMachines)
        {
            new SceneObject(machine.Name + " Painter", machine).AddComponent<Painter>();
        }
        var canvas = rt.FindObjectIncludingInactive("Canvas")!;
        var all = new List<SceneObject>();
        foreach (var name in Swatches)
        {
            var swatch = new SceneObject("Swatch " + name, canvas);
            swatch.AddComponent<RectTransform>();
            swatch.AddComponent<Button>();
            swatch.AddComponent<ColorCode>();
            // The count is read before the swatch is added, so green is 0 for black, 0.3 for brown
            // and 0.6 for red, which keeps the three colours distinct.
            new SceneObject("Colour", swatch).AddComponent<Image>().Color = Final with { G = all.Count * 0.3f };
            new SceneObject("Lock", swatch).SetActive(false);
            all.Add(swatch);
        }
        session.blackColor = all[0];
        session.brownColor = all[1];
        session.redColor = all[2];
        session.allCOlors = all;
    }
}
