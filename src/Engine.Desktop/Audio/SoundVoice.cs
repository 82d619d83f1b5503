/*
 * Carries out the Voice calls on one Raylib sound alias; Update is not overridden, since a sound
 * is fully loaded and has no buffers to refill.
 */
using Chairside.Engine.Audio;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>A one-shot player: an alias of its clip's sound.</summary>
internal sealed class SoundVoice : Voice
{
    private readonly Sound sound;

    public SoundVoice(AudioClip clip, Sound sound)
        : base(clip, looping: false)
    {
        this.sound = sound;
    }

    protected override void SetLevels(float volume, float pitch)
    {
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
    }

    protected override void Start()
    {
        Raylib.StopSound(sound);
        Raylib.PlaySound(sound);
    }

    protected override void Halt() => Raylib.StopSound(sound);

    protected override void Hold() => Raylib.PauseSound(sound);

    protected override void Continue() => Raylib.ResumeSound(sound);

    /// <summary>
    /// Unloads the alias alone: the samples belong to the clip's sound, which RaylibAudioOutput
    /// unloads after releasing the voices.
    /// </summary>
    protected override void Free() => Raylib.UnloadSoundAlias(sound);
}
