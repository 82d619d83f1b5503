using Chairside.Engine.Audio;
using Chairside.Engine.Storage;

namespace Chairside.Game.Shell;

/// <summary>
/// The player's sound switch, kept in the store. It and an advertisement's pause share the engine's one audio pause:
/// the output is paused while either holds it, so an advertisement that closes never brings back sound the player
/// switched off.
/// </summary>
public static class SoundSwitch
{
    public static bool IsOn => Prefs.GetInt(SaveKeys.SoundOff) != 1;

    public static void Set(bool on)
    {
        Prefs.SetInt(SaveKeys.SoundOff, on ? 0 : 1);
        Apply();
    }

    /// <summary>Brings the audio pause into line with the switch and with an advertisement on screen.</summary>
    public static void Apply() => GlobalAudio.Paused = !IsOn || (AdManager.instance?.audioPausedForAd ?? false);
}
