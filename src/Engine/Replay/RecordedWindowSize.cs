namespace Chairside.Engine.Replay;

/// <summary>The window took this size (a player resized it) between two frames, before frame <see cref="BeforeFrame"/>.</summary>
public readonly record struct RecordedWindowSize(int BeforeFrame, int Width, int Height);
