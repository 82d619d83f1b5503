using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// The first level of the whole game in play, past its preview, and cuts by its real trimmer: taken in hand, run,
/// and strands put into its blade.
/// </summary>
internal static class LevelInPlay
{
    /// <summary>A returning player in the first level (or the one <paramref name="store"/> has reached), the preview dismissed and play started.</summary>
    public static HeadlessHost Start(InMemoryKeyValueStore? store = null)
    {
        var host = GameHost.OpenLevel(store ?? new InMemoryKeyValueStore());
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return host;
    }

    /// <summary>Takes the trimmer in hand over the middle of the face and holds it there until it runs.</summary>
    public static Trimmer RunTrimmer(HeadlessHost host)
    {
        var trimmer = GameManager.instance!._currentTrimmer!.GetComponent<Trimmer>()!;
        host.PointerDownOn(trimmer.SceneObject.Name);
        host.Step();
        host.PointerMove(new Vector2(540f, 800f));
        Assert.True(host.RunUntil(() => trimmer.handled, 3f), "the trimmer did not start");
        // Let the blade settle, so the strands it reached on the way are cut before the test's own.
        host.RunFor(0.5f);
        return trimmer;
    }

    /// <summary>A strand the level wants kept, put into the running blade: a wrong cut.</summary>
    public static SceneObject CutWrongly(HeadlessHost host)
    {
        var blade = GameManager.instance!._currentTrimmer!.GetComponentsInChildren<TrimmerCutter>().First(c => c.SceneObject.ActiveInHierarchy);
        var box = blade.GetComponent<BoxCollider>()!;
        var strand = new SceneObject("Kept Strand") { Tag = HairTags.Hair5, Layer = GameLayers.Hair };
        strand.Transform.Position = new Vector3(50f, 0f, 0f);
        strand.AddComponent<SphereCollider>().Radius = 0.02f;
        strand.AddComponent<CorrectHair>()._correctHair = false;
        host.Step();
        strand.Transform.Position = blade.Transform.TransformPoint(box.Center);
        host.Step();
        Assert.False(strand.ActiveSelf, "the blade did not cut the strand");
        return strand;
    }
}
