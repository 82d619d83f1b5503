/*
 * Checks desktop settings by calling them directly with plain values. Pointer mapping, monitor
 * density and command line parsing are tested as tables of input and result. The quality tests
 * keep their file in a temporary folder, and follow the level, the saved value and the change
 * events together.
 */
using System.Numerics;
using Chairside.App;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Quality;
using Chairside.Engine.Desktop.Window;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Desktop.Tests;

/// <summary>The small pieces of the desktop host that need no window: flags, pointer mapping, quality presets.</summary>
public sealed class DesktopSettingsTests
{
    /// <summary>
    /// Window y runs downwards and engine y upwards, so the result is height minus y: 960 - 300 =
    /// 660. x stays as it is here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960, 0f, 960f)]
    [InlineData(100f, 960f, 960, 100f, 0f)]
    [InlineData(270f, 300f, 960, 270f, 660f)]
    public void Mouse_position_is_counted_from_the_bottom_left(float x, float y, int height, float expectedX, float expectedY)
    {
        Assert.Equal(new Vector2(expectedX, expectedY), GameColumn.Of(540, height).ToEngine(new Vector2(x, y)));
    }

    /// <summary>
    /// Density is pixels / millimetres * 25.4: 1920 / 508 * 25.4 = 96. A width of 0 mm can't be
    /// divided by, and 5 mm would give about 9754, so both take the fallback.
    /// </summary>
    [Theory]
    [InlineData(1920, 508, 96f)]
    [InlineData(3840, 600, 162.56f)]
    [InlineData(1920, 0, MouseInput.FallbackDpi)]
    [InlineData(1920, 5, MouseInput.FallbackDpi)]
    public void Monitor_density_comes_from_its_physical_width_unless_that_is_implausible(int pixels, int millimetres, float expected)
    {
        Assert.Equal(expected, MouseInput.DpiFrom(pixels, millimetres), 1f);
    }

    /// <summary>
    /// A screenshot without a frame count runs 3 frames, and with neither flag the count is 0.
    /// Quality names are matched whatever their case, and a missing one stays null, which differs
    /// from level 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "/tmp/a.png", "--frames", "12" }, "/tmp/a.png", 12, 0, null)]
    [InlineData(new[] { "--screenshot", "/tmp/b.png" }, "/tmp/b.png", 3, 0, null)]
    [InlineData(new[] { "--scene", "0", "--quality", "HIGH" }, null, 0, 0, 2)]
    [InlineData(new string[0], null, 0, 0, null)]
    public void Command_line_sets_the_screenshot_frames_scene_and_quality(string[] args, string? shot, int frames, int scene, int? quality)
    {
        Assert.True(Program.TryParse(args, sceneCount: 1, out var options, out var error), error);

        Assert.Equal(shot, options.ScreenshotPath);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(scene, options.StartScene);
        Assert.Equal(quality, options.QualityLevel);
    }

    /// <summary>
    /// Scene numbers start at 0, so with one scene the number 1 is already out of range. The first
    /// row lacks the value its flag needs.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--scene 1")]
    [InlineData("--quality ultra")]
    [InlineData("--fullscreen yes")]
    public void Command_line_refuses_bad_values_with_a_message(string commandLine)
    {
        Assert.False(Program.TryParse(commandLine.Split(' '), sceneCount: 1, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Quality_level_is_remembered_for_the_next_start_and_bad_levels_change_nothing()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "quality.txt");
        var quality = new DesktopQuality(1, msaaActive: false, file);
        var changes = new List<int>();
        quality.LevelChanged += changes.Add;

        quality.SetLevel(2);
        // Levels run from 0 to 2. Both calls outside that range must leave the level and the file
        // alone and raise no event.
        quality.SetLevel(7);
        quality.SetLevel(-1);

        Assert.Equal(2, quality.Level);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal(new[] { "Low", "Medium", "High" }, quality.Names);
        Assert.Equal(2, DesktopQuality.LoadSavedLevel(file, fallback: 1));
        Assert.Equal(1, DesktopQuality.LoadSavedLevel(Path.Combine(folder.Path, "missing.txt"), fallback: 1));
    }

    [Fact]
    public void A_default_applies_for_the_run_only_and_never_becomes_the_players_choice()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "quality.txt");
        var quality = new DesktopQuality(1, msaaActive: false, file);
        var changes = new List<int>();
        quality.LevelChanged += changes.Add;

        // Applying a default changes the level and raises LevelChanged like a choice does, but
        // writes no file and leaves IsChosen false.
        quality.ApplyDefault(0);

        Assert.Equal((0, false), (quality.Level, quality.IsChosen));
        Assert.Null(DesktopQuality.SavedLevel(file));
        quality.SetLevel(2);
        Assert.Equal((2, true), (quality.Level, quality.IsChosen));
        Assert.Equal(2, DesktopQuality.SavedLevel(file));
        // Even after a choice, a default moves only the running level: the event list gains a 1
        // while the file still holds 2.
        quality.ApplyDefault(1);
        Assert.Equal(2, DesktopQuality.SavedLevel(file));
        Assert.Equal(new[] { 0, 2, 1 }, changes);
        Assert.True(new DesktopQuality(2, msaaActive: true, file, chosen: true).IsChosen);
    }

    [Fact]
    public void Presets_run_from_cheapest_to_finest()
    {
        var all = QualityPreset.All;

        Assert.True(all[0].RenderScale < all[1].RenderScale);
        Assert.False(all[1].Msaa);
        Assert.True(all[2].Msaa);
    }
}
