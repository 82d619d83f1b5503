namespace Chairside.Engine.Core;

/// <summary>How much a log line matters: developer chatter, a note for the player, something that went wrong.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
