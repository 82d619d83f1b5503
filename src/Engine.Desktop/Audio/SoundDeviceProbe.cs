namespace Chairside.Engine.Desktop.Audio;

/// <summary>
/// Tells, before the audio library is asked, whether a Linux machine plainly has no sound device: no sound cards
/// and no sound server to talk to. Asking the library there only fills the terminal with its own complaints.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool PlainlyAbsent() =>
        OperatingSystem.IsLinux() && !HasSoundCards(ReadCards()) && !HasSoundServer(Environment.GetEnvironmentVariable);

    internal static string? ReadCards()
    {
        try
        {
            return File.Exists("/proc/asound/cards") ? File.ReadAllText("/proc/asound/cards") : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>True when the kernel's card list names a card ("--- no soundcards ---" or no list at all is none).</summary>
    internal static bool HasSoundCards(string? cards) =>
        cards != null && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && cards.Trim().Length > 0;

    internal static bool HasSoundServer(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")) || !string.IsNullOrEmpty(environment("PIPEWIRE_REMOTE")))
        {
            return true;
        }
        string? runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
