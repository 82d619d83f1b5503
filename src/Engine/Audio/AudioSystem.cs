namespace Chairside.Engine.Audio;

/// <summary>The players and the one global pause. (Players to follow.)</summary>
public sealed class AudioSystem
{
    /// <summary>Pauses the whole audio output; players keep their state.</summary>
    public bool Paused { get; set; }
}
