namespace Chairside.Engine.Replay;

/// <summary>A recording that cannot be replayed: missing, of another format version, cut short or damaged.</summary>
public sealed class SessionFileException : Exception
{
    public SessionFileException(string message)
        : base(message)
    {
    }
}
