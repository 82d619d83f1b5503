namespace Chairside.Engine.Desktop;

/// <summary>Averages frame times over windows of a few seconds, for the frame-rate log.</summary>
internal sealed class FrameRateMeter
{
    private readonly float window;
    private float elapsed;
    private int frames;

    public FrameRateMeter(float windowSeconds)
    {
        window = windowSeconds;
    }

    /// <summary>Adds a frame; true with the average rate when a window is complete.</summary>
    public bool Add(float frameSeconds, out float framesPerSecond)
    {
        framesPerSecond = 0f;
        if (frameSeconds <= 0f)
        {
            return false;
        }
        elapsed += frameSeconds;
        frames++;
        if (elapsed < window)
        {
            return false;
        }
        framesPerSecond = frames / elapsed;
        elapsed = 0f;
        frames = 0;
        return true;
    }
}
