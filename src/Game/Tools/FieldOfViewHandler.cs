using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Tools;

/// <summary>
/// Widens the main camera's view once, at creation, for the screen's shape: a long phone or a tablet sees a
/// little more around the head than a 16:9 screen. The three angles are the framing for each shape; the camera's
/// own angle stands for <see cref="iphoneFOV"/>, and the others widen it in proportion.
/// </summary>
public sealed class FieldOfViewHandler : Component
{
    public Camera? mainCamera;
    public float iphoneFOV = 5.3f;
    public float ipadFOV = 7f;
    public float iphoneMaxFOV = 5.6f;

    protected override void Awake()
    {
        mainCamera ??= GetComponent<Camera>() ?? Camera.Main;
        if (mainCamera == null)
        {
            return;
        }
        float chosen = GetDeviceId() switch
        {
            2 => ipadFOV,
            1 => iphoneMaxFOV,
            _ => iphoneFOV,
        };
        mainCamera.FieldOfView = Widen(mainCamera.FieldOfView, chosen / iphoneFOV);
    }

    /// <summary>0 for 16:9 and every shape not named, 1 for 19.5:9, 2 for 4:3; portrait or landscape alike.</summary>
    public int GetDeviceId()
    {
        if (mainCamera == null)
        {
            return 0;
        }
        float w = mainCamera.PixelWidth;
        float h = mainCamera.PixelHeight;
        float r = w > h ? w / h : h / w;
        if (r > 1.7f && r < 1.8f)
        {
            return 0;
        }
        if (r > 2.1f && r < 2.2f)
        {
            return 1;
        }
        return r > 1.3f && r < 1.4f ? 2 : 0;
    }

    /// <summary>
    /// The angle that shows <paramref name="ratio"/> times as much height as <paramref name="degrees"/> does.
    /// At a long lens's few degrees this is the angle times the ratio; at the level camera's wider angle it is not.
    /// </summary>
    public static float Widen(float degrees, float ratio)
    {
        float halfHeight = MathF.Tan(degrees * MathF.PI / 360f) * ratio;
        return MathF.Atan(halfHeight) * 360f / MathF.PI;
    }
}
