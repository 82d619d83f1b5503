using Chairside.Engine.Core;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Creative;

/// <summary>
/// The creative scene's screen controller: the machine bar switches the session's machine in hand, the clipper panel
/// picks the trimmer's head, the pause panel opens and closes, and the home and restart buttons leave or reload the
/// scene. Leaving for the salon marks the tutorial finished.
/// </summary>
public sealed class GameplayCanvas : Component
{
    public const float HighlightScale = 1.2f;

    public static GameplayCanvas? instance => SingleInstance.Of<GameplayCanvas>();

    // Private to the canvas; internal only so that the scene data can fill them.
    internal SceneObject? clipperPanel;

    /// <summary>The machine buttons that <see cref="HighLight"/> rescales.</summary>
    public List<SceneObject> allMachine = new();

    /// <summary>The face of the highlighted machine button, and of the others.</summary>
    public Color selectedColor = Color.White;
    public Color idleColor = Color.Gray;

    internal SceneObject? pausePanel;

    protected override void Awake() => SingleInstance.Claim(this);

    protected override void Start() => SoundManager.instance?.StopPlaying("bg");

    /// <summary>Takes up the session's machine of that name ("trimmer", "razor", "transplant", "color", "nosetrimmer"); any other name takes up none.</summary>
    public void OnClickMachine(string machineName)
    {
        SoundManager.instance?.Play("click");
        CreativeManager.instance?.Held.TakeUp(machineName);
    }

    /// <summary>0 and 1 put the trimmer's first or second head on; any other value leaves both as they are.</summary>
    public void ChangeClipper(int no)
    {
        SoundManager.instance?.Play("click");
        CreativeManager.instance?.Held.TakeUpTrimmer(no);
        clipperPanel?.SetActive(false);
    }

    /// <summary>Every machine button back to its size and face, <paramref name="_machine"/> grown and marked; the later tween takes it over.</summary>
    public void HighLight(SceneObject _machine)
    {
        foreach (var button in allMachine)
        {
            button?.Transform.TweenScale(1f, 0.5f);
            Tint(button, idleColor);
        }
        _machine.Transform.TweenScale(HighlightScale, 0.5f);
        Tint(_machine, selectedColor);
    }

    private static void Tint(SceneObject? button, Color color)
    {
        if (button?.GetComponent<Image>() is { } face)
        {
            face.Color = color;
        }
    }

    /// <summary>Game time goes on; the panel's backdrop keeps presses off the tools behind it.</summary>
    public void OnClickPausePanel()
    {
        SoundManager.instance?.Play("click");
        pausePanel?.SetActive(true);
    }

    public void Continue()
    {
        SoundManager.instance?.Play("click");
        pausePanel?.SetActive(false);
    }

    public void Home()
    {
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1)
        {
            Prefs.SetInt(SaveKeys.TutorialNotFinished, 1);
        }
        SoundManager.instance?.Play("click");
        LevelLoader.instance?.LoadScene(GameScene.Saloon.Name);
    }

    /// <summary>The snapshot panel's home: as <see cref="Home"/>, and a tutorial that ends here is reported done.</summary>
    public void SSHome()
    {
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1)
        {
            Analytics.Event(AnalyticsEvents.TutorialDone);
            Prefs.SetInt(SaveKeys.TutorialNotFinished, 1);
        }
        SoundManager.instance?.Play("click");
        LevelLoader.instance?.LoadScene(GameScene.Saloon.Name);
    }

    /// <summary>The creative scene afresh, at once.</summary>
    public void Restart()
    {
        SoundManager.instance?.Play("click");
        SceneControl.Load(SceneControl.ActiveBuildIndex);
    }
}
