using System.Numerics;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>Haptics on a desktop: a light impact nudges the whole view by a pixel for a frame or two.</summary>
public sealed class DesktopHaptics : IHaptics
{
    private const int NudgeFrames = 2;
    private int framesLeft;
    private int impacts;

    public bool IsInitialized { get; private set; }

    /// <summary>Pixels by which the host shifts the drawn view this frame.</summary>
    public Vector2 ViewOffset => framesLeft > 0 ? ((impacts & 1) == 0 ? new Vector2(1f, 0f) : new Vector2(-1f, 1f)) : Vector2.Zero;

    public void Initialise() => IsInitialized = true;

    public void LightImpact()
    {
        impacts++;
        framesLeft = NudgeFrames;
    }

    public void Update()
    {
        if (framesLeft > 0)
        {
            framesLeft--;
        }
    }
}
