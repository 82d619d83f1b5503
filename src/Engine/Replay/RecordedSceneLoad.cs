namespace Chairside.Engine.Replay;

/// <summary>A scene the host itself loaded (a test jumping to a scene) between two frames, before frame <see cref="BeforeFrame"/>.</summary>
public readonly record struct RecordedSceneLoad(int BeforeFrame, int BuildIndex);
