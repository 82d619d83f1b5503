using Chairside.Engine.Core;

namespace Chairside.Game.Localization;

/// <summary>
/// A component that writes its words again whenever the player's language changes, and once each time it is enabled
/// (a hidden one misses the changes and catches up when it shows).
/// </summary>
public abstract class FollowsLanguage : Component
{
    private bool listening;

    // One delegate for all the times it is shown and hidden.
    private Action? refresh;

    /// <summary>Writes the words in the player's language.</summary>
    public abstract void Refresh();

    protected override void OnEnable()
    {
        if (!listening && EngineRuntime.Current != null)
        {
            Localizer.Subscribe(refresh ??= Refresh);
            listening = true;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            Localizer.Unsubscribe(refresh!);
            listening = false;
        }
    }
}
