namespace Chairside.Engine.Platform;

/// <summary>Opens a web link with the system. Only http and https links are opened (see <see cref="LinkPolicy"/>).</summary>
public interface ILinkOpener
{
    void Open(string url);
}
