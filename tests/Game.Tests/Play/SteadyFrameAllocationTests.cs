using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// Once a level has warmed up (its buffers and pools grown, every kind of frame met once), its frames allocate
/// nothing: no garbage piles up while the player cuts, so no collection stalls the game. Allocation counts repeat
/// exactly from run to run; nothing here is timed.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void Cutting_the_densest_customer_allocates_nothing_per_frame_through_a_whole_round_of_the_sand_glass()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, LevelCatalog.All.First(r => r.Customer == GameContent.DenseCustomer).Number - 1);
        using var host = LevelInPlay.Start(store);
        var game = GameManager.instance!;
        var hair = game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true).ToList();
        LevelInPlay.RunTrimmer(host);
        var centre = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
        var clock = game._clock!;
        int frame = 0;

        // The warm-up runs into the second round, so that the glass has turned over once.
        int warmRound = clock.currentRound + 1;
        while (clock.currentRound <= warmRound && frame < 2000)
        {
            Sweep(host, centre, frame++);
            host.Step();
        }
        Assert.Equal(warmRound + 1, clock.currentRound);

        // One whole round, its turn over and the start of the next included.
        int cutBefore = hair.Count(h => !h.SceneObject.ActiveSelf);
        var allocated = new long[800];
        int measured = 0;
        while (clock.currentRound <= warmRound + 1 && measured < allocated.Length)
        {
            Sweep(host, centre, frame++);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated[measured++] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int cut = hair.Count(h => !h.SceneObject.ActiveSelf) - cutBefore;

        Assert.Equal(warmRound + 2, clock.currentRound);
        Assert.True(cut > 100, $"the trimmer cut only {cut} strands in the measured round");
        var allocating = Enumerable.Range(0, measured).Where(i => allocated[i] != 0).Select(i => $"frame {i}: {allocated[i]} bytes").ToList();
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {measured} frames allocated: {string.Join(", ", allocating.Take(10))}");
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("salon")]
    [InlineData("creative")]
    public void A_scene_left_to_itself_allocates_nothing_per_frame(string scene)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.FirstPop, 1);
        using var host = GameHost.StartReturning(store);
        host.RunUntilScene(GameScene.MainMenu);
        switch (scene)
        {
            case "salon":
                host.PressButton("Menu Play Button");
                host.RunUntilScene(GameScene.Saloon);
                break;
            case "creative":
                store.SetInt(SaveKeys.CreativeMode, 0);
                host.Runtime.Scenes.Load(GameScene.CreativeMode.BuildIndex);
                host.RunUntilScene(GameScene.CreativeMode);
                break;
        }
        // Long enough for the menu's promotion to show every tile once; measured over two more of them.
        host.RunFor(4f * PromoAd.SecondsPerTile);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFor(2f * PromoAd.SecondsPerTile + 0.1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Back and forth over face and scalp, as a player would sweep.
    private static void Sweep(HeadlessHost host, Vector3 centre, int frame)
    {
        float t = frame / 60f;
        float scale = host.Input.ScreenWidth / 1080f;
        host.PointerMove(new Vector2(centre.X, centre.Y) + new Vector2(MathF.Sin(t * 5f) * 380f, 150f + MathF.Sin(t * 0.7f) * 350f) * scale);
    }
}
