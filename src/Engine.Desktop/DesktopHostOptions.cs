namespace Chairside.Engine.Desktop;

/// <summary>How the desktop host runs: window size, first scene, quality, the scripted screenshot of tests, recording and replay.</summary>
public sealed record DesktopHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Chairside";

    /// <summary>Colour of the bars beside the game's portrait column when the window is wider (or taller) than the game.</summary>
    public Chairside.Engine.Core.Color BarColor { get; init; } = Chairside.Engine.Core.Color.Black;

    public int StartScene { get; init; }

    /// <summary>With <see cref="Frames"/>: save the window after that many frames as a PNG, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the screenshot (or before exiting, without one); 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>Quality level to open with (see <see cref="Quality.QualityPreset.All"/>); null = the one saved last time.</summary>
    public int? QualityLevel { get; init; }

    /// <summary>Where the store and screenshots live; null = the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The colour the window shows from the moment it opens until the first scene draws (its loading screen's).</summary>
    public Chairside.Engine.Core.Color OpeningColor { get; init; } = Chairside.Engine.Core.Color.Black;

    /// <summary>Records the session into this file: the start, every frame's input and time step, the store at the end.</summary>
    public string? RecordPath { get; init; }

    /// <summary>
    /// Replays the session recorded in this file, with its window size, quality, first scene, seed, date and store (a
    /// fresh one in memory; the player's own is not opened), then compares the store it ends with.
    /// </summary>
    public string? ReplayPath { get; init; }

    /// <summary>
    /// Paints the window's icon (a square picture); called once the first frame is on screen, so that it costs the
    /// start-up nothing. Null keeps the desktop's default icon.
    /// </summary>
    public Func<Chairside.Engine.Rendering.Texture>? Icon { get; init; }

    /// <summary>Runs once the engine exists, before the first scene is built (the game registers its content here).</summary>
    public Action<Chairside.Engine.Core.EngineRuntime>? Prepare { get; init; }
}
