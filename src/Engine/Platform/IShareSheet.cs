namespace Chairside.Engine.Platform;

/// <summary>
/// The share sheet: a file, a subject and a text go to a target the player picks. The result comes later, on the
/// main thread, with the target's name (empty when none was picked). The app counts as paused while it is open.
/// </summary>
public interface IShareSheet
{
    bool IsOpen { get; }

    /// <summary>Where the last share saved a copy of its file on this device, if it did; reset by every new share.</summary>
    string? SavedCopy { get; }

    void Share(string filePath, string subject, string text, Action<ShareResult, string> onResult);
}
