namespace Chairside.Engine.Platform.Fakes;

/// <summary>A link opener for tests: keeps the links it would have opened, and those it refused.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();
    private readonly List<string> refused = new();

    public IReadOnlyList<string> Opened => opened;

    public IReadOnlyList<string> Refused => refused;

    public void Open(string url)
    {
        if (LinkPolicy.TryAccept(url, out _))
        {
            opened.Add(url);
        }
        else
        {
            refused.Add(url);
        }
    }
}
