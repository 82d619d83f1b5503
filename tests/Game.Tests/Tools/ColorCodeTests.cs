/*
 * Checks that clicking a colour swatch passes the colour of the image on its first child to the
 * Painter of the session's current colour machine, and that a click does nothing when a link in
 * that chain is missing. Both tests start a level through PreviewStage and call OnClickThis
 * directly, so no pointer or button takes part.
 */
using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;
using static Chairside.Game.Tests.Tools.PreviewStage;

namespace Chairside.Game.Tests.Tools;

public sealed class ColorCodeTests
{
    [Fact]
    public void In_the_level_a_swatch_hands_its_colour_to_the_colour_machine_and_changes_nothing_else()
    {
        using var level = PreviewStage.Start(colour: true);
        level.Play();
        var session = level.Session;
        var brown = session.brownColor!;
        // The swatch is switched on first, so that finding it active after the click means
        // something.
        brown.SetActive(true);
        var trimmer = session._currentTrimmer!;
        brown.GetComponent<ColorCode>()!.OnClickThis();

        var swatchColour = brown.Transform.GetChild(0).SceneObject.GetComponent<Engine.UI.Image>()!.Color;
        Assert.Equal(swatchColour, PainterOf(session._currentHairColor!.SceneObject)._color);
        Assert.True(brown.ActiveSelf);
        Assert.True(trimmer.ActiveSelf);
    }

    [Fact]
    public void A_swatch_without_a_colour_or_a_level_without_a_painter_does_nothing()
    {
        using var level = PreviewStage.Start(colour: true);
        level.Play();
        var session = level.Session;
        var painter = PainterOf(session._currentHairColor!.SceneObject);
        var bare = new SceneObject("Bare Swatch").AddComponent<ColorCode>();
        bare.OnClickThis();
        Assert.Equal(Final, painter._color);

        // From here the links go one at a time: the painter, the session's reference to the
        // machine, then the session itself. These clicks pass by not throwing.
        SceneObject.Destroy(painter.SceneObject);
        level.Host.Step();
        session.redColor!.GetComponent<ColorCode>()!.OnClickThis();
        session._currentHairColor = null;
        session.redColor!.GetComponent<ColorCode>()!.OnClickThis();
        SceneObject.Destroy(session.SceneObject);
        level.Host.Step();
        session.redColor!.GetComponent<ColorCode>()!.OnClickThis();
        Assert.Null(GameManager.instance);
    }
}
