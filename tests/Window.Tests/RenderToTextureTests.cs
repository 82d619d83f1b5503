using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Raylib_cs;
using Xunit;
using Color = Chairside.Engine.Core.Color;
using Material = Chairside.Engine.Rendering.Material;
using Mesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Window.Tests;

/// <summary>
/// "Render one frame now" in a real (hidden) window: the picture comes back the right way up, with the camera's
/// right on the right, and front faces drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RenderToTextureTests
{
    [SkippableFact]
    public void Camera_renders_into_its_texture_the_right_way_up_and_unmirrored()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the render texture test (" + noDisplay + ")");
        var texture = new RenderTexture(32, 16, "Snapshot");
        Camera? camera = null;
        var scenes = new SceneList().Add("Snapshot", _ =>
        {
            // Seen from the camera: red across the top half, green in the bottom-right quarter, clear blue elsewhere.
            AddQuad("Top", new Vector2(-50f, 0f), new Vector2(50f, 50f), Color.Red);
            AddQuad("Bottom Right", new Vector2(0f, -50f), new Vector2(50f, 0f), Color.Green);
            var o = new SceneObject("Snapshot Camera");
            o.Transform.Position = new Vector3(0f, 0f, -5f);
            camera = o.AddComponent<Camera>();
            camera.IsMain = false;
            camera.ClearColor = Color.Blue;
            camera.TargetTexture = texture;
        });

        HiddenGlWindow.Open();
        using var renderer = new RaylibRenderer();
        using var runtime = new EngineRuntime(scenes, new MouseInput(), new InMemoryKeyValueStore(), FakeServices.Create());
        runtime.Rendering.Backend = renderer;
        runtime.Scenes.LoadNow(0);

        camera!.Render();

        Assert.Equal(Color.Red, Rounded(texture.GetPixel(2, 2)));
        Assert.Equal(Color.Red, Rounded(texture.GetPixel(29, 2)));
        Assert.Equal(Color.Blue, Rounded(texture.GetPixel(2, 13)));
        Assert.Equal(Color.Green, Rounded(texture.GetPixel(29, 13)));
        Assert.True(texture.Version > 0, "the picture should be marked changed");
    }

    /// <summary>An unlit rectangle in the plane z = 0, facing a camera that looks along +z.</summary>
    private static void AddQuad(string name, Vector2 min, Vector2 max, Color color)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = new Mesh(name)
        {
            Vertices = new[] { new Vector3(min.X, min.Y, 0f), new Vector3(max.X, min.Y, 0f), new Vector3(max.X, max.Y, 0f), new Vector3(min.X, max.Y, 0f) },
            // Clockwise as the camera sees it: bottom-left, top-left, top-right; then bottom-left, top-right, bottom-right.
            Indices = new[] { 0, 3, 2, 0, 2, 1 },
        };
        r.Material = new Material(color, name) { Unlit = true };
    }

    private static Color Rounded(Color c) => new(MathF.Round(c.R), MathF.Round(c.G), MathF.Round(c.B), MathF.Round(c.A));
}
