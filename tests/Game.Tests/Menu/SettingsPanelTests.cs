/*
 * Presses the settings, graphics and language buttons and checks the panel shown, the stored value
 * and the effect on audio, quality or texts. Panels replace one another, so a button can be
 * pressed only after the presses that lead to its panel. Tests of remembered settings call
 * Restart, which disposes the first host and starts another on the same store and services.
 * Localizer.Current and the AdManager instance are static, so they are read without going through
 * the host.
 */
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Menu;

/// <summary>The settings panel and its graphics and language panels, every button pressed as a player would.</summary>
public sealed class SettingsPanelTests
{
    private static readonly string[] Panels = { "Main Menu Panel", "Settings Panel", "Quality Panel", "Language Panel" };

    /// <summary>
    /// Joins the names of all visible panels, so two at once give "Settings Panel+Quality Panel",
    /// which equals no expected name. That makes one comparison check both that the right panel is
    /// open and that the others are closed.
    /// </summary>
    private static string ShownPanel(MenuHost menu) => string.Join("+", Panels.Where(menu.Shown));

    [Fact]
    public void Each_panel_opens_alone_and_its_back_button_or_the_back_key_steps_back()
    {
        using var menu = new MenuHost();
        // The rows run in order and each starts from the panel the previous one left, so they
        // cannot be rearranged freely. The first six return by on-screen buttons, the rest by the
        // back key.
        var steps = new (Action Act, string Shown)[]
        {
            (() => menu.Host.PressButton("Settings Button"), "Settings Panel"),
            (() => menu.Host.PressButton("Graphics Button"), "Quality Panel"),
            (() => menu.Host.PressButton("Quality Back Button"), "Settings Panel"),
            (() => menu.Host.PressButton("Language Button"), "Language Panel"),
            (() => menu.Host.PressButton("Language Back Button"), "Settings Panel"),
            (() => menu.Host.PressButton("Settings Close Button"), "Main Menu Panel"),
            (() => menu.Host.PressButton("Settings Button"), "Settings Panel"),
            (() => menu.Host.PressButton("Graphics Button"), "Quality Panel"),
            (Back(menu), "Settings Panel"),
            (() => menu.Host.PressButton("Language Button"), "Language Panel"),
            (Back(menu), "Settings Panel"),
            (Back(menu), "Main Menu Panel"),
        };
        foreach (var (act, shown) in steps)
        {
            act();
            // The back key is only input until a frame runs, so the step is needed before looking
            // at the panels.
            menu.Host.Step();
            Assert.Equal(shown, ShownPanel(menu));
        }
        Assert.True(menu.Shown("Settings Button"));
    }

    /// <summary>
    /// Returns the press as an action instead of doing it, so it happens when its row is reached
    /// and not while the table is being built.
    /// </summary>
    private static Action Back(MenuHost menu) => () => menu.Host.Input.PressBack();

    [Fact]
    public void The_sound_switch_is_kept_across_starts_and_a_closing_advertisement_leaves_it_off()
    {
        // Restart disposes this host, so it is not declared with using.
        var menu = new MenuHost();
        menu.Host.PressButton("Settings Button");
        menu.Host.PressButton("Sound On Switch");
        Assert.True(menu.Host.Runtime.Audio.Paused);
        Assert.True(menu.Shown("Sound Off Switch"));
        Assert.False(menu.Shown("Sound On Switch"));

        using var again = menu.Restart();
        // Checked before any panel is opened: the stored switch must silence the game at start-up
        // by itself.
        Assert.True(again.Host.Runtime.Audio.Paused);
        var ads = (FakeAdvertising)again.Services.Advertising;
        // Scripts a rewarded advertisement to be shown and closed. Its end must not resume the
        // audio while the player's own switch is off.
        ads.ScriptShows(AdShowOutcome.Rewarded);
        AdManager.instance!.ShowRewardedVideo();
        again.Host.Step();
        Assert.True(again.Host.Runtime.Audio.Paused);

        again.Host.PressButton("Settings Button");
        Assert.True(again.Shown("Sound Off Switch"));
        again.Host.PressButton("Sound Off Switch");
        Assert.False(again.Host.Runtime.Audio.Paused);
        Assert.True(again.Shown("Sound On Switch"));
        // The stored value is 1 for silence and 0 for sound, the reverse of the switch's wording.
        Assert.Equal(0, again.Store.GetInt(SaveKeys.SoundOff));
    }

    [Fact]
    public void The_vibration_switch_writes_the_words_true_and_false()
    {
        using var menu = new MenuHost();
        menu.Host.PressButton("Settings Button");
        Assert.True(menu.Shown("Vibration On Switch"));

        menu.Host.PressButton("Vibration On Switch");
        // The setting is stored as a lower-case word and not as a number, so code reading this key
        // has to compare text.
        Assert.Equal("false", menu.Store.GetString(SaveKeys.Vibrate));
        Assert.Equal((false, true), (menu.Shown("Vibration On Switch"), menu.Shown("Vibration Off Switch")));

        menu.Host.PressButton("Vibration Off Switch");
        Assert.Equal("true", menu.Store.GetString(SaveKeys.Vibrate));
        Assert.Equal((true, false), (menu.Shown("Vibration On Switch"), menu.Shown("Vibration Off Switch")));
    }

    /// <summary>
    /// The "TRUE" row shows that the comparison is case-sensitive: anything but the exact word
    /// "true" shows vibration as off.
    /// </summary>
    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 1)]
    [InlineData("TRUE", 0)]
    public void Both_switches_show_what_is_stored_when_the_panel_opens(string vibrate, int soundOff)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.Vibrate, vibrate);
        store.SetInt(SaveKeys.SoundOff, soundOff);
        using var menu = new MenuHost(store);
        menu.Host.PressButton("Settings Button");

        Assert.Equal(vibrate == "true", menu.Shown("Vibration On Switch"));
        Assert.Equal(vibrate != "true", menu.Shown("Vibration Off Switch"));
        Assert.Equal(soundOff == 0, menu.Shown("Sound On Switch"));
        Assert.Equal(soundOff == 1, menu.Shown("Sound Off Switch"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_quality_button_applies_its_preset_as_the_players_choice_which_the_next_start_keeps(int level)
    {
        // The memory would pick another level each time.
        var menu = new MenuHost(memoryMegabytes: level == 2 ? 2048 : 8192);
        menu.Host.PressButton("Settings Button");
        menu.Host.PressButton("Graphics Button");
        menu.Host.PressButton("Quality " + level + " Button");
        menu.Host.RunFor(0.4f);

        Assert.Equal((level, true), (menu.Services.Quality.Level, menu.Services.Quality.IsChosen));
        // Only the last event is compared, because start-up has already reported the level it took
        // from the memory size.
        Assert.Equal(new AnalyticsEvent(AnalyticsEvents.QualitySettings, "Quality=" + level + ";"), menu.Analytics.Events[^1]);
        Assert.Equal(MenuStartTests.QualityScales(level), MenuStartTests.Scales(menu));

        // The restart keeps the same memory size, which would again suggest another level, so only
        // the stored choice can explain the result.
        using var again = menu.Restart();
        again.Host.RunFor(0.4f);
        Assert.Equal(level, again.Services.Quality.Level);
        Assert.Equal(MenuStartTests.QualityScales(level), MenuStartTests.Scales(again));
    }

    [Fact]
    public void Each_language_button_switches_every_text_at_once_marks_itself_and_is_remembered()
    {
        var menu = new MenuHost();
        menu.Host.PressButton("Settings Button");
        menu.Host.PressButton("Language Button");
        // Enum.GetValues goes in order of numeric value and the last language stays in force after
        // the loop. The checks below expect that to be Russian, so a language added after it would
        // change them.
        foreach (var language in Enum.GetValues<Language>())
        {
            menu.Host.PressButton("Language " + language + " Button");
            menu.Host.Step();

            Assert.Equal(language, Localizer.Current);
            Assert.Equal(SettingsTexts.Language.In(language), menu.Host.ReadLabel("Language Title"));
            Assert.Equal(CommonTexts.Back.In(language), menu.Host.ReadLabel("Language Back Button"));
            // LanguageNames is indexed by the enum's number, so its entries must keep the order of
            // the Language values.
            Assert.Equal(SettingsTexts.LanguageNames[(int)language].In(language), menu.Host.ReadLabel("Language " + language + " Button"));
            // Collects every language button that bears the mark; just the pressed one may be in
            // the list.
            Assert.Equal(new[] { language.ToString() },
                Enum.GetValues<Language>().Where(l => menu.Host.Find("Language " + l + " Button").FindChild("Current Mark")!.ActiveSelf)
                    .Select(l => l.ToString()));
        }
        menu.Host.PressButton("Language Back Button");
        menu.Host.PressButton("Settings Close Button");
        // The main panel was hidden during the switches, so this shows that texts out of sight are
        // translated too.
        Assert.Equal(CommonTexts.Play.In(Language.Russian), menu.Host.ReadLabel("Menu Play Button"));
        Assert.Equal(MenuTexts.Tagline.In(Language.Russian), menu.Host.ReadLabel("Menu Tagline"));

        using var again = menu.Restart();
        Assert.Equal(Language.Russian, Localizer.Current);
        Assert.Equal(MenuTexts.Shop.In(Language.Russian), again.Host.ReadLabel("Shop Button Caption"));
    }

    [Fact]
    public void The_settings_show_the_games_version()
    {
        using var menu = new MenuHost();
        menu.Host.PressButton("Settings Button");
        // The caption is the English word followed by the text of GameVersion, so a new version
        // needs no change here.
        Assert.Equal("Version " + GameVersion.Text, menu.Host.ReadLabel("Version Text"));
    }
}
