using Chairside.Engine.Core;

namespace Chairside.Engine.Audio;

/// <summary>The current runtime's global audio pause, for components.</summary>
public static class GlobalAudio
{
    public static bool Paused
    {
        get => EngineRuntime.RequireCurrent().Audio.Paused;
        set => EngineRuntime.RequireCurrent().Audio.Paused = value;
    }
}
