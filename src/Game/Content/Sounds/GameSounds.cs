using Chairside.Engine.Audio;
using Chairside.Game.Shell;

namespace Chairside.Game.Content.Sounds;

/// <summary>The sound manager's table, made from the synthesised sound bank.</summary>
public static class GameSounds
{
    public static Sound[] Create() => SoundBank.Create()
        .Select(e => new Sound
        {
            name = e.Name,
            clip = new AudioClip(e.Name, e.Samples, e.SampleRate),
            volume = e.Volume,
            pitch = e.Pitch,
            loop = e.Loop,
        })
        .ToArray();
}
