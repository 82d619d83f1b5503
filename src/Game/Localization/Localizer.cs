using System.Runtime.CompilerServices;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;

namespace Chairside.Game.Localization;

/// <summary>
/// The player's language: the one they chose (stored), else the system's language when the game speaks it, else
/// English. A change is announced at once, so every <see cref="LocalizedText"/> shows the new language in the same
/// frame; the platform's own screens (the ad card, the share sheet) are told too.
/// </summary>
public static class Localizer
{
    // A list, not an event: texts come and go as panels show and hide, and each change of a multicast delegate
    // would copy all the others.
    private sealed class Listeners
    {
        private readonly List<Action> changed = new();

        public void Add(Action onChanged) => changed.Add(onChanged);

        public void Remove(Action onChanged)
        {
            int last = changed.LastIndexOf(onChanged);
            if (last >= 0)
            {
                changed.RemoveAt(last);
            }
        }

        // Those that join or leave while the change is told hear of it from the next change on.
        public void Raise()
        {
            foreach (var onChanged in changed.ToArray())
            {
                onChanged();
            }
        }
    }

    private static readonly ConditionalWeakTable<EngineRuntime, Listeners> ByRuntime = new();

    /// <summary>The language texts are shown in; English outside a runtime or when the stored name is unknown.</summary>
    public static Language Current
    {
        get
        {
            if (EngineRuntime.Current is not { } runtime)
            {
                return Language.English;
            }
            if (!runtime.Store.HasKey(SaveKeys.Language))
            {
                return FromSystem(runtime.Services.Device.SystemLanguage);
            }
            return Enum.TryParse<Language>(runtime.Store.GetString(SaveKeys.Language), out var stored) && Enum.IsDefined(stored)
                ? stored
                : Language.English;
        }
    }

    /// <summary>The game's language for a system locale ("de_DE.UTF-8", "es-MX", "ru"); English for any other.</summary>
    public static Language FromSystem(string locale)
    {
        bool whole = locale.Length == 2 || (locale.Length > 2 && !char.IsLetter(locale[2]));
        if (!whole)
        {
            return Language.English;
        }
        // A letter at a time: this runs whenever a text is written, and a cut-out code would be garbage.
        return (char.ToLowerInvariant(locale[0]), char.ToLowerInvariant(locale[1])) switch
        {
            ('e', 's') => Language.Spanish,
            ('d', 'e') => Language.German,
            ('r', 'u') => Language.Russian,
            _ => Language.English,
        };
    }

    /// <summary>Chooses the language, remembers it across runs and refreshes every shown text.</summary>
    public static void Set(Language language)
    {
        var runtime = EngineRuntime.RequireCurrent();
        if (!Enum.IsDefined(language))
        {
            Log.Warning($"Localizer: no language {(int)language}; keeping {Current}.");
            return;
        }
        runtime.Store.SetString(SaveKeys.Language, language.ToString());
        var listeners = Of(runtime);
        runtime.Services.Localization.SetLanguage(language.ToString());
        listeners.Raise();
    }

    /// <summary>Called whenever the language changes in the current runtime.</summary>
    public static void Subscribe(Action onChanged) => Of(EngineRuntime.RequireCurrent()).Add(onChanged);

    public static void Unsubscribe(Action onChanged)
    {
        if (EngineRuntime.Current is { } runtime && ByRuntime.TryGetValue(runtime, out var listeners))
        {
            listeners.Remove(onChanged);
        }
    }

    /// <summary>Shorthand for the phrase in the player's language with its slots filled.</summary>
    public static string Text(Phrase phrase, params object?[] args) => phrase.Format(Current, args);

    // The first time a runtime's language is listened to or set, the platform's screens get their words in every
    // language and the player's language.
    private static Listeners Of(EngineRuntime runtime) => ByRuntime.GetValue(runtime, r =>
    {
        TeachPlatform(r.Services.Localization);
        r.Services.Localization.SetLanguage(Current.ToString());
        return new Listeners();
    });

    private static void TeachPlatform(ILocalization platform)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            platform.AddTable(language.ToString(), PlatformTexts.All.ToDictionary(p => p.English, p => p.In(language)));
        }
    }
}
