using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>
/// Only one camera's view reaches the screen: two drawn over each other through one depth buffer showed the near
/// parts of the lower view (the resting trimmer, a nose) through the upper one.
/// </summary>
public sealed class ScreenCameraTests
{
    [Theory]
    [InlineData(new[] { "main" }, "main")]
    [InlineData(new[] { "main", "preview" }, "preview")]
    [InlineData(new[] { "main", "picture" }, "main")]
    [InlineData(new[] { "picture" }, null)]
    [InlineData(new string[0], null)]
    public void The_screen_shows_the_deepest_active_camera_that_draws_to_the_screen(string[] active, string? shown)
    {
        Camera? main = null, preview = null, picture = null;
        using var host = new HeadlessHost(new SceneList().Add("Stage", _ =>
        {
            main = Make("main", depth: 0);
            preview = Make("preview", depth: 1);
            // A camera that renders into a picture (the corner view of the target) never takes the screen.
            picture = Make("picture", depth: 5);
            picture.TargetTexture = new RenderTexture(8, 8);
        }));
        foreach (var camera in new[] { main!, preview!, picture! })
        {
            camera.SceneObject.SetActive(active.Contains(camera.SceneObject.Name));
        }

        Assert.Equal(shown, RaylibRenderer.ScreenCamera(host.Runtime.Rendering.Cameras)?.SceneObject.Name);
    }

    private static Camera Make(string name, int depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }
}
