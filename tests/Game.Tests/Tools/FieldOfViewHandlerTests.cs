/*
 * Checks that FieldOfViewHandler widens a camera's view by a factor that depends on the screen's
 * shape, first on a bare camera and then on the level's own. Views are compared by visible height
 * and not by angle, through HalfHeight.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class FieldOfViewHandlerTests
{
    /// <summary>
    /// Half the visible height at distance one: the division by 360 halves the angle and turns it
    /// into radians. For 40° and a factor of 7 / 5.3 the new angle is about 51.3°, while scaling
    /// the angle itself would give 52.8° and too much height.
    /// </summary>
    private static float HalfHeight(float degrees) => MathF.Tan(degrees * MathF.PI / 360f);

    /// <summary>
    /// Width and height may be swapped without changing the result. Class 0 keeps the camera's own
    /// view, even for a square screen or one of 1080 × 2400.
    /// </summary>
    public static TheoryData<int, int, int, float> Screens => new()
    {
        // pixels, device class, how much more height than 16:9 shows
        { 1080, 1920, 0, 1f },
        { 1920, 1080, 0, 1f },
        { 1125, 2436, 1, 5.6f / 5.3f },
        { 1536, 2048, 2, 7f / 5.3f },
        { 2048, 1536, 2, 7f / 5.3f },
        { 1080, 2160, 0, 1f },
        { 1080, 2400, 0, 1f },
        { 1000, 1000, 0, 1f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screens_shape_widens_the_cameras_own_view_in_proportion(int width, int height, int device, float moreHeight)
    {
        Camera camera = null!;
        FieldOfViewHandler handler = null!;
        using var host = new HeadlessHost(new SceneList().Add("Before", _ => { }).Add("Bench", _ =>
        {
            var cameraObject = new SceneObject("Main Camera");
            camera = cameraObject.AddComponent<Camera>();
            camera.FieldOfView = 40f;
            handler = cameraObject.AddComponent<FieldOfViewHandler>();
        }), screenWidth: width, screenHeight: height);
        // The screen is known from the first frame on; the camera's scene is built after it.
        host.Step();
        // The empty scene "Before" is there only to let a frame pass before this load creates the
        // handler.
        host.Runtime.Scenes.Load("Bench");
        host.Step();

        Assert.Equal(device, handler.GetDeviceId());
        Assert.Equal(moreHeight, HalfHeight(camera.FieldOfView) / HalfHeight(40f), 4);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 7f / 5.3f)]
    public void The_level_camera_keeps_its_framing_on_a_16_by_9_screen_and_widens_on_a_tablet(int width, int height, float moreHeight)
    {
        using var host = GameHost.Start(screenWidth: width, screenHeight: height);
        host.Step();
        host.Runtime.Scenes.Load(GameScene.Level.BuildIndex);
        host.RunUntilScene(GameScene.Level);

        var camera = host.Find("Main Camera").GetComponent<Camera>()!;
        // The level's designed angle is the base, so a factor of 1 means that the handler left it
        // alone.
        Assert.Equal(moreHeight, HalfHeight(camera.FieldOfView) / HalfHeight(LevelStage.FieldOfView), 4);
    }
}
