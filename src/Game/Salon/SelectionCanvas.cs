using System.Collections;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Shell;

namespace Chairside.Game.Salon;

/// <summary>
/// The level and mode selection: one button per level of the campaign, unlocked up to the furthest level reached,
/// with the next level marked and scrolled into view; and the creative mode's three characters.
/// </summary>
public sealed class SelectionCanvas : Component
{
    public const int CreativeCharacters = 3;

    public int _currentLevel;

    /// <summary>One button per level, by 0-based index; each button's first child is its lock mark, its second the "next" mark.</summary>
    public List<Button> _levels = new();

    public int _currentLevelCompleted;
    public List<Button> firstButotns = new();
    public SceneObject? firstHandIcon;
    public List<Button> secondButotns = new();
    public SceneObject? secondHandIcon;

    /// <summary>The view the level buttons scroll in.</summary>
    public ScrollView? levelScroll;

    /// <summary>The level index the "next" mark stands on; −1 when none is unlocked.</summary>
    public int NextLevel { get; private set; } = -1;

    protected override void Start()
    {
        Analytics.Start();
        GetSetLevel();
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1)
        {
            foreach (var button in firstButotns)
            {
                button.Interactable = false;
            }
            firstHandIcon?.SetActive(true);
        }
        AdManager.instance?.HideBanner();
        StartRoutine(ScrollToNextOnceLaidOut());
    }

    /// <summary>
    /// Reads the furthest level reached and the level to play, storing 0 for either when absent. Progress is never
    /// written lower: a furthest level past the last button only unlocks every button.
    /// </summary>
    public void GetSetLevel()
    {
        if (Prefs.HasKey(SaveKeys.LevelCompleted))
        {
            _currentLevelCompleted = Math.Min(Prefs.GetInt(SaveKeys.LevelCompleted), _levels.Count - 1);
        }
        else
        {
            _currentLevelCompleted = 0;
            Prefs.SetInt(SaveKeys.LevelCompleted, 0);
        }
        if (Prefs.HasKey(SaveKeys.Level))
        {
            _currentLevel = SavedCounters.ReadLevel();
        }
        else
        {
            _currentLevel = 0;
            Prefs.SetInt(SaveKeys.Level, 0);
        }
        GetLevelButtons();
    }

    public void GetLevelButtons()
    {
        for (int index = 0; index <= _currentLevelCompleted && index < _levels.Count; index++)
        {
            _levels[index].Interactable = true;
            Mark(_levels[index], 0)?.SetActive(false);
        }
        NextLevel = _currentLevelCompleted < 0 ? -1
            : ContinuesPastTheLevels ? _currentLevel % _levels.Count
            : Math.Clamp(_currentLevel, 0, _currentLevelCompleted);
        for (int index = 0; index < _levels.Count; index++)
        {
            Mark(_levels[index], 1)?.SetActive(index == NextLevel);
        }
    }

    public void SecondSelectionTutorial()
    {
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) == 1)
        {
            return;
        }
        foreach (var button in secondButotns)
        {
            button.Interactable = false;
        }
        secondHandIcon?.SetActive(true);
    }

    /// <summary>Plays level <paramref name="levelNo"/> (0-based); a level that does not exist or is not unlocked is refused.</summary>
    public void GOTOPLAY(int levelNo)
    {
        if (levelNo < 0 || levelNo >= _levels.Count || levelNo > _currentLevelCompleted)
        {
            Log.Debug($"Selection: level index {levelNo} is not open to play.");
            return;
        }
        Analytics.Event(AnalyticsEvents.CampaignModePlaying);
        SoundManager.instance?.Play("click");
        // Past the last level the campaign plays the levels again while its count goes on; the marked button goes on with it.
        Prefs.SetInt(SaveKeys.Level, ContinuesPastTheLevels && levelNo == NextLevel ? _currentLevel : levelNo);
        LevelLoader.instance?.LoadScene(GameScene.Level.Name);
    }

    /// <summary>Enters the creative mode with character <paramref name="levelNo"/> (0 to 2); any other number is refused.</summary>
    public void GoCreativeMode(int levelNo)
    {
        if (levelNo < 0 || levelNo >= CreativeCharacters)
        {
            Log.Debug($"Selection: there is no creative character {levelNo}.");
            return;
        }
        SoundManager.instance?.Play("click");
        Prefs.SetInt(SaveKeys.CreativeMode, levelNo);
        Analytics.Event(AnalyticsEvents.CreativeModePlaying);
        Analytics.Event(AnalyticsEvents.CreativeMode(levelNo));
        LevelLoader.instance?.LoadScene(GameScene.CreativeMode.Name);
    }

    private bool ContinuesPastTheLevels => _levels.Count > 0 && _currentLevel >= _levels.Count && _currentLevelCompleted == _levels.Count - 1;

    private static SceneObject? Mark(Button button, int child) =>
        button.Transform.ChildCount > child ? button.Transform.GetChild(child).SceneObject : null;

    // The buttons have their places only once the panel has been laid out, a frame after it opens.
    private IEnumerator ScrollToNextOnceLaidOut()
    {
        yield return null;
        if (levelScroll == null || NextLevel < 0 || NextLevel >= _levels.Count)
        {
            yield break;
        }
        var view = levelScroll.Viewport;
        var button = RectTransform.Of(_levels[NextLevel].SceneObject).Corners.Bounds;
        const float margin = 24f;
        if (button.Y < view.Y)
        {
            levelScroll.ScrollBy(new Vector2(0f, view.Y - button.Y + margin));
        }
        else if (button.YMax > view.YMax)
        {
            levelScroll.ScrollBy(new Vector2(0f, view.YMax - button.YMax - margin));
        }
    }
}
