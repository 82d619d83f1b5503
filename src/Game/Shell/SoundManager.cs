using Chairside.Engine.Core;

namespace Chairside.Game.Shell;

/// <summary>
/// Plays the game's sounds by name. Lives from the boot scene for the whole run; a copy met in a later scene
/// removes itself, so every scene may carry one.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance => SingleInstance.Of<SoundManager>();

    public Sound[] sounds = Array.Empty<Sound>();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this))
        {
            return;
        }
        SceneObject.KeepAcrossScenes(SceneObject);
        SoundSwitch.Apply();
        foreach (var s in sounds)
        {
            var player = AddComponent<Engine.Audio.AudioPlayer>();
            player.Clip = s.clip;
            player.Volume = s.volume;
            player.Pitch = s.pitch;
            player.Loop = s.loop;
            s.source = player;
        }
    }

    /// <summary>Starts the named sound from its beginning; a sound already playing restarts.</summary>
    public void Play(string? name)
    {
        if (name == null)
        {
            return;
        }
        Find(name)?.source?.Play();
    }

    public void StopPlaying(string? sound)
    {
        var found = Find(sound);
        if (found == null)
        {
            Log.Warning("Sound: " + sound + " not found!");
            return;
        }
        found.source?.Stop();
    }

    // The first record of a name wins; later ones with the same name are never reached.
    private Sound? Find(string? name)
    {
        if (name == null)
        {
            return null;
        }
        foreach (var s in sounds)
        {
            if (string.Equals(s.name, name, StringComparison.Ordinal))
            {
                return s;
            }
        }
        return null;
    }
}
