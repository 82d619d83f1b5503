/*
 * Drives the level scene's preview with button presses and drags, and checks the camera, the
 * tools, the hair and the corner picture. StartCutting leaves the preview a level opens with, and
 * Drag turns whichever view is showing. The Game and Orbit properties read the static
 * GameManager.instance, so they are valid only once a host has opened a level. The picture test
 * counts renders through a backend installed before the level starts.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// The target look in the real level scene: one head seen through one camera however the preview is reached, a
/// preview that turns but cannot cut, and the corner picture rendered at the start and after each turn only.
/// </summary>
public sealed class TargetPreviewTests
{
    /// <summary>
    /// Screen points where a drag begins: the first turns the target look in the preview, the
    /// second turns the view while cutting without starting on the head.
    /// </summary>
    private static readonly Vector2 OnThePreview = new(540f, 1000f);
    private static readonly Vector2 BesideTheHead = new(540f, 1500f);

    /// <summary>
    /// Looked up on each use rather than kept, because each test opens a host of its own.
    /// </summary>
    private static GameManager Game => GameManager.instance!;

    private static OrbitCamera Orbit => Game.camOrbit!;

    /// <summary>Presses, moves in steps (a frame each) and releases, as a finger dragging across the screen.</summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 by)
    {
        host.PointerDown(from);
        host.Step();
        const int steps = 10;
        for (int i = 1; i <= steps; i++)
        {
            // Each position is measured from the start, so no rounding adds up: a drag by (400,
            // 60) passes (40, 6) first and ends at exactly the full distance.
            host.PointerMove(from + by * i / steps);
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    /// <summary>
    /// A level opens in the preview, so this must come before anything that cuts or turns the
    /// cutting view.
    /// </summary>
    private static void StartCutting(HeadlessHost host)
    {
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
    }

    /// <summary>
    /// Cameras that draw into a texture are left out, so that one rendering the corner picture does
    /// not count as a second view on the screen.
    /// </summary>
    private static List<Camera> ScreenCameras(HeadlessHost host) =>
        host.Runtime.Rendering.Cameras.Where(c => c.IsActiveAndEnabled && c.TargetTexture == null).ToList();

    /// <summary>Drawn renderers that hang off the level camera: the machines.</summary>
    private static int DrawnToolParts(HeadlessHost host) =>
        host.Runtime.Rendering.Renderers.Count(r => r.Transform.Root == Orbit.Transform);

    /// <summary>
    /// The strings are matched by the switch in the test below. The level start has no case there,
    /// because the preview is already showing and nothing needs doing.
    /// </summary>
    public static TheoryData<string> WaysIntoThePreview => new()
    {
        "level start",
        "a drag on the target look",
        "a turn while cutting, then the eye",
        "a turn while cutting, then the target card",
    };

    [Theory]
    [MemberData(nameof(WaysIntoThePreview))]
    public void The_preview_shows_one_head_through_one_camera_from_the_target_looks_angle(string way)
    {
        using var host = GameHost.OpenLevel();
        var look = host.Find("Preview Turn Area").GetComponent<TargetLookView>()!;
        switch (way)
        {
            case "a drag on the target look":
                Drag(host, OnThePreview, new Vector2(400f, 60f));
                break;
            case "a turn while cutting, then the eye":
            case "a turn while cutting, then the target card":
                StartCutting(host);
                // Turns the cutting view away first, so that opening the preview has to bring back
                // the target look's own angle for the check to pass.
                Drag(host, BesideTheHead, new Vector2(-500f, -80f));
                host.PressButton(way.EndsWith("eye", StringComparison.Ordinal) ? "Preview Button" : "Target Card");
                host.Step();
                break;
        }

        Assert.True(Game.previewShowing);
        var camera = Assert.Single(ScreenCameras(host));
        Assert.Same(Orbit.SceneObject, camera.SceneObject);
        Assert.Equal(look.view, Orbit.View);
        var toCustomer = Vector3.Normalize(Game._currentObject!.Transform.Position - camera.Transform.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows the camera to be off by about 2.5 degrees.
        Assert.True(Vector3.Dot(toCustomer, camera.Transform.Forward) > 0.999f, "the camera does not face the customer");
        Assert.Equal(0, DrawnToolParts(host));
    }

    [Fact]
    public void Leaving_the_preview_returns_the_view_and_the_tools_to_where_the_player_was_cutting()
    {
        using var host = GameHost.OpenLevel();
        StartCutting(host);
        // Counted while cutting, as the number to return to. The later check that it is above zero
        // keeps the comparison from passing with no tools drawn at all.
        int toolParts = DrawnToolParts(host);
        Drag(host, BesideTheHead, new Vector2(-500f, -80f));
        var cuttingView = Orbit.View;

        host.PressButton("Preview Button");
        Drag(host, OnThePreview, new Vector2(300f, 0f));
        // Shows that the drag did turn the preview; otherwise finding the cutting view again
        // afterwards would prove nothing.
        Assert.NotEqual(cuttingView, Orbit.View);
        host.PressButton("Preview Done Button");
        host.Step();

        Assert.Equal(cuttingView, Orbit.View);
        Assert.True(toolParts > 0);
        Assert.Equal(toolParts, DrawnToolParts(host));
    }

    [Fact]
    public void The_preview_takes_no_tool_in_hand_and_cuts_no_hair()
    {
        using var host = GameHost.OpenLevel();
        // The strands are listed before the sweep, so one that is cut stays in the list and lowers
        // the count of those showing.
        var strands = Game._currentObject!.GetComponentsInChildren<CorrectHair>().Select(h => h.SceneObject).ToList();
        int shown = strands.Count(s => s.ActiveInHierarchy);
        var rest = host.ScreenPointOf("Trimmer Rest");

        // Where the resting trimmer stands while cutting: press there, wait out the warm-up and sweep the head.
        host.PointerDown(rest);
        host.RunFor(1.5f);
        // Checked with the finger still down and again after release, so a machine taken up during
        // the press is noticed too.
        Assert.False(Game._usingMachine);
        foreach (var x in new[] { 300f, 540f, 800f, 540f })
        {
            host.PointerMove(new Vector2(x, 1250f));
            host.RunFor(0.3f);
        }
        host.PointerUp();
        host.Step();

        Assert.False(Game._usingMachine);
        Assert.Equal(shown, strands.Count(s => s.ActiveInHierarchy));
        Assert.Equal(0f, Game.currentCorrectCut);
    }

    [Fact]
    public void The_target_picture_is_rendered_at_the_start_and_after_each_turn_of_the_preview_only()
    {
        var renderer = new CountingRenderer();
        var targetShown = new List<bool>();
        // Runs at each render and notes whether the removable objects were all hidden at that
        // moment, which is what makes the picture show the finished look. The notes are checked
        // together at the end.
        renderer.OnRender = _ => targetShown.Add(
            Game._currentObject!.GetComponent<Character>()!._removeableObjects.All(o => !o.ActiveInHierarchy));
        // The backend is set in the prepare step so that the render made at the level's start is
        // counted as well.
        using var host = GameHost.OpenLevel(prepare: rt => rt.Rendering.Backend = renderer);
        host.RunFor(1f);
        Assert.Single(renderer.Renders);
        var picture = renderer.Renders[0].Camera.TargetTexture;
        Assert.NotNull(picture);
        Assert.Same(picture, host.Find("Target Picture").GetComponent<Image>()!.Picture);

        // Cutting, turning the view and opening the preview again leave the picture as it is.
        StartCutting(host);
        Drag(host, BesideTheHead, new Vector2(-500f, 0f));
        host.RunFor(2f);
        host.PressButton("Preview Button");
        // A tap presses without dragging, so it is no turn and must not cause a render.
        host.Tap(OnThePreview);
        Assert.Single(renderer.Renders);

        // Each turn of the preview renders it once more, from the angle the player turned it to.
        Drag(host, OnThePreview, new Vector2(300f, 0f));
        Assert.Equal(2, renderer.Renders.Count);
        // Kept before the next drag changes the view; it is the angle the second render is
        // compared with.
        var turnedTo = Orbit.View;
        Drag(host, OnThePreview, new Vector2(0f, -200f));
        Assert.Equal(3, renderer.Renders.Count);
        host.PressButton("Preview Done Button");
        host.RunFor(2f);

        Assert.Equal(3, renderer.Renders.Count);
        // Guards the counts above: the backend went on drawing frames all the while, so three
        // renders does not mean that it stood idle.
        Assert.True(renderer.Frames > 300, $"only {renderer.Frames} frames were drawn meanwhile");
        Assert.All(targetShown, Assert.True);
        var target = Game._currentObject!.Transform.Position;
        var second = renderer.Renders[1];
        // Works out where a camera at the picture's distance belongs for the turned view, to
        // compare with the pose the renderer was given.
        var (position, rotation) = OrbitCamera.Around(target, turnedTo, LevelStage.PictureDistance);
        Assert.True(Vector3.Distance(position, second.Position) < 1e-3f, "the picture is not taken from the turned angle");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped; a value near 1 means equal rotations.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, second.Rotation)) > 0.9999f);
    }
}
