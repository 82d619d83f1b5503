using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z). With a <see cref="TargetTexture"/> it renders
/// into that picture instead of the screen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The main camera draws the scene to the screen.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>Lower depths draw first.</summary>
    public int Depth { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, SceneObject.RequireRuntime().Input.ScreenWidth);

    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, SceneObject.RequireRuntime().Input.ScreenHeight);

    public float Aspect => (float)PixelWidth / PixelHeight;

    public static Camera? Main => EngineRuntime.Current == null ? null : FindMain(EngineRuntime.Current);

    public static Camera? FindMain(EngineRuntime rt)
    {
        Camera? best = null;
        var cameras = rt.Rendering.Cameras;
        // By index: a foreach over the interface would box the list's enumerator, and this runs every frame.
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.IsMain && cam.TargetTexture == null && cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth))
            {
                best = cam;
            }
        }
        return best;
    }

    /// <summary>Ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel) =>
        ViewportPointToRay(new Vector2(pixel.X / PixelWidth, pixel.Y / PixelHeight));

    /// <summary>Ray through a viewport point ((0,0) bottom-left to (1,1) top-right).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = (viewport.X * 2f - 1f) * tanHalf * Aspect;
        float y = (viewport.Y * 2f - 1f) * tanHalf;
        var dirLocal = Vector3.Normalize(new Vector3(x, y, 1f));
        var rot = Transform.Rotation;
        return new Ray(Transform.Position + Vector3.Transform(dirLocal * NearClip, rot), Vector3.Transform(dirLocal, rot));
    }

    /// <summary>The world point under a screen pixel at <paramref name="depth"/> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 pixel, float depth)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = (pixel.X / PixelWidth * 2f - 1f) * tanHalf * Aspect * depth;
        float y = (pixel.Y / PixelHeight * 2f - 1f) * tanHalf * depth;
        return Transform.TransformPoint(new Vector3(x, y, depth) / Transform.LossyScale);
    }

    /// <summary>Screen pixel (origin bottom-left) of a world point; z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float depth = local.Z;
        float nx = local.X / (depth * tanHalf * Aspect);
        float ny = local.Y / (depth * tanHalf);
        return new Vector3((nx + 1f) * 0.5f * PixelWidth, (ny + 1f) * 0.5f * PixelHeight, depth);
    }

    /// <summary>Renders one frame into <see cref="TargetTexture"/> now (the desktop backend draws; headless leaves the buffer).</summary>
    public void Render() => SceneObject.RequireRuntime().Rendering.RenderNow(this);

    protected override void OnEnable() => SceneObject.RequireRuntime().Rendering.AddCamera(this);

    protected override void OnDisable() => SceneObject.RequireRuntime().Rendering.RemoveCamera(this);
}
