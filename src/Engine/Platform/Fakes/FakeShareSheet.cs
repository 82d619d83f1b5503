namespace Chairside.Engine.Platform.Fakes;

/// <summary>
/// A share sheet for tests: it records each request and stays open until the test calls <see cref="Complete"/>.
/// </summary>
public sealed class FakeShareSheet : IShareSheet
{
    private readonly List<ShareRequest> requests = new();
    private Action<ShareResult, string>? pending;

    public IReadOnlyList<ShareRequest> Requests => requests;

    public bool IsOpen => pending != null;

    /// <summary>What the next <see cref="Complete"/> reports as saved on the device (null: nothing saved).</summary>
    public string? SaveTo { get; set; }

    public string? SavedCopy { get; private set; }

    public void Share(string filePath, string subject, string text, Action<ShareResult, string> onResult)
    {
        requests.Add(new ShareRequest(filePath, subject, text));
        SavedCopy = null;
        pending = onResult;
    }

    /// <summary>Closes the open sheet and reports its result.</summary>
    public void Complete(ShareResult result, string selectedTarget = "")
    {
        var callback = pending ?? throw new InvalidOperationException("No share sheet is open.");
        pending = null;
        SavedCopy = result == ShareResult.Shared ? SaveTo : null;
        callback(result, selectedTarget);
    }
}
