using Chairside.Engine.Audio;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>The device side of one player: what the device is doing with it, and the calls that change that.</summary>
internal abstract class Voice
{
    private float volume = -1f;
    private float pitch = -1f;

    protected Voice(AudioClip clip, bool looping)
    {
        Clip = clip;
        Looping = looping;
    }

    public AudioClip Clip { get; }

    public bool Looping { get; }

    /// <summary>The player's <see cref="AudioPlayer.PlayVersion"/> the device last started (or saw stopped).</summary>
    public int Version { get; set; }

    /// <summary>Started on the device and not stopped since.</summary>
    public bool Active { get; private set; }

    public bool Paused { get; private set; }

    public void Apply(float newVolume, float newPitch)
    {
        if (newVolume != volume || newPitch != pitch)
        {
            volume = newVolume;
            pitch = newPitch;
            SetLevels(volume, pitch);
        }
    }

    public void Play()
    {
        Start();
        Active = true;
        Paused = false;
    }

    public void Stop()
    {
        if (Active)
        {
            Halt();
        }
        Active = false;
        Paused = false;
    }

    public void Pause()
    {
        if (Active && !Paused)
        {
            Hold();
            Paused = true;
        }
    }

    public void Resume()
    {
        if (Active && Paused)
        {
            Continue();
            Paused = false;
        }
    }

    /// <summary>Once a frame while it sounds (streams refill their buffers here).</summary>
    public virtual void Update()
    {
    }

    /// <summary>Stops the voice and frees what the device holds for it.</summary>
    public void Release()
    {
        Stop();
        Free();
    }

    protected abstract void SetLevels(float volume, float pitch);

    /// <summary>Starts from the beginning, whatever it was doing.</summary>
    protected abstract void Start();

    protected abstract void Halt();

    protected abstract void Hold();

    protected abstract void Continue();

    protected abstract void Free();
}
