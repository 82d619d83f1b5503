using System.Diagnostics;
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Bench;

/// <summary>
/// The level scene with the game's densest customer, past the preview, with whatever machines the scene builds;
/// the selected trimmer can be held over the head and swept along a fixed stroke. Each rig is its own runtime:
/// several can run side by side on one thread, each made current before it is touched.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    private readonly List<CorrectHair> hair;
    private Vector2 centre;
    private int nextToCut;
    private int removedAtLastCut;
    private readonly Queue<SceneObject> cutLog = new();

    public LevelRig(ContactSearch search = ContactSearch.Tree, int screenWidth = 1080, int screenHeight = 1920)
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.FirstPop, 1);
        store.SetInt(SaveKeys.FingerTest, 1);
        var dense = LevelCatalog.All.First(r => r.Customer == GameContent.DenseCustomer);
        store.SetInt(SaveKeys.Level, dense.Number - 1);
        var clock = Stopwatch.StartNew();
        Host = new HeadlessHost(GameScenes.Create(), store, startScene: GameScene.Level.BuildIndex, screenWidth: screenWidth,
            screenHeight: screenHeight, prepare: rt => GameContent.Register(rt.Resources));
        double buildMs = clock.Elapsed.TotalMilliseconds;
        Host.Runtime.Physics.ContactSearch = search;
        // The customer arrives a second into the level; the frame it arrives in is the rest of the load.
        double slowest = 0;
        for (int i = 0; i < 600 && GameManager.instance?._currentObject == null; i++)
        {
            clock.Restart();
            Host.Step();
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
        }
        Host.Step();
        LoadMs = buildMs + slowest;
        Game = GameManager.instance!;
        hair = Game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true).ToList();
        Host.PressButton("Preview Done Button");
        Host.RunFor(1.1f);
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    /// <summary>Building the scene and the frame the customer arrives in, in milliseconds.</summary>
    public double LoadMs { get; }

    public int Strands => hair.Count;

    /// <summary>Hair strands hidden so far (cut, or put away by <see cref="HideHair"/>).</summary>
    public int Removed => hair.Count(h => !h.SceneObject.ActiveSelf);

    /// <summary>Presses the selected trimmer and holds it over the head until it runs.</summary>
    public void Hold()
    {
        Host.Runtime.MakeCurrent();
        var cam = Camera.Main!;
        var c = cam.WorldToScreenPoint(Vector3.Zero);
        centre = new Vector2(c.X, c.Y);
        Host.PointerDownOn(Game._currentTrimmer!.Name);
        Host.Step();
        Host.PointerMove(centre + new Vector2(0f, 250f) * Scale);
        Host.RunFor(1.2f);
    }

    /// <summary>Where the pointer is in frame <paramref name="frame"/> of the stroke: back and forth over face and scalp.</summary>
    public void Stroke(int frame)
    {
        float t = frame / 60f;
        Host.PointerMove(centre + new Vector2(MathF.Sin(t * 5f) * 380f, 150f + MathF.Sin(t * 0.7f) * 350f) * Scale);
    }

    /// <summary>
    /// Before a frame: the blade cuts strands, in hair order, until <paramref name="count"/> have gone since the
    /// last call (those the sweep itself cut count too); and the strands cut <paramref name="regrowAfter"/> calls
    /// ago grow back, so that the head keeps about the same amount of hair to draw however long it runs.
    /// </summary>
    /// <returns>The strands cut: by the sweep in the last frame, and now.</returns>
    public int CutUpTo(int count, int regrowAfter)
    {
        Host.Runtime.MakeCurrent();
        var cutter = Game._currentTrimmer!.GetComponentInChildren<TrimmerCutter>()!;
        int swept = Removed - removedAtLastCut;
        int want = count - swept;
        int cut = swept;
        for (int tries = 0; want > 0 && tries < hair.Count; tries++)
        {
            nextToCut = (nextToCut + 1) % hair.Count;
            var strand = hair[nextToCut].SceneObject;
            if (strand.ActiveSelf && strand.Tag != HairTags.Hair1 && strand.Tag != HairTags.Beard1)
            {
                cutter.CutHairLayer(strand);
                cutLog.Enqueue(strand);
                want--;
                cut++;
            }
        }
        while (cutLog.Count > count * regrowAfter)
        {
            cutLog.Dequeue().SetActive(true);
        }
        removedAtLastCut = Removed;
        return cut;
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Every hair strand put away, as if all were cut at once (the frame with the head alone).</summary>
    public void HideHair()
    {
        Host.Runtime.MakeCurrent();
        foreach (var h in hair)
        {
            h.SceneObject.SetActive(false);
        }
    }

    /// <summary>The strands removed and the score, in one line: equal runs cut the same hair.</summary>
    public string Fingerprint()
    {
        ulong hash = 14695981039346656037UL;
        for (int i = 0; i < hair.Count; i++)
        {
            if (!hair[i].SceneObject.ActiveSelf)
            {
                hash = (hash ^ (ulong)i) * 1099511628211UL;
            }
        }
        return $"{Removed} removed, set {hash:x16}, score {Game.currentCorrectCut:R}, wrong {Game.wrongHairList.Count}";
    }

    // The stroke was drawn on the reference screen; narrower screens get a proportionally shorter one.
    private float Scale => Host.Input.ScreenWidth / 1080f;

    public void Dispose()
    {
        // The scene's components tear down with their own runtime current.
        Host.Runtime.MakeCurrent();
        Host.Dispose();
    }
}
