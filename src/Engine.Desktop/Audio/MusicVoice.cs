/*
 * Carries out the Voice calls on one Raylib music stream, which it holds from construction until
 * Free unloads it, while the base class tracks Active and Paused.
 */
using Chairside.Engine.Audio;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>A looping player: a music stream of its clip, which loops without a gap.</summary>
internal sealed class MusicVoice : Voice
{
    private readonly Music music;

    public MusicVoice(AudioClip clip, Music music)
        : base(clip, looping: true)
    {
        this.music = music;
    }

    public override void Update()
    {
        if (Active && !Paused)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    protected override void SetLevels(float volume, float pitch)
    {
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
    }

    protected override void Start()
    {
        // Stopping rewinds the stream, so Play on a voice that is already sounding starts again
        // from the beginning.
        Raylib.StopMusicStream(music);
        Raylib.PlayMusicStream(music);
    }

    protected override void Halt() => Raylib.StopMusicStream(music);

    protected override void Hold() => Raylib.PauseMusicStream(music);

    protected override void Continue() => Raylib.ResumeMusicStream(music);

    /// <summary>
    /// Must run before RaylibAudioOutput frees the WAV bytes this stream reads.
    /// </summary>
    protected override void Free() => Raylib.UnloadMusicStream(music);
}
