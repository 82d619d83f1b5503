namespace Chairside.Game.LevelPlay;

/// <summary>Where the first level's first hint points.</summary>
public enum FirstCutStep
{
    /// <summary>At the trimmer's machine button, which opens the guard panel.</summary>
    OpenGuards,

    /// <summary>At the guard the level offers.</summary>
    PickGuard,

    /// <summary>At the resting trimmer: press and hold it.</summary>
    Hold,
}
