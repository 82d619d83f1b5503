/*
 * Checks FaceToCamera twice: alone on a bare bench, and on the level's machine loading canvas. On
 * the bench the board must sit at the camera's position plus its offset, turned towards the camera
 * without rolling. In the level the indicator must stand beside the tool, stay on the screen and
 * cover nothing that can be hit, wherever the tool is.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class FaceToCameraTests
{
    public static TheoryData<Vector3, Vector3> CameraPlaces => new()
    {
        { new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 3f) },
        { new Vector3(4f, 2f, -6f), new Vector3(1f, 0.5f, 2f) },
        { new Vector3(-3f, 5f, 8f), new Vector3(0f, -1f, -4f) },
    };

    [Theory]
    [MemberData(nameof(CameraPlaces))]
    public void A_billboard_stays_at_its_offset_from_the_camera_facing_it_upright(Vector3 cameraAt, Vector3 offset)
    {
        // Both are filled in while the host builds its scene, and the constructor has done so by
        // the time the camera is moved below.
        SceneObject camera = null!;
        SceneObject board = null!;
        using var host = new HeadlessHost(new SceneList().Add("Bench", _ =>
        {
            camera = new SceneObject("Main Camera");
            camera.AddComponent<Camera>();
            board = new SceneObject("Board");
            board.AddComponent<FaceToCamera>().offset = offset;
        }));
        camera.Transform.Position = cameraAt;
        host.Step();

        Assert.True(Vector3.Distance(cameraAt + offset, board.Transform.Position) < 1e-4f);
        var forward = Vector3.Transform(Vector3.UnitZ, board.Transform.Rotation);
        // The board sits at the camera plus offset, so the way back to the camera is -offset. A
        // right axis with no height means that the board does not lean sideways.
        Assert.True(Vector3.Dot(Vector3.Normalize(-offset), forward) > 0.9999f, "the board does not face the camera");
        var right = Vector3.Transform(Vector3.UnitX, board.Transform.Rotation);
        Assert.Equal(0f, right.Y, 4);
    }

    public static TheoryData<string, Vector2> ToolPlaces => new()
    {
        // where the tool is on screen, in pixels of the 1080 × 1920 screen
        { "over the face", new Vector2(540f, 900f) },
        { "just below the progress card", new Vector2(700f, 1300f) },
        { "at the right edge", new Vector2(1075f, 900f) },
        { "at the left edge, above the machine bar", new Vector2(10f, 420f) },
    };

    [Theory]
    [MemberData(nameof(ToolPlaces))]
    public void The_warm_up_indicator_shows_beside_the_machine_in_hand_on_screen_and_clear_of_the_hud(string place, Vector2 toolOnScreen)
    {
        using var host = GameHost.OpenLevel();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var trimmer = GameManager.instance!.allTrimmers[0];
        var indicator = host.Runtime.FindObjectIncludingInactive("Machine Loading Canvas")!;
        indicator.SetActive(true);
        // The tool is placed from a screen point, five units from the camera, so that it appears
        // at the pixels the case names.
        trimmer.Transform.Position = Camera.Main!.ScreenToWorldPoint(toolOnScreen, 5f);
        host.Step();

        var ui = host.Runtime.Ui;
        var rect = indicator.GetComponent<RectTransform>()!.CanvasRect;
        var tool = ui.ScreenToCanvas(toolOnScreen);
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= 1080f && rect.YMax <= 1920f, $"{place}: {rect} leaves the screen");
        Assert.False(rect.Contains(tool), $"{place}: the indicator covers the tool");
        // Abs accepts either side on both axes. A tool at x = 1075 leaves no room for 150 more on
        // a canvas 1080 wide, so there the centre has to be at 925.
        Assert.True(Vector2.Distance(new Vector2(150f, 120f), Vector2.Abs(rect.Center - tool)) < 0.01f, $"{place}: {rect.Center} is not beside the tool at {tool}");
        // The centre and the four corners stand for the whole rectangle. A hit on the indicator
        // itself would fail too.
        foreach (var probe in new[] { rect.Center, rect.Min, rect.Max, new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.Y) })
        {
            Assert.True(ui.HitTestCanvas(probe) == null, $"{place}: the indicator covers {ui.HitTestCanvas(probe)?.SceneObject.Name}");
        }
        if (place == "over the face")
        {
            // Here there is room on each side, so the signs are checked as well, which Abs above
            // hides.
            Assert.True(Vector2.Distance(tool + new Vector2(150f, 120f), rect.Center) < 0.01f, "over the face it stands up and right of the tool");
        }
    }
}
