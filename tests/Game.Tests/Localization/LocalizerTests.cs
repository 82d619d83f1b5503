/*
 * Checks how the chosen language is set, stored, defaulted and carried to the texts on screen.
 * Screen builds a small canvas with one shown and one hidden label, and tests may add their own
 * objects through its build callback. Localizer.Set changes the language for the whole game, shown
 * texts follow it at once, and inactive ones catch up when they are activated. The start language
 * comes from the store if a choice is saved there, otherwise from the device's system language.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Shell;
using Chairside.Game.Shell.Widgets;

namespace Chairside.Game.Tests.Localization;

/// <summary>The player's language on a small canvas of phrases: switching, remembering, the first default and the slots.</summary>
public sealed class LocalizerTests
{
    /// <summary>
    /// Phrase takes its words in the order English, Spanish, German, Russian.
    /// </summary>
    private static readonly Phrase Hello = new("Hello", "Hola", "Hallo", "Привет");
    private static readonly Phrase Coins = new("{0} coins", "{0} monedas", "{0} Münzen", "{0} монет");
    /// <summary>
    /// The four words have the same length and share no letter, so a partly typed text shows both
    /// its language and how many characters are out.
    /// </summary>
    private static readonly Phrase Story = new("abcd", "wxyz", "hijk", "эюяё");

    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// The system language is set on the fake device before the host starts, because the first
        /// default is taken from it. Left empty it gives English, whatever machine runs the tests.
        /// </summary>
        public Screen(IKeyValueStore? store = null, string systemLanguage = "", Action<SceneObject>? build = null)
        {
            var services = FakeServices.Create();
            ((FixedDeviceInfo)services.Device).SystemLanguage = systemLanguage;
            Host = new HeadlessHost(new SceneList().Add("phrases", _ =>
            {
                var canvas = new SceneObject("Canvas");
                canvas.AddComponent<Canvas>();
                Shown = Label(canvas, "Shown", Hello);
                var hidden = new SceneObject("Hidden Panel", canvas);
                Hidden = Label(hidden, "Hidden", Hello);
                // The panel is switched off only after its label has been built, so the label
                // already holds the starting language's word when it goes quiet.
                hidden.SetActive(false);
                build?.Invoke(canvas);
            }), store, services);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Label Shown { get; private set; } = null!;

        public Label Hidden { get; private set; } = null!;

        /// <summary>
        /// The Label is added before the LocalizedText that writes into it.
        /// </summary>
        public static Label Label(SceneObject parent, string name, Phrase phrase)
        {
            var o = new SceneObject(name, parent);
            RectTransform.Of(o).SizeDelta = new Vector2(400f, 100f);
            var label = o.AddComponent<Label>();
            o.AddComponent<LocalizedText>().Phrase = phrase;
            return label;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Setting_a_language_rewrites_every_shown_text_in_the_same_frame_and_a_hidden_one_when_it_shows()
    {
        using var screen = new Screen();
        Assert.Equal("Hello", screen.Shown.Text);

        foreach (var (language, word) in new[] { (Language.Russian, "Привет"), (Language.Spanish, "Hola"), (Language.German, "Hallo") })
        {
            Localizer.Set(language);
            Assert.Equal(word, screen.Shown.Text);
            screen.Host.Step();
        }
        // Three changes have passed and the inactive label still holds its first word.
        Assert.Equal("Hello", screen.Hidden.Text);

        screen.Host.Find("Hidden Panel").SetActive(true);
        // Activation alone brings the text up to date, without a step in between.
        Assert.Equal("Hallo", screen.Hidden.Text);
        Localizer.Set(Language.Russian);
        Assert.Equal("Привет", screen.Hidden.Text);
    }

    /// <summary>
    /// If hiding a text did not end its subscription, five rounds of hiding and showing would leave
    /// several, and one change would refresh it several times.
    /// </summary>
    [Fact]
    public void A_text_shown_and_hidden_again_and_again_hears_each_change_once_and_none_while_hidden()
    {
        CountingText counted = null!;
        using var screen = new Screen(build: canvas => counted = new SceneObject("Counted", canvas).AddComponent<CountingText>());
        for (int i = 0; i < 5; i++)
        {
            counted.SceneObject.SetActive(false);
            counted.SceneObject.SetActive(true);
        }
        // Showing the text may refresh it too, so the count is taken after the toggling and only
        // the difference is checked.
        int shown = counted.Refreshes;

        Localizer.Set(Language.German);
        Assert.Equal(shown + 1, counted.Refreshes);
        Assert.Equal("Hallo", screen.Shown.Text);

        counted.SceneObject.SetActive(false);
        Localizer.Set(Language.Spanish);
        Assert.Equal(shown + 1, counted.Refreshes);
        Assert.Equal("Hola", screen.Shown.Text);
    }

    private sealed class CountingText : FollowsLanguage
    {
        public int Refreshes { get; private set; }

        public override void Refresh() => Refreshes++;
    }

    [Fact]
    public void The_choice_survives_a_restart_on_the_same_store()
    {
        // Both screens share this store, and the system language is Spanish both times. German on
        // the second screen can therefore come only from the saved choice.
        var store = new InMemoryKeyValueStore();
        using (new Screen(store, systemLanguage: "es_ES.UTF-8"))
        {
            Localizer.Set(Language.German);
        }

        using var again = new Screen(store, systemLanguage: "es_ES.UTF-8");

        Assert.Equal(Language.German, Localizer.Current);
        Assert.Equal("Hallo", again.Shown.Text);
    }

    /// <summary>
    /// The system language is Russian, so English proves that an unknown stored value is not
    /// replaced by the system's choice. "7" matters because .NET enum parsing accepts numbers
    /// outside the defined values, and "english" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("english")]
    public void A_stored_language_the_game_does_not_know_reads_as_English(string stored)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.Language, stored);

        using var screen = new Screen(store, systemLanguage: "ru_RU.UTF-8");

        Assert.Equal(Language.English, Localizer.Current);
        Assert.Equal("Hello", screen.Shown.Text);
    }

    /// <summary>
    /// Only the language part in front of the separator decides, in either case: "es-MX" is Spanish
    /// and "DE_de.utf8" German. "est_EE" begins with "es" but is another language, so a plain
    /// prefix test would be wrong, and "e" is shorter than a code.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", Language.Spanish)]
    [InlineData("es-MX", Language.Spanish)]
    [InlineData("de_AT", Language.German)]
    [InlineData("DE_de.utf8", Language.German)]
    [InlineData("ru", Language.Russian)]
    [InlineData("ru_UA.KOI8-U", Language.Russian)]
    [InlineData("fr_FR.UTF-8", Language.English)]
    [InlineData("en_GB.UTF-8", Language.English)]
    [InlineData("est_EE", Language.English)]
    [InlineData("e", Language.English)]
    [InlineData("", Language.English)]
    public void Before_any_choice_the_system_language_is_the_default(string locale, Language expected)
    {
        using var screen = new Screen(systemLanguage: locale);

        Assert.Equal(expected, Localizer.Current);
        Assert.Equal(Hello.In(expected), screen.Shown.Text);
    }

    [Fact]
    public void A_choice_wins_over_the_system_language()
    {
        using var screen = new Screen(systemLanguage: "ru_RU.UTF-8");
        Assert.Equal("Привет", screen.Shown.Text);

        Localizer.Set(Language.English);

        Assert.Equal("Hello", screen.Shown.Text);
        // Choosing English must be stored like any other choice, by its enum name, or the Russian
        // system language would return at the next start.
        Assert.Equal("English", screen.Host.Runtime.Store.GetString(SaveKeys.Language));
    }

    [Fact]
    public void Arguments_are_read_again_at_each_refresh_and_at_each_change_of_language()
    {
        int coins = 5;
        LocalizedText? text = null;
        using var screen = new Screen(build: canvas =>
        {
            text = Screen.Label(canvas, "Coins", Coins).GetComponent<LocalizedText>()!;
            // The delegate is kept and called at each refresh, so it sees the variable's value at
            // that moment.
            text.Arguments = () => new object?[] { coins };
        });
        var label = text!.GetComponent<Label>()!;
        Assert.Equal("5 coins", label.Text);

        coins = 1250;
        // Changing the variable alone rewrites nothing; the label waits for a refresh or a change
        // of language.
        Assert.Equal("5 coins", label.Text);
        text.Refresh();
        Assert.Equal("1250 coins", label.Text);

        coins = 7;
        Localizer.Set(Language.Spanish);
        Assert.Equal("7 monedas", label.Text);

        // Show replaces the delegate with fixed arguments, so the later 99 is not picked up and
        // the Russian text still says 12.
        text.Show(Coins, 12);
        coins = 99;
        Localizer.Set(Language.Russian);
        Assert.Equal("12 монет", label.Text);
    }

    /// <summary>
    /// The same pattern is used for all four languages, so only number formatting can differ: the
    /// group separator in 12500 and the decimal mark in 72.5. Russian groups with a no-break space,
    /// which is written as an escape to tell it from an ordinary one.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "12,500 · 72.5")]
    [InlineData(Language.Spanish, "12.500 · 72,5")]
    [InlineData(Language.German, "12.500 · 72,5")]
    [InlineData(Language.Russian, "12\u00A0500 · 72,5")]
    public void Numbers_are_written_as_each_language_writes_them(Language language, string expected) =>
        Assert.Equal(expected, new Phrase("{0:N0} · {1}", "{0:N0} · {1}", "{0:N0} · {1}", "{0:N0} · {1}").Format(language, 12500, 72.5f));

    [Fact]
    public void A_typed_text_goes_on_in_the_new_language_and_ends_in_it()
    {
        Label? typed = null;
        using var screen = new Screen(build: canvas =>
        {
            typed = Screen.Label(canvas, "Typed", Story);
            var writer = typed.SceneObject.AddComponent<typewriterUI_v2>();
            writer.text = typed;
            writer.timeBtwChars = 0.1f;
            writer.startOnEnable = true;
        });
        // The first character appears at the start and the next after 0.1 s, so two are out at
        // 0.15 s. The small step of 0.01 s keeps the timing close to that.
        screen.Host.RunFor(0.15f, 0.01f);
        Assert.Equal("ab", typed!.Text);

        Localizer.Set(Language.Russian);
        // A change in mid-typing leaves the typed part alone. The next character then rewrites it
        // as the first three letters of the new word.
        Assert.Equal("ab", typed.Text);
        screen.Host.RunFor(0.1f, 0.01f);
        Assert.Equal("эюя", typed.Text);

        screen.Host.RunFor(1f, 0.01f);
        Assert.Equal("эюяё", typed.Text);
        // Once typing is over, a change swaps the whole text at once and does not type it again.
        Localizer.Set(Language.German);
        Assert.Equal("hijk", typed.Text);
    }

    [Fact]
    public void The_platform_screens_speak_the_players_language()
    {
        var services = FakeServices.Create();
        var sheet = new LocalShareSheet(_ => { }, Path.GetTempPath());
        // The screens are installed while the runtime is being prepared, before the scene runs.
        // The share sheet gets an empty callback, so the test opens nothing outside itself.
        using var host = new HeadlessHost(new SceneList().Add("empty", _ => Screen.Label(new SceneObject("Canvas"), "Shown", Hello)),
            services: services, prepare: rt => LocalScreens.Install(rt, new SimulatedAdNetwork(), sheet));
        host.Step();
        var cancel = host.Find("Cancel Label").GetComponent<Label>()!;
        Assert.Equal("Cancel", cancel.Text);

        Localizer.Set(Language.Russian);

        Assert.Equal("Отмена", cancel.Text);
        // The platform side is told the language as well, by its enum name.
        Assert.Equal("Russian", services.Localization.CurrentLanguage);
    }
}
