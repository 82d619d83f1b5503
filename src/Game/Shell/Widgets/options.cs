namespace Chairside.Game.Shell.Widgets;

/// <summary>What the end of a 2D contact does to a typewriter's labels.</summary>
public enum options
{
    clear = 0,
    complete = 1,
}
