using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Storage;

namespace Chairside.Game.Shell;

/// <summary>Writes the boot-time defaults of the saved state, and opens links.</summary>
public sealed class NoInternetChecker : Component
{
    protected override void Start()
    {
        Services.Analytics.Start();
        if (!Prefs.HasKey(SaveKeys.Vibrate))
        {
            Prefs.SetString(SaveKeys.Vibrate, "true");
        }
        Prefs.SetInt(SaveKeys.TutorialNotFinished, 1);
    }

    public void OpenLink(string url) => Services.Links.Open(url);
}
