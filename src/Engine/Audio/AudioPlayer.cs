using Chairside.Engine.Core;

namespace Chairside.Engine.Audio;

/// <summary>
/// Plays one clip. <see cref="Play"/> always starts from the beginning: a player that is already playing restarts,
/// it never plays a second copy over the first. The playing state and position are kept by the engine, so they
/// hold whether or not a sound device exists; the position advances by real time × <see cref="Pitch"/>.
/// A disabled player is stopped and cannot be played.
/// </summary>
public sealed class AudioPlayer : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private AudioSystem? system;
    private bool startPending;

    /// <summary>The clip to play; changing it stops the player.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>0 (silent) to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor, 0 to 3 (0 holds the position).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Grows on every start, so an audio output can tell a restart from a sound that goes on.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (clip == null || system == null)
        {
            return;
        }
        IsPlaying = true;
        Position = 0f;
        startPending = true;
        PlayVersion++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Position = 0f;
        startPending = false;
    }

    /// <summary>Moves the position on by one frame's real time; a clip that runs out loops or stops.</summary>
    internal void Advance(float realDelta)
    {
        if (!IsPlaying || clip == null)
        {
            return;
        }
        if (startPending)
        {
            // Started this frame: the output begins it now, so the first frame of sound is the next one.
            startPending = false;
            return;
        }
        Position += realDelta * pitch;
        float length = clip.Length;
        if (Position < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            Position %= length;
        }
        else if (!Loop)
        {
            Stop();
        }
        else
        {
            Position = 0f;
        }
    }

    protected override void OnEnable()
    {
        system = SceneObject.RequireRuntime().Audio;
        system.Add(this);
    }

    protected override void OnDisable()
    {
        Stop();
        system?.Remove(this);
        system = null;
    }
}
