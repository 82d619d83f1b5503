using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Storage;
using Chairside.Game.Localization;
using Chairside.Game.Shell;

namespace Chairside.Game.Menu;

/// <summary>The settings panel: sound, vibration, graphics quality and language.</summary>
public sealed partial class MMCanvas
{
    public const float ChosenQualityScale = 1f;
    public const float OtherQualityScale = 0.85f;

    public void OnClickSettingsButton()
    {
        SoundManager.instance?.Play("click");
        mainMenuPanel?.SceneObject.SetActive(false);
        ShowSwitches();
        MarkLanguage();
        settingsPanel?.SetActive(true);
        settingsButton?.SetActive(false);
    }

    public void CloseSettingsPanel()
    {
        SoundManager.instance?.Play("click");
        mainMenuPanel?.SceneObject.SetActive(true);
        qualityPanel?.SetActive(false);
        languagePanel?.SetActive(false);
        settingsPanel?.SetActive(false);
        settingsButton?.SetActive(true);
    }

    /// <summary>Shows <paramref name="panel"/> (the quality or the language panel, or the settings again) alone.</summary>
    public void OnClickQualityLanguageButtons(SceneObject? panel)
    {
        SoundManager.instance?.Play("click");
        settingsPanel?.SetActive(false);
        qualityPanel?.SetActive(false);
        languagePanel?.SetActive(false);
        panel?.SetActive(true);
    }

    /// <summary>Sound off (true) or on (false); the choice is kept for later runs.</summary>
    public void OnClickSoundOnOff(bool _musicOff)
    {
        SoundManager.instance?.Play("click");
        SoundSwitch.Set(!_musicOff);
        ShowSwitches();
    }

    /// <summary>Vibration on (true) or off (false).</summary>
    public void OnClickVibrationOnOff(bool _musicOff)
    {
        SoundManager.instance?.Play("click");
        Prefs.SetString(SaveKeys.Vibrate, _musicOff ? SaveKeys.VibrateOn : "false");
        ShowSwitches();
    }

    /// <summary>The faces of both switches as things stand, not as they were last pressed.</summary>
    private void ShowSwitches()
    {
        bool soundIsOn = SoundSwitch.IsOn;
        soundOn?.SetActive(soundIsOn);
        soundOff?.SetActive(!soundIsOn);
        bool vibrates = Prefs.GetString(SaveKeys.Vibrate) == SaveKeys.VibrateOn;
        musicOff?.SetActive(vibrates);
        musicOn?.SetActive(!vibrates);
    }

    /// <summary>The player's choice of graphics quality, kept for later runs.</summary>
    public void ChangeQuality(int _level)
    {
        SoundManager.instance?.Play("click");
        Services.Quality.SetLevel(_level);
        ShowQuality(_level);
        Analytics.Event(AnalyticsEvents.QualitySettings, AnalyticsEvents.QualityParameter(_level));
    }

    /// <summary>
    /// Reports the device's memory and, while the player has not chosen a quality, applies the default for that
    /// memory; a player's choice stays.
    /// </summary>
    public void SetQuality()
    {
        int megabytes = Services.Device.MemoryMegabytes;
        Analytics.Event(AnalyticsEvents.DeviceRAM, AnalyticsEvents.DeviceRamParameter(megabytes));
        var quality = Services.Quality;
        if (quality.IsChosen)
        {
            ShowQuality(quality.Level);
            return;
        }
        int level = DefaultQuality(megabytes);
        quality.ApplyDefault(level);
        ShowQuality(level);
        Analytics.Event(AnalyticsEvents.QualitySettings, AnalyticsEvents.QualityParameter(level));
    }

    /// <summary>0 up to 4 GB, 1 up to 6 GB, 2 above.</summary>
    public static int DefaultQuality(int megabytes) => megabytes <= 4096 ? 0 : megabytes <= 6144 ? 1 : 2;

    // The chosen button's longer tween ends last, so it ends at full size and the others smaller; it also shows its
    // child "Current Mark".
    private void ShowQuality(int level)
    {
        for (int i = 0; i < qualityButtons.Count; i++)
        {
            Scale(qualityButtons[i], OtherQualityScale, 0.2f);
            qualityButtons[i].FindChild("Current Mark")?.SetActive(i == level);
        }
        if (level >= 0 && level < qualityButtons.Count)
        {
            Scale(qualityButtons[level], ChosenQualityScale, 0.35f);
        }
    }

    /// <summary>Switches the game's texts to <paramref name="language"/> and remembers it.</summary>
    public void OnClickLanguage(Language language)
    {
        SoundManager.instance?.Play("click");
        Localizer.Set(language);
        MarkLanguage();
    }

    private void MarkLanguage()
    {
        var current = (int)Localizer.Current;
        for (int i = 0; i < languageButtons.Count; i++)
        {
            languageButtons[i].FindChild("Current Mark")?.SetActive(i == current);
        }
    }
}
