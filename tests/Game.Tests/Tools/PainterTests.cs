/*
 * Checks which strands the colour machine's blade paints and which of them score. PaintBench puts
 * a Painter on the tool and makes strands with a chosen tag, marker, flag and renderer. Touch
 * brings them into the blade, and Away takes them out so that the next Touch is a new contact. In
 * the level a strand's Flag records that it has been dealt with, while in the creative scene
 * strands can be repainted and nothing scores. Shown reads the colour a strand displays, and the
 * score comes from GameManager.instance.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class PainterTests
{
    /// <summary>
    /// Must equal the colour PaintBench gives its painter, as Blond must equal its default strand
    /// material. The tests tell painted from unpainted by these two values.
    /// </summary>
    private static readonly Color Red = new(0.75f, 0.12f, 0.1f);
    private static readonly Color Black = new(0.05f, 0.05f, 0.06f);
    private static readonly Color Blond = new(0.85f, 0.7f, 0.42f);

    [Theory]
    [InlineData("ColorHair", true)]
    [InlineData("Hair1", true)]
    [InlineData("Hair2", true)]
    [InlineData("Hair3", true)]
    [InlineData("Beard1", true)]
    [InlineData("Beard2", true)]
    [InlineData("Beard3", true)]
    [InlineData("Beard4", true)]
    [InlineData("Hair4", false)]
    [InlineData("Hair5", false)]
    [InlineData("Beard5", false)]
    [InlineData("nosehair", false)]
    [InlineData("trans", false)]
    public void The_running_machine_paints_and_scores_only_colourable_strands(string tag, bool painted)
    {
        // The bench starts with the machine running and the preview closed, and each strand is
        // wanted and unflagged. The tag is therefore all that decides the outcome.
        using var bench = PaintBench.Start();
        var strand = bench.Strand(tag, canColor: true);
        bench.Touch(strand);

        Assert.Equal(painted ? Red : Blond, Shown(strand));
        Assert.Equal(painted ? 1f : 0f, GameManager.instance!.currentCorrectCut);
        Assert.Equal(painted, strand.GetComponent<Flag>()!._flagged);
    }

    [Fact]
    public void In_the_level_each_strand_scores_once_right_or_wrong()
    {
        using var bench = PaintBench.Start();
        var wanted = bench.Strand("ColorHair", canColor: true);
        var unwanted = bench.Strand("Hair2", canColor: false);
        // Away makes each round a fresh contact. If every contact counted, the score would be 3
        // minus three penalties instead of 1 minus one.
        for (int i = 0; i < 3; i++)
        {
            bench.Touch(wanted, unwanted);
            bench.Away(wanted, unwanted);
        }

        var session = GameManager.instance!;
        Assert.Equal(1f - GameManager.WrongCutPenalty, session.currentCorrectCut, 5);
        Assert.Equal(6f, session.currentprogress, 4);
    }

    [Fact]
    public void A_strand_that_already_shows_the_paint_colour_through_its_override_gets_no_new_one_and_still_scores()
    {
        using var bench = PaintBench.Start();
        var strand = bench.Strand("Hair1", canColor: true);
        // Puts the paint colour on the strand before the blade arrives. Assert.Same then checks
        // that this very block is still in place, since a new block of equal colour would look no
        // different.
        var earlier = new MaterialPropertyBlock();
        earlier.SetColor(Painter.BaseColor, Red);
        var renderer = strand.GetComponent<MeshRenderer>()!;
        renderer.SetPropertyBlock(earlier);
        bench.Touch(strand);

        Assert.Same(earlier, renderer.GetPropertyBlock());
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void A_strand_whose_material_has_the_paint_colour_but_shows_another_is_painted()
    {
        // Uses the creative scene because the strand has to be painted twice, which the level does
        // not allow.
        using var bench = PaintBench.Start(creative: true);
        var strand = bench.Strand("Hair1", canColor: true, material: Red);
        bench.Painter._color = Black;
        bench.Touch(strand);
        bench.Away(strand);
        // Red is the material's own colour, but the strand now shows black through its override. A
        // check against the material would wrongly skip the painting.
        bench.Painter._color = Red;
        bench.Touch(strand);

        Assert.Equal(Red, Shown(strand));
    }

    [Fact]
    public void Each_strand_gets_its_own_override_so_repainting_one_leaves_the_others()
    {
        using var bench = PaintBench.Start(creative: true);
        var first = bench.Strand("Hair1", canColor: true);
        var second = bench.Strand("Hair1", canColor: true);
        bench.Touch(first, second);
        bench.Away(first, second);
        bench.Painter._color = Black;
        // Only the second strand is touched with black. If both shared one override, the first
        // would turn black with it.
        bench.Touch(second);

        Assert.Equal(Red, Shown(first));
        Assert.Equal(Black, Shown(second));
        Assert.NotSame(first.GetComponent<MeshRenderer>()!.GetPropertyBlock(), second.GetComponent<MeshRenderer>()!.GetPropertyBlock());
        // Paint goes into the override, so the material keeps its colour.
        Assert.Equal(Blond, first.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void While_the_target_look_is_previewed_the_machine_changes_nothing()
    {
        using var bench = PaintBench.Start(play: false);
        var strand = bench.Strand("ColorHair", canColor: true);
        bench.Touch(strand);

        Assert.Equal(Blond, Shown(strand));
        Assert.False(strand.GetComponent<Flag>()!._flagged);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);

        // The strand is taken out before the preview ends, so that the following touch is a new
        // contact under the new state.
        bench.Away(strand);
        GameManager.instance.PreviewDone();
        bench.Touch(strand);
        Assert.Equal(Red, Shown(strand));
    }

    [Fact]
    public void A_machine_still_warming_up_paints_nothing()
    {
        using var bench = PaintBench.Start(handled: false);
        var strand = bench.Strand("ColorHair", canColor: true);
        bench.Touch(strand);

        Assert.Equal(Blond, Shown(strand));
    }

    [Fact]
    public void Every_contact_of_the_running_machine_buzzes_even_where_nothing_is_painted()
    {
        using var bench = PaintBench.Start();
        // Turns vibration on in the saved settings, where the value is kept as text.
        bench.Host.Runtime.Store.SetString(SaveKeys.Vibrate, "true");
        var head = bench.Strand("Untagged", canColor: false);
        var flagged = bench.Strand("ColorHair", canColor: true);
        // Marks the strand as already dealt with, so in the level it is not painted again. It
        // still has to cause a buzz, as does the untagged object, which makes two.
        flagged.GetComponent<Flag>()!._flagged = true;
        bench.Touch(head, flagged);

        Assert.Equal(2, bench.Level.Haptics.LightImpactCount);
        Assert.Equal(Blond, Shown(flagged));
    }

    [Fact]
    public void A_strand_without_a_renderer_is_still_counted_and_one_without_a_flag_or_marker_is_painted_but_not()
    {
        using var bench = PaintBench.Start();
        // Each strand lacks one part. Without a renderer it is still flagged and scored, but
        // without a flag or a marker it is only painted, so the three together give 1 point.
        var bare = bench.Strand("ColorHair", canColor: true, renderer: false);
        var unflagged = bench.Strand("ColorHair", canColor: true, flag: false);
        var unmarked = bench.Strand("ColorHair", canColor: true, marker: false);
        bench.Touch(bare, unflagged, unmarked);

        Assert.True(bare.GetComponent<Flag>()!._flagged);
        Assert.Equal(Red, Shown(unflagged));
        Assert.Equal(Red, Shown(unmarked));
        Assert.False(unmarked.GetComponent<Flag>()!._flagged);
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void Without_a_level_session_the_machine_paints_and_nothing_fails()
    {
        using var bench = PaintBench.Start();
        SceneObject.Destroy(GameManager.instance!.SceneObject);
        // Gives the destruction a frame to take effect, so that the session is gone before the
        // blade meets the strand.
        bench.Host.Step();
        var strand = bench.Strand("ColorHair", canColor: true);
        bench.Touch(strand);

        Assert.Null(GameManager.instance);
        Assert.Equal(Red, Shown(strand));
        Assert.False(strand.GetComponent<Flag>()!._flagged);
    }

    [Fact]
    public void In_the_creative_scene_strands_are_repainted_with_every_contact_and_nothing_scores()
    {
        using var bench = PaintBench.Start(creative: true);
        // This strand would cost a penalty in the level, so the score of 0 also shows that wrong
        // strands are not punished here.
        var strand = bench.Strand("Hair2", canColor: false);
        bench.Touch(strand);
        bench.Away(strand);
        bench.Painter.ChangeColor(Black);
        bench.Touch(strand);

        Assert.Equal(Black, Shown(strand));
        Assert.False(strand.GetComponent<Flag>()!._flagged);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }

    /// <summary>
    /// Gives the override's colour where there is one and the material's otherwise. A strand
    /// without a renderer yields Clear instead of an exception.
    /// </summary>
    private static Color Shown(SceneObject strand) => strand.GetComponent<MeshRenderer>()?.EffectiveColor ?? Color.Clear;
}
