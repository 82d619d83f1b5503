/*
 * Boots the real game on a prepared store and checks what the boot scene has set after one frame.
 * The store outlives the hosts, which is how a second start sees what the first one left.
 */
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>The defaults the real boot scene writes at every start, whatever was stored before.</summary>
public sealed class BootDefaultsTests
{
    [Theory]
    [InlineData(null, null, "true")]
    [InlineData("false", 0, "false")]
    [InlineData("true", 1, "true")]
    [InlineData("false", 5, "false")]
    public void Vibration_keeps_the_players_choice_and_the_tutorial_key_is_one_after_every_boot(string? vibrate, int? tutorial,
        string vibrateAfter)
    {
        var store = new InMemoryKeyValueStore();
        // A null leaves the key out of the store, the case in which "true" is written as the
        // default.
        if (vibrate != null)
        {
            store.SetString(SaveKeys.Vibrate, vibrate);
        }
        if (tutorial is { } t)
        {
            store.SetInt(SaveKeys.TutorialNotFinished, t);
        }

        for (int boot = 0; boot < 2; boot++)
        {
            // Services are new for each boot, so StartCount covers that boot alone.
            var services = FakeServices.Create();
            using var host = GameHost.Start(store, services);
            host.Step();
            Assert.Equal(vibrateAfter, store.GetString(SaveKeys.Vibrate));
            Assert.Equal(1, store.GetInt(SaveKeys.TutorialNotFinished));
            Assert.True(((RecordingAnalytics)services.Analytics).StartCount >= 1);
            // Undoes the value just checked, so the second boot has to write 1 again and cannot
            // merely find it.
            store.SetInt(SaveKeys.TutorialNotFinished, 0);
        }
    }

    [Fact]
    public void The_boot_scene_keeps_the_screen_awake()
    {
        var services = FakeServices.Create();
        using var host = GameHost.StartReturning(services: services);
        host.Step();
        Assert.True(services.Display.NeverSleep);
    }
}
