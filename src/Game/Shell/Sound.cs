using Chairside.Engine.Audio;

namespace Chairside.Game.Shell;

/// <summary>One named sound of the sound manager's table.</summary>
public sealed class Sound
{
    /// <summary>The key callers use; compared exactly.</summary>
    public string name = "";

    public AudioClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>0.1 to 3.</summary>
    public float pitch = 1f;

    /// <summary>Made by the manager when it is created.</summary>
    public AudioPlayer? source;

    public bool loop;
}
