/*
 * Compares frames drawn through the renderer's hair layer with frames that draw the strands
 * directly. The first test builds two identical small scenes, applies the same change to both and
 * compares after each step, also checking how much the layer redrew. The second plays a real level
 * headlessly and switches a single renderer between the two ways on the same frame. Both read the
 * hidden window's pixels back through Draw and judge them in Compare. They enlarge that shared
 * window to 270 × 480 and must shrink it again at the end.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using Raylib_cs;
using Xunit;
using Color = Chairside.Engine.Core.Color;
using Material = Chairside.Engine.Rendering.Material;
using Mesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Window.Tests;

/// <summary>
/// The hair layer draws the hair only where it changed, so its pictures must be the very pictures of drawing every
/// strand every frame: after cuts and regrowth, with a machine passing in front, with the head turned.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HairLayerWindowTests
{
    private const int StrandCount = 3000;

    [SkippableFact]
    public void Pictures_with_the_hair_layer_match_drawing_every_strand_through_cuts_regrowth_a_passing_machine_and_a_turn()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the hair layer test (" + noDisplay + ")");
        HiddenGlWindow.Open();
        Raylib.SetWindowSize(270, 480);
        try
        {
            // The new size holds from the next frame on.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            // Two copies of one scene: batches take the world's changes, so each renderer needs a world of its own.
            using var layered = new Rig(hairLayer: true);
            using var direct = new Rig(hairLayer: false);
            Rig[] both = { layered, direct };

            // The first picture fills the layer. The second follows with nothing changed, so its
            // chunk count must be 0; the counter covers only the last frame, so it has to be read
            // before anything else is drawn.
            Same(layered, direct, "at rest");
            Same(layered, direct, "at rest, drawn from the layer alone");
            Assert.Equal(0, layered.Renderer.HairLayerChunksDrawnLastFrame);
            for (int frame = 0; frame < 6; frame++)
            {
                foreach (var rig in both)
                {
                    // A blade's sweep: a few strands a frame, across the front of the head.
                    for (int i = 0; i < 8; i++)
                    {
                        // Over the six frames the index runs 0, 7, 14 up to 47 * 7 = 329, so 48
                        // different strands are cut and none twice.
                        rig.Strands[(frame * 8 + i) * 7 % 600].SetActive(false);
                    }
                    // Moves from x = -0.6 to 0.4 at z = -1.3, between the camera at z = -4 and the
                    // head of radius 0.95, so the machine hides hair in one frame and uncovers it
                    // in the next.
                    rig.Machine.Transform.Position = new Vector3(-0.6f + frame * 0.2f, 0.3f, -1.3f);
                }
                // The frame has 129,600 pixels, so the limit below is 12,960; the lower bound of 1
                // shows that the cut did reach the layer.
                Same(layered, direct, $"cut frame {frame}");
                // Only round the cut strands, not the whole head.
                Assert.InRange(layered.Renderer.HairLayerPixelsRedrawnLastFrame, 1, 270 * 480 / 10);
            }
            foreach (var rig in both)
            {
                // Brings back the 29 cut strands with indices 0 to 196; those from 203 to 329 stay
                // cut, so the picture mixes regrown and missing hair.
                foreach (var s in rig.Strands.Take(200))
                {
                    s.SetActive(true);
                }
            }
            Same(layered, direct, "after regrowth");
            foreach (var rig in both)
            {
                // Strand 100 is no multiple of 7 and so was never cut. At three times its length
                // it reaches pixels it did not cover before, which the layer has to redraw as
                // well.
                rig.Strands[100].Transform.LocalScale = new Vector3(1f, 3f, 1f);
            }
            Same(layered, direct, "after a strand grew");
            foreach (var rig in both)
            {
                // Only the parent turns: no strand's own local transform changes, yet all of them
                // move on screen.
                rig.Head.Transform.Rotation = Rotations.FromEuler(0f, 25f, 0f);
            }
            Same(layered, direct, "after a turn");
        }
        finally
        {
            // Runs even when an assertion fails, so later tests that share the window do not
            // inherit the larger size; the empty frame makes the new size take hold.
            Raylib.SetWindowSize(64, 64);
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    [SkippableFact]
    public void In_a_level_the_trimmer_sweeping_the_densest_head_looks_as_it_does_with_every_strand_drawn()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the hair layer test (" + noDisplay + ")");
        HiddenGlWindow.Open();
        Raylib.SetWindowSize(270, 480);
        try
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            using var host = DenseLevel();
            using var renderer = new RaylibRenderer();
            var game = GameManager.instance!;
            // The head's middle in screen pixels; the pointer positions below are offsets from it.
            var centre = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
            host.PointerDownOn(game._currentTrimmer!.Name);
            // Lets the game see the press on the trimmer before the pointer moves away from it.
            host.Step();
            host.PointerMove(new Vector2(centre.X, centre.Y + 60f));
            // Holds the machine over the head for longer than its one-second warm-up, so that the
            // stroke cuts from its first frame.
            host.RunFor(1.2f);
            // Collected once, inactive strands included, so the count after the stroke looks at
            // the same strands as the count before it.
            var hair = game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true);
            int before = hair.Count(h => h.SceneObject.ActiveSelf);
            for (int frame = 0; frame < 48; frame++)
            {
                float t = frame / 60f;
                // In 48 frames t reaches about 0.78: the pointer swings 95 pixels right, returns
                // through the middle near frame 38 and ends about 66 left, while its height offset
                // climbs from 40 to about 87.
                host.PointerMove(new Vector2(centre.X + MathF.Sin(t * 5f) * 95f, centre.Y + 40f + MathF.Sin(t * 0.7f) * 90f));
                host.Step();
                // The same frame through the layer (kept up to date every frame) and with every strand drawn.
                renderer.HairLayer = true;
                var layered = Draw(renderer, host.Runtime);
                // True for frames 5, 11 and so on to 47, eight checks in all. The layer is still
                // drawn on the frames between, so each check sees the sum of several partial
                // redraws.
                if (frame % 6 == 5)
                {
                    // Drawn whole, the layer must hold exactly what its redraws of the changed pixels built up.
                    renderer.RedrawHairLayer();
                    Compare(Draw(renderer, host.Runtime), layered, $"stroke frame {frame}, layer drawn whole", allowed: 0);
                    // Holds for this one picture; the next pass of the loop turns the layer on
                    // again. The limit below comes to 64 pixels by integer division.
                    renderer.HairLayer = false;
                    var direct = Draw(renderer, host.Runtime);
                    Compare(direct, layered, $"stroke frame {frame}", allowed: 270 * 480 / 2000);
                }
            }
            // Without this the test would also pass if the trimmer never touched the hair and the
            // layer had nothing to update.
            Assert.True(hair.Count(h => h.SceneObject.ActiveSelf) < before - 20, "the sweep should have cut hair");
        }
        finally
        {
            Raylib.SetWindowSize(64, 64);
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    /// <summary>The level of the game's densest customer, past its preview, as a newcomer who has seen the hints.</summary>
    private static HeadlessHost DenseLevel()
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.FirstPop, 1);
        store.SetInt(SaveKeys.FingerTest, 1);
        // The store counts levels from 0 and the catalog from 1, so level 7 is saved as 6.
        store.SetInt(SaveKeys.Level, LevelCatalog.All.First(r => r.Customer == GameContent.DenseCustomer).Number - 1);
        var host = new HeadlessHost(GameScenes.Create(), store, startScene: GameScene.Level.BuildIndex, screenWidth: 270, screenHeight: 480,
            prepare: rt => GameContent.Register(rt.Resources));
        // Steps until the level has put its head in place, and gives up after 600 steps so that a
        // level that never loads cannot hang the test.
        for (int i = 0; i < 600 && GameManager.instance?._currentObject == null; i++)
        {
            host.Step();
        }
        host.Step();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return host;
    }

    /// <summary>Draws a frame with each renderer and compares the pictures pixel for pixel.</summary>
    private static void Same(Rig layered, Rig direct, string moment)
    {
        var expected = Draw(direct.Renderer, direct.Runtime);
        // Guards against two empty pictures matching. Strong red with little blue singles out the
        // hair: the background and the machine have too little red, the skin too much blue.
        int orange = 0;
        for (int p = 0; p < expected.Length; p += 4)
        {
            orange += expected[p] > 100 && expected[p + 2] < 60 ? 1 : 0;
        }
        Assert.True(orange > 2000, $"{moment}: the hair should show ({orange} pixels)");
        Compare(expected, Draw(layered.Renderer, layered.Runtime), moment);
    }

    /// <param name="allowed">Pixels that may differ: against strands drawn directly, the layer's own placing of the
    /// strands and its depth read back may turn which of two shows where they all but touch (a level's hair meets
    /// itself at every joint).</param>
    private static void Compare(byte[] expected, byte[] actual, string moment, int allowed = 12)
    {
        Assert.Equal(expected.Length, actual.Length);
        int differing = 0;
        int worst = 0;
        // Bytes come in fours as red, green, blue, alpha, and alpha is left out. A pixel's
        // difference is its largest channel difference: (200, 90, 30) against (200, 88, 33) gives
        // 3 and counts as one differing pixel. The size of the worst difference only feeds the
        // message.
        for (int p = 0; p < expected.Length; p += 4)
        {
            int d = 0;
            for (int c = 0; c < 3; c++)
            {
                d = Math.Max(d, Math.Abs(expected[p + c] - actual[p + c]));
            }
            differing += d > 0 ? 1 : 0;
            worst = Math.Max(worst, d);
        }
        Assert.True(differing <= allowed, $"{moment}: {differing} pixels differ (worst by {worst})");
    }

    private static byte[] Draw(RaylibRenderer renderer, EngineRuntime runtime)
    {
        Raylib.BeginDrawing();
        renderer.DrawFrame(runtime);
        // Read before EndDrawing, because that swaps the buffers and the frame just drawn could no
        // longer be relied on to be in the back buffer.
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Rows follow one another from the top: in a picture 270 wide, pixel (2, 1)
                    // starts at byte (270 + 2) * 4 = 1088.
                    int p = (y * image.Width + x) * 4;
                    (bytes[p], bytes[p + 1], bytes[p + 2], bytes[p + 3]) = (c.R, c.G, c.B, c.A);
                }
            }
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A head with hair, a machine in front, a camera and a light, drawn by a renderer of its own.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(bool hairLayer)
        {
            Renderer = new RaylibRenderer { HairLayer = hairLayer };
            Runtime = new EngineRuntime(new SceneList().Add("Head", _ => Build()), new MouseInput(), new InMemoryKeyValueStore(), FakeServices.Create());
            // Loading the scene runs Build, which fills Strands, Head and Machine; until then the
            // latter two are null despite their types.
            Runtime.Scenes.LoadNow(0);
        }

        public RaylibRenderer Renderer { get; }

        public EngineRuntime Runtime { get; }

        public List<SceneObject> Strands { get; } = new();

        public SceneObject Head { get; private set; } = null!;

        public SceneObject Machine { get; private set; } = null!;

        public void Dispose()
        {
            Runtime.Dispose();
            Renderer.Dispose();
        }

        private void Build()
        {
            var light = new SceneObject("Key Light").AddComponent<Light>();
            light.Transform.Rotation = Rotations.FromEuler(40f, 30f, 0f);
            var cameraObject = new SceneObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0.2f, -4f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.ClearColor = new Color(0.1f, 0.3f, 0.5f);

            Head = new SceneObject("Head");
            var skin = new SceneObject("Skin", Head).AddComponent<MeshRenderer>();
            skin.Mesh = Sphere(0.95f);
            skin.Material = new Material(new Color(0.9f, 0.7f, 0.6f), "Skin");
            var hair = new Material(new Color(0.8f, 0.35f, 0.1f), "Hair") { Strand = true };
            // One triangle, 0.04 wide at the root and 0.35 long, growing along its local Y. All
            // strands share this mesh and the hair material and differ only in their transforms.
            var blade = new Mesh("Strand")
            {
                Vertices = new[] { new Vector3(-0.02f, 0f, 0f), new Vector3(0.02f, 0f, 0f), new Vector3(0f, 0.35f, -0.05f) },
                // Both windings: drawn from either side.
                Indices = new[] { 0, 2, 1, 0, 1, 2 },
                Tangents = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            };
            // The golden angle, about 2.4 radians. Turning by it from one strand to the next
            // spreads them in a spiral without visible rows, and the same way in every Rig, which
            // the comparison depends on.
            float golden = MathF.PI * (3f - MathF.Sqrt(5f));
            for (int k = 0; k < StrandCount; k++)
            {
                // Runs from almost 1 at the crown to about -0.3, leaving the underside bald. Equal
                // steps in height cover equal areas of a sphere, so the density is even, and low
                // indices lie near the top.
                float y = 1f - 1.3f * (k + 0.5f) / StrandCount;
                float r = MathF.Sqrt(1f - y * y);
                var d = new Vector3(r * MathF.Cos(golden * k), y, r * MathF.Sin(golden * k));
                var o = new SceneObject("Strand " + k, Head);
                o.Transform.LocalPosition = d * 0.95f;
                // Turns the strand's Y axis onto the outward direction d, about the axis at right
                // angles to both. The small offset keeps that axis from being zero, and Normalize
                // from giving NaN, if d lay along Y; the clamp keeps rounding from pushing Acos
                // out of its range.
                o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d) + new Vector3(1e-4f, 0f, 0f)),
                    MathF.Acos(Math.Clamp(d.Y, -1f, 1f)));
                var strand = o.AddComponent<MeshRenderer>();
                strand.Mesh = blade;
                strand.Material = hair;
                Strands.Add(o);
            }

            Machine = new SceneObject("Machine");
            var body = Machine.AddComponent<MeshRenderer>();
            body.Mesh = Sphere(0.25f);
            body.Material = new Material(new Color(0.2f, 0.2f, 0.25f), "Machine");
        }

        /// <summary>A UV sphere, too big to be merged.</summary>
        private static Mesh Sphere(float radius)
        {
            const int rings = 16;
            const int sectors = 24;
            var vertices = new List<Vector3>();
            for (int i = 0; i <= rings; i++)
            {
                float phi = MathF.PI * i / rings;
                // Includes the last column, which repeats the first one's positions to close the
                // seam: 17 rows of 25 make 425 vertices.
                for (int j = 0; j <= sectors; j++)
                {
                    float theta = 2f * MathF.PI * j / sectors;
                    vertices.Add(radius * new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)));
                }
            }
            var indices = new List<int>();
            for (int i = 0; i < rings; i++)
            {
                for (int j = 0; j < sectors; j++)
                {
                    // a and b are the same column in neighbouring rows. For i = 1, j = 2 they are
                    // 27 and 52, giving the triangles 27, 28, 52 and 28, 53, 52. At the poles one
                    // of the two has no area.
                    int a = i * (sectors + 1) + j;
                    int b = a + sectors + 1;
                    indices.AddRange(new[] { a, a + 1, b, a + 1, b + 1, b });
                }
            }
            // The sphere is centred on its origin, so each normalised position is also the normal
            // there.
            return new Mesh("Sphere") { Vertices = vertices.ToArray(), Normals = vertices.Select(Vector3.Normalize).ToArray(), Indices = indices.ToArray() };
        }
    }
}
