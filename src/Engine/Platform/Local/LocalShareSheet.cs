using Chairside.Engine.Core;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// An in-game share sheet: a panel of targets over the game, drawn by <see cref="LocalScreens"/>. While it
/// is open the app counts as paused, as when a phone's share sheet covers it: the pause is announced on the
/// frame after the sheet opened (so the caller has finished its own bookkeeping) and lifted when a target
/// is chosen, before the result is reported.
/// </summary>
public sealed class LocalShareSheet : IShareSheet
{
    public const string Messages = "Messages";
    public const string Mail = "Mail";
    public const string SaveToPictures = "Save to Pictures";
    public const string Cancel = "Cancel";

    /// <summary>The targets in the order the sheet lists them; the last one cancels.</summary>
    public static readonly IReadOnlyList<string> Targets = new[] { Messages, Mail, SaveToPictures, Cancel };

    private readonly Action<bool> notifyPause;
    private readonly string picturesFolder;
    private Action<ShareResult, string>? onResult;
    private bool pauseAnnounced;

    /// <param name="notifyPause">Receives true when the app goes to the background for the sheet and false when it returns.</param>
    /// <param name="picturesFolder">Where "Save to Pictures" copies the shared file.</param>
    public LocalShareSheet(Action<bool> notifyPause, string picturesFolder)
    {
        this.notifyPause = notifyPause;
        this.picturesFolder = picturesFolder;
    }

    public bool IsOpen { get; private set; }

    public string FilePath { get; private set; } = string.Empty;

    public string Subject { get; private set; } = string.Empty;

    public string Text { get; private set; } = string.Empty;

    /// <summary>The copy "Save to Pictures" made of the last shared file, if it made one.</summary>
    public string? SavedCopy { get; private set; }

    /// <summary>How many times the sheet has been opened (a new file may sit at the same path).</summary>
    public int OpenCount { get; private set; }

    /// <summary>Opens the sheet. <paramref name="onResult"/> gets Shared or NotShared and the chosen target.</summary>
    public void Share(string filePath, string subject, string text, Action<ShareResult, string> onResult)
    {
        if (IsOpen)
        {
            // One sheet at a time, as on a phone: a second request is turned down at once.
            onResult?.Invoke(ShareResult.NotShared, string.Empty);
            return;
        }
        SavedCopy = null;
        FilePath = filePath ?? string.Empty;
        Subject = subject ?? string.Empty;
        Text = text ?? string.Empty;
        this.onResult = onResult;
        IsOpen = true;
        OpenCount++;
        pauseAnnounced = false;
    }

    /// <summary>Called once a frame; announces the pause on the first frame after opening.</summary>
    public void Update()
    {
        if (IsOpen && !pauseAnnounced)
        {
            pauseAnnounced = true;
            notifyPause(true);
        }
    }

    /// <summary>The player picked a target (or <see cref="Cancel"/>).</summary>
    public void Choose(string target)
    {
        if (!IsOpen)
        {
            return;
        }
        bool shared = target != Cancel && Targets.Contains(target);
        if (shared && target == SaveToPictures)
        {
            shared = SaveCopy();
        }
        IsOpen = false;
        var callback = onResult;
        onResult = null;
        if (pauseAnnounced)
        {
            notifyPause(false);
        }
        callback?.Invoke(shared ? ShareResult.Shared : ShareResult.NotShared, shared ? target : string.Empty);
    }

    // Every saved picture keeps its own file: "Chairside 1.png", "Chairside 2.png", … the first number not taken.
    private string FreeName(string extension)
    {
        for (int n = 1; ; n++)
        {
            var name = Path.Combine(picturesFolder, "Chairside " + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + extension);
            if (!File.Exists(name))
            {
                return name;
            }
        }
    }

    private bool SaveCopy()
    {
        try
        {
            if (!File.Exists(FilePath))
            {
                return false;
            }
            Directory.CreateDirectory(picturesFolder);
            var copy = FreeName(Path.GetExtension(FilePath));
            File.Copy(FilePath, copy, overwrite: false);
            SavedCopy = copy;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Share: cannot save to {picturesFolder}: {e.Message}");
            return false;
        }
    }
}
