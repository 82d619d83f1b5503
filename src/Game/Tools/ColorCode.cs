using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The button behind a colour swatch. Its first child shows the swatch's colour, its second the lock mark.
/// In the level a click hands that colour to the colour machine; the panel stays open and no machine changes. In the
/// creative scene it takes up the colour machine with that colour and closes the panel; a locked swatch first asks
/// for a rewarded advertisement and opens only when the advertisement pays out.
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
        else if (GameScene.CreativeMode.IsActive)
        {
            if (isPurchased)
            {
                Choose();
            }
            else
            {
                CreativeManager.instance?.AskToUnlock(this);
            }
        }
    }

    /// <summary>The swatch's lock mark: its second child.</summary>
    public SceneObject? LockMark => Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;

    /// <summary>The advertisement for this locked swatch paid out: it is usable for the rest of the visit, and chosen.</summary>
    public void Unlock()
    {
        LockMark?.SetActive(false);
        isPurchased = true;
        Choose();
    }

    // In the creative scene a choice takes up the colour machine with this colour and closes the swatch panel.
    private void Choose()
    {
        GameplayCanvas.instance?.OnClickMachine("color");
        var painter = PainterOf(CreativeManager.instance?._currentHairColor);
        var colour = SwatchColor();
        if (painter != null && colour.HasValue)
        {
            painter._color = colour.Value;
        }
        colorPlate?.SetActive(false);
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
