using System.Runtime.InteropServices;
using Chairside.Engine.Audio;
using Chairside.Engine.Core;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>
/// Plays the engine's players through Raylib. A one-shot player is a sound (an alias of its clip's sound,
/// so that each player has its own volume and pitch); a looping player is a music stream of its clip, which
/// loops without a gap. Once a frame <see cref="Sync"/> makes the device follow the players.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (IntPtr Data, int Length)> wavFiles = new(ReferenceEqualityComparer.Instance);
    private readonly VoiceMixer mixer;
    private bool disposed;

    private RaylibAudioOutput()
    {
        mixer = new VoiceMixer(Create);
    }

    /// <summary>Opens the sound device; null (and one line in the log) when the machine has none.</summary>
    public static IAudioOutput? TryOpen()
    {
        if (!Raylib.IsAudioDeviceReady() && SoundDeviceProbe.PlainlyAbsent())
        {
            Log.Warning("Audio: no sound device; the game runs silent.");
            return null;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device; the game runs silent.");
            return null;
        }
        return new RaylibAudioOutput();
    }

    public void Sync(AudioSystem audio)
    {
        if (!disposed)
        {
            mixer.Sync(audio);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        mixer.ReleaseAll();
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        sounds.Clear();
        foreach (var (data, _) in wavFiles.Values)
        {
            NativeMemory.Free((void*)data);
        }
        wavFiles.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice Create(AudioClip clip, bool looping)
    {
        if (looping)
        {
            if (!wavFiles.TryGetValue(clip, out var file))
            {
                var bytes = WavEncoding.Pcm16(clip);
                var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(data, bytes.Length));
                file = ((IntPtr)data, bytes.Length);
                wavFiles[clip] = file;
            }
            // The stream reads from this memory for as long as it lives, so it stays allocated until Dispose.
            Music music;
            ReadOnlySpan<byte> fileType = ".wav\0"u8;
            fixed (byte* type = fileType)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file.Data, file.Length);
            }
            music.Looping = true;
            return new MusicVoice(clip, music);
        }
        if (!sounds.TryGetValue(clip, out var sound))
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Frames,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                // The sound keeps its own converted copy of the samples.
                sound = Raylib.LoadSoundFromWave(wave);
            }
            sounds[clip] = sound;
        }
        return new SoundVoice(clip, Raylib.LoadSoundAlias(sound));
    }
}
