using System.Runtime.CompilerServices;
using Chairside.Engine.Core;
using Chairside.Game.Shell;

namespace Chairside.Game.Localization;

/// <summary>
/// The player's language: read from the store (English until one is chosen), changed by the language panel.
/// A change is announced at once, so every <see cref="LocalizedText"/> shows the new language in the same frame.
/// </summary>
public static class Localizer
{
    private sealed class Listeners
    {
        public event Action? Changed;

        public void Raise() => Changed?.Invoke();
    }

    private static readonly ConditionalWeakTable<EngineRuntime, Listeners> ByRuntime = new();

    /// <summary>The language texts are shown in; English outside a runtime or when the stored name is unknown.</summary>
    public static Language Current =>
        EngineRuntime.Current is { } runtime && Enum.TryParse<Language>(runtime.Store.GetString(SaveKeys.Language), out var stored)
            && Enum.IsDefined(stored)
            ? stored
            : Language.English;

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
        ByRuntime.GetOrCreateValue(runtime).Raise();
    }

    /// <summary>Called whenever the language changes in the current runtime.</summary>
    public static void Subscribe(Action onChanged) => ByRuntime.GetOrCreateValue(EngineRuntime.RequireCurrent()).Changed += onChanged;

    public static void Unsubscribe(Action onChanged)
    {
        if (EngineRuntime.Current is { } runtime && ByRuntime.TryGetValue(runtime, out var listeners))
        {
            listeners.Changed -= onChanged;
        }
    }

    /// <summary>Shorthand for the phrase in the player's language with its slots filled.</summary>
    public static string Text(Phrase phrase, params object?[] args) => phrase.Format(Current, args);
}
