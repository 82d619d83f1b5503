using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Salon;

/// <summary>Leaving the salon, the selection panel, and the back key.</summary>
public sealed partial class SaloonCanvas
{
    /// <summary>The level and mode selection, a panel over the salon.</summary>
    public SceneObject? selectionPanel;

    /// <summary>The rating prompt's manager, whose panel the back key closes first.</summary>
    public MyReviewManager? review;

    /// <summary>Leaves for the named scene behind the loading screen; a name the game does not know is refused.</summary>
    public void ChangeScene(string sceneName)
    {
        if (!SceneControl.Exists(sceneName))
        {
            Log.Warning($"Salon: there is no scene named '{sceneName}' to go to.");
            return;
        }
        LevelLoader.instance?.LoadScene(sceneName);
    }

    public void GoToMainMenu()
    {
        Click();
        ChangeScene(GameScene.MainMenu.Name);
    }

    public void OpenSelection()
    {
        Click();
        selectionPanel?.SetActive(true);
    }

    public void CloseSelection()
    {
        Click();
        selectionPanel?.SetActive(false);
    }

    /// <summary>Back goes one step out: the rating prompt, the selection, the open slot, then the salon itself.</summary>
    public void Back()
    {
        if (review?.rateUsPanel is { ActiveInHierarchy: true })
        {
            review.ClosePanel();
        }
        else if (selectionPanel is { ActiveSelf: true })
        {
            CloseSelection();
        }
        else if (currentParentObject != null)
        {
            OnClickCloseUpgradePanel();
        }
        else
        {
            GoToMainMenu();
        }
    }

    protected override void Update()
    {
        bool leaving = LevelLoader.instance?._loaderCanvas is { ActiveSelf: true };
        if (Pointer.BackPressed && !leaving)
        {
            Back();
        }
    }
}
