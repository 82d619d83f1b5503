using Chairside.Engine.Audio;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>
/// Makes a set of device voices follow the engine's players once a frame: a new <see cref="AudioPlayer.PlayVersion"/>
/// restarts, a player that stopped or left is stopped, volume and pitch follow, and the global pause holds
/// everything (a player started during the pause is heard from its beginning when the pause ends).
/// </summary>
internal sealed class VoiceMixer : IAudioOutput
{
    private readonly Func<AudioClip, bool, Voice> create;
    private readonly Dictionary<AudioPlayer, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioPlayer> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioPlayer> gone = new();

    /// <param name="create">Makes the voice of a clip, looping or not.</param>
    public VoiceMixer(Func<AudioClip, bool, Voice> create)
    {
        this.create = create;
    }

    public int VoiceCount => voices.Count;

    public void Sync(AudioSystem audio)
    {
        seen.Clear();
        foreach (var player in audio.Players)
        {
            seen.Add(player);
            SyncPlayer(player, audio.Paused);
        }
        gone.Clear();
        foreach (var player in voices.Keys)
        {
            if (!seen.Contains(player))
            {
                gone.Add(player);
            }
        }
        foreach (var player in gone)
        {
            voices[player].Release();
            voices.Remove(player);
        }
    }

    public void ReleaseAll()
    {
        foreach (var voice in voices.Values)
        {
            voice.Release();
        }
        voices.Clear();
    }

    private void SyncPlayer(AudioPlayer player, bool paused)
    {
        var clip = player.Clip;
        voices.TryGetValue(player, out var voice);
        if (voice != null && (!ReferenceEquals(voice.Clip, clip) || voice.Looping != player.Loop))
        {
            voice.Release();
            voices.Remove(player);
            voice = null;
        }
        if (clip == null || clip.Frames == 0)
        {
            return;
        }
        if (voice == null)
        {
            voice = create(clip, player.Loop);
            // A player already running when it is first seen starts now.
            voice.Version = player.IsPlaying ? player.PlayVersion - 1 : player.PlayVersion;
            voices[player] = voice;
        }
        voice.Apply(player.Volume, MathF.Max(player.Pitch, 0.01f));

        if (!player.IsPlaying)
        {
            voice.Stop();
            voice.Version = player.PlayVersion;
            return;
        }
        bool restart = voice.Version != player.PlayVersion;
        if (paused)
        {
            if (restart)
            {
                voice.Stop();
            }
            else
            {
                voice.Pause();
            }
            return;
        }
        if (restart || !voice.Active)
        {
            voice.Play();
            voice.Version = player.PlayVersion;
        }
        else
        {
            voice.Resume();
        }
        voice.Update();
    }
}
