using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.LevelPlay;

// Which machine is in hand when play opens.
public sealed partial class GameManager
{
    /// <summary>
    /// Puts every machine away but the first one the machine bar lets the player pick (trimmer, razor, colour,
    /// transplant, nose trimmer), so a level never opens with a machine it does not offer in hand.
    /// </summary>
    private void TakeUpAllowedMachine()
    {
        DisableAllMachines();
        var choices = new (Button? Button, SceneObject? Machine)[]
        {
            (mainTrimmerButton, _currentTrimmer),
            (razorButton, _currentRazor?.SceneObject),
            (colorButton, _currentHairColor?.SceneObject),
            (hairTransplantButton, _currentHairTransplant?.SceneObject),
            (noseTrimmerButton, _currentNoseTrimmer?.SceneObject),
        };
        foreach (var (button, machine) in choices)
        {
            if (button is { Interactable: true } && machine != null)
            {
                machine.SetActive(true);
                uiManager?.HighlightButtons(button.SceneObject);
                return;
            }
        }
    }
}
