namespace Chairside.Engine.Audio;

/// <summary>
/// The enabled players and the one global pause. While paused, players keep their state and their positions
/// stand still; a player started meanwhile counts as playing but is heard only once the pause ends.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioPlayer> players = new();

    /// <summary>Pauses the whole audio output; players keep their state.</summary>
    public bool Paused { get; set; }

    /// <summary>The sound device, if the host has one; without it the players' state is kept all the same.</summary>
    public IAudioOutput? Output { get; set; }

    public IReadOnlyList<AudioPlayer> Players => players;

    internal void Add(AudioPlayer player) => players.Add(player);

    internal void Remove(AudioPlayer player) => players.Remove(player);

    /// <summary>One frame: players advance by the frame's real time (audio ignores the time scale).</summary>
    internal void Step(float realDelta)
    {
        if (!Paused)
        {
            foreach (var p in players)
            {
                p.Advance(realDelta);
            }
        }
        Output?.Sync(this);
    }
}
