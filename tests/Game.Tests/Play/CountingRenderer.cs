using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Tests.Play;

/// <summary>A drawing backend that draws nothing and counts: frames drawn, and every render into a texture with its camera's pose.</summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Frames { get; private set; }

    public List<(Camera Camera, Vector3 Position, Quaternion Rotation)> Renders { get; } = new();

    /// <summary>Runs at each render into a texture, while the scene is as the picture shows it.</summary>
    public Action<Camera>? OnRender { get; set; }

    public void DrawFrame(EngineRuntime runtime) => Frames++;

    public void RenderToTexture(EngineRuntime runtime, Camera camera)
    {
        Renders.Add((camera, camera.Transform.Position, camera.Transform.Rotation));
        OnRender?.Invoke(camera);
        camera.TargetTexture?.Touch();
    }
}
