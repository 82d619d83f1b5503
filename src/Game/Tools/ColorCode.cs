using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The button behind a colour swatch. Its first child shows the swatch's colour, its second the lock mark.
/// In the level a click hands that colour to the colour machine; the panel stays open and no machine changes.
/// </summary>
public sealed class ColorCode : Component
{
    /// <summary>Usable without an advertisement (the creative scene's locks; not stored between visits).</summary>
    public bool isPurchased = true;
    public SceneObject? colorPlate;

    public void OnClickThis()
    {
        if (GameScene.Level.IsActive)
        {
            var painter = PainterOf(GameManager.instance?._currentHairColor);
            var colour = SwatchColor();
            if (painter != null && colour.HasValue)
            {
                painter._color = colour.Value;
            }
        }
        // The creative scene's branch (machine choice and advertisement locks) arrives with the creative session.
    }

    /// <summary>The colour on the swatch's first child, if it has one.</summary>
    public Color? SwatchColor() =>
        Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<Image>() is { } image ? image.Color : null;

    /// <summary>The painter of a colour machine: the blade on the first child of the machine's object.</summary>
    public static Painter? PainterOf(Trimmer? colourMachine) =>
        colourMachine != null && colourMachine.Transform.ChildCount > 0
            ? colourMachine.Transform.GetChild(0).SceneObject.GetComponent<Painter>()
            : null;
}
