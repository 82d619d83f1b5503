using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Replay;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Shell;
using Chairside.TestSupport;
using Xunit.Sdk;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// A player who presses anything anywhere: taps, drags, buttons, Esc and uneven frames, from every scene of the build
/// list in turn, with a fixed seed so that a failure repeats. The run is recorded; a failing one leaves its recording
/// behind, named in the failure, for <see cref="A_recorded_random_run_replays_to_the_same_store_and_the_same_last_frame"/>.
/// </summary>
public class RandomInputTests
{
    /// <summary>A recording to replay instead of a fresh run, for example the one a failing run left behind.</summary>
    public const string ReplayVariable = "CHAIRSIDE_REPLAY";

    // Six scenes: 20,400 frames of random input, besides the frames of the levels played.
    private const int FramesPerScene = 3400;
    private const int TransformCheckEvery = 50;

    private static readonly GameScene[] Scenes =
        { GameScene.Boot, GameScene.MainMenu, GameScene.Saloon, GameScene.Spare, GameScene.Level, GameScene.CreativeMode };

    [Fact]
    public void Random_input_over_every_scene_throws_nothing_keeps_money_and_level_in_step_and_no_transform_goes_nan()
    {
        var recording = Path.Combine(Path.GetTempPath(), $"chairside-random-input-{Environment.ProcessId}.chairrec");
        try
        {
            int wins = PlayRandomly(recording, 20261224, FramesPerScene);
            // The checks saw money paid and the level move.
            Assert.True(wins >= 5, $"only {wins} levels were won");
        }
        catch (Exception e)
        {
            throw new XunitException(
                $"{e.Message}\nThe run is recorded in {recording}; replay it with {ReplayVariable}={recording} dotnet test tests/Game.Tests "
                + $"--filter {nameof(A_recorded_random_run_replays_to_the_same_store_and_the_same_last_frame)}", e);
        }
        File.Delete(recording);
    }

    [Fact]
    public void A_recorded_random_run_replays_to_the_same_store_and_the_same_last_frame()
    {
        if (Environment.GetEnvironmentVariable(ReplayVariable) is { Length: > 0 } given)
        {
            using var failed = GameHost.Replay(given);
            int level = failed.Runtime.Store.GetInt(SaveKeys.Level);
            for (int frame = 0; failed.ReplayFrame(); frame++)
            {
                Check(failed, $"replayed frame {frame} (in {failed.ActiveScene.Name})", ref level, frame % TransformCheckEvery == 0);
            }
            Assert.Null(failed.Player!.Finish(failed.Runtime));
            return;
        }
        using var folder = new TempFolder();
        var file = folder.File("random.chairrec");
        List<string>? played = null;
        PlayRandomly(file, 7, 400, host => played = FrameState.Of(host));
        var session = RecordedSession.Read(file);

        using var replay = GameHost.Replay(file);
        Assert.Null(replay.ReplayToEnd());

        Assert.Equal(Scenes.Length, session.SceneLoads.Count);
        Assert.Equal(played, FrameState.Of(replay));
    }

    /// <summary>Random input over every scene, recorded into <paramref name="recording"/>; the levels won on the way.</summary>
    private static int PlayRandomly(string recording, int seed, int framesPerScene, Action<HeadlessHost>? atEnd = null)
    {
        var store = new InMemoryKeyValueStore();
        // The review prompt would stand between the played levels and their buttons.
        store.SetInt(SaveKeys.IsRated, 1);
        var random = new Random(seed);
        using var host = GameHost.StartReturning(store, recordTo: recording);
        int frames = 0;
        int wins = 0;
        foreach (var scene in Scenes)
        {
            host.LoadScene(scene.BuildIndex);
            int level = store.GetInt(SaveKeys.Level);
            var seen = host.ActiveScene;
            for (int i = 0; i < framesPerScene; i++, frames++)
            {
                string where = $"frame {frames} (from {scene.Name}, in {host.ActiveScene.Name})";
                if (host.ActiveScene != seen)
                {
                    seen = host.ActiveScene;
                    // Now and then a level is played to its win, so that the pay, the win panel's buttons and the
                    // level's steps come under random fingers too.
                    if (GameScene.Level.Is(seen) && random.Next(3) == 0)
                    {
                        host.PointerUp();
                        CampaignPlayer.PlayToWin(host);
                        host.PressButton("Next Button");
                        wins++;
                        Assert.Equal(level + 1, store.GetInt(SaveKeys.Level));
                        level++;
                    }
                    // The salon leads into a level only through its selection, which random fingers seldom get
                    // through: most times the salon is entered, the next level is chosen there.
                    else if (GameScene.Saloon.Is(seen) && random.Next(3) != 0)
                    {
                        host.PointerUp();
                        host.RunFor(0.8f);
                        host.PressButton("Play Button");
                        host.StepFrames(3);
                        var selection = host.Find("Selection Panel").GetComponent<Game.Salon.SelectionCanvas>()!;
                        host.PressButton($"Level Button {selection.NextLevel + 1}");
                    }
                }
                Act(host, random);
                host.Step(random.Next(20) == 0 ? (float)random.NextDouble() * 0.25f : HeadlessHost.DefaultStep);
                Check(host, where, ref level, i % TransformCheckEvery == 0 || i == framesPerScene - 1);
            }
        }
        atEnd?.Invoke(host);
        return wins;
    }

    private static void Check(HeadlessHost host, string where, ref int level, bool transforms)
    {
        var store = host.Runtime.Store;
        Assert.True(store.GetInt(SaveKeys.Doller) >= 0, $"{where}: money {store.GetInt(SaveKeys.Doller)}");
        int now = store.GetInt(SaveKeys.Level);
        // A step at a time, or to a level reached before, as the salon's selection may choose.
        bool chosen = now != level && now <= store.GetInt(SaveKeys.LevelCompleted);
        Assert.True(now >= 0 && (Math.Abs((long)now - level) <= 1 || chosen), $"{where}: the stored level went from {level} to {now}");
        level = now;
        if (transforms)
        {
            AssertNoNaN(host, where);
        }
    }

    private static void Act(HeadlessHost host, Random random)
    {
        var input = host.Input;
        var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
        if (input.PrimaryHeld)
        {
            if (random.Next(8) == 0)
            {
                host.PointerUp();
            }
            else
            {
                var step = new Vector2(random.Next(-60, 61), random.Next(-60, 61));
                host.PointerMove(Vector2.Clamp(input.Position + step, Vector2.Zero, screen));
            }
            return;
        }
        switch (random.Next(40))
        {
            case 0 or 1 or 2:
                host.PointerDown(new Vector2(random.NextSingle(), random.NextSingle()) * screen);
                break;
            case 3 or 4 or 5:
                PressSomeButton(host, random);
                break;
            case 6 when random.Next(4) == 0:
                input.PressBack();
                break;
            case 7:
                input.Scroll(random.NextSingle() * 2f - 1f);
                break;
        }
    }

    // Random points rarely land on a button, so a player who goes for them is mixed in.
    private static void PressSomeButton(HeadlessHost host, Random random)
    {
        var buttons = host.Runtime.FindAll<Button>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        if (buttons.Count == 0)
        {
            return;
        }
        var name = buttons[random.Next(buttons.Count)].SceneObject.Name;
        host.PointerDown(host.ScreenPointOfUi(name));
    }

    private static void AssertNoNaN(HeadlessHost host, string where)
    {
        foreach (var o in host.Runtime.Objects)
        {
            var t = o.Transform;
            bool finite = IsFinite(t.LocalPosition) && IsFinite(t.LocalScale)
                && float.IsFinite(t.LocalRotation.X) && float.IsFinite(t.LocalRotation.Y)
                && float.IsFinite(t.LocalRotation.Z) && float.IsFinite(t.LocalRotation.W);
            Assert.True(finite, $"{where}: '{o.Name}' has position {t.LocalPosition}, rotation {t.LocalRotation}, scale {t.LocalScale}");
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
