/*
 * Runs a published build as a child process and checks its first frame, its version line and the
 * desktop entry it installs. The constructor copies the build into a temporary folder and points
 * HOME inside that folder; the tests then start the copy with the shared environment map. xUnit
 * creates a new instance for each test case, so each case gets its own copy, home and data folder,
 * and a change to the map stays within its case. Without the environment variable nothing is
 * copied and the tests skip.
 */
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The standalone build as a player gets it, when CHAIRSIDE_PUBLISHED_PROGRAM names it (CI publishes one): its
/// folder copied away from the source tree into one with a space in its name.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PublishedProgramTests : IDisposable
{
    public const string Variable = "CHAIRSIDE_PUBLISHED_PROGRAM";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly TempFolder root = new();
    /// <summary>
    /// Stays empty when the variable names nothing; the tests read a length of zero as the signal
    /// to skip.
    /// </summary>
    private readonly string program = "";
    private readonly Dictionary<string, string?> environment;

    public PublishedProgramTests()
    {
        var published = Environment.GetEnvironmentVariable(Variable);
        // Only the path is set here and no folder is created, which leaves a test free to put a
        // plain file at that place.
        environment = new Dictionary<string, string?> { ["HOME"] = Path.Combine(root.Path, "home") };
        if (string.IsNullOrEmpty(published))
        {
            return;
        }
        var folder = Path.Combine(root.Path, "Chair side");
        Directory.CreateDirectory(folder);
        // The program and the native libraries beside it; a copy keeps each file's mode, so it stays runnable.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(published)!))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        program = Path.Combine(folder, Path.GetFileName(published));
    }

    public void Dispose() => root.Dispose();

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void First_frame_of_the_published_program_is_saved_and_shows_the_age_question(bool homeIsAFile)
    {
        // The skips come first because an empty program path could not be started.
        Skip.If(program.Length == 0, $"{Variable} names no published program");
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        var data = Path.Combine(root.Path, "data");
        var shot = Path.Combine(root.Path, "first.png");
        if (homeIsAFile)
        {
            // Nothing can be written under the home folder: the game still starts, and plays on without saving.
            File.WriteAllText(environment["HOME"]!, "");
            environment["XDG_DATA_HOME"] = null;
        }

        var run = AppProcess.RunProgram(program, data, Timeout, environment, "--screenshot", shot, "--frames", "1");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = Picture.Load(shot);
        // Half the 1080 × 1920 canvas in each direction.
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        double background = picture.Share((r, g, b) => Near(r, 0x1D) && Near(g, 0x21) && Near(b, 0x40));
        double card = picture.Share((r, g, b) => r > 245 && g > 245 && b > 245);
        // Bounded on both sides: too little means the backdrop is missing, too much means hardly
        // anything was drawn over it.
        Assert.True(background is > 0.3 and < 0.8, $"the background covers {background:P1}");
        Assert.True(card > 0.1, $"the white card covers {card:P1}");
        // Flat areas alone give only a handful of colours; the smoothed edges of letters add the
        // many shades counted here.
        Assert.True(picture.DistinctColors() > 50, $"only {picture.DistinctColors()} colours: no text drawn");
        // The store must exist under the data folder in the normal case and must be absent when
        // home is a file.
        Assert.Equal(!homeIsAFile, File.Exists(Path.Combine(data, "chairside", "store.db")));
    }

    [SkippableFact]
    public void Published_program_knows_its_version_and_its_launcher_starts_it_where_it_lies()
    {
        Skip.If(program.Length == 0, $"{Variable} names no published program");
        var data = Path.Combine(root.Path, "data");

        var version = AppProcess.RunProgram(program, data, Timeout, environment, "--version");
        var install = AppProcess.RunProgram(program, data, Timeout, environment, "--install-desktop-entry");

        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^Chairside \d+\.\d+\.\d+\n$", version.Output);
        Assert.True(install.ExitCode == 0, $"exit {install.ExitCode}: {install.Errors}");
        var entryPath = Path.Combine(data, "applications", "chairside.desktop");
        var entry = DesktopEntryFile.Load(entryPath);
        DesktopEntryTests.AssertValid(entry);
        // The program's path contains a space, so an unquoted Exec value would split at "Chair
        // side" into two arguments and fail this comparison.
        Assert.Equal(new[] { program }, DesktopEntryFile.ExecArguments(entry.Values["Exec"]));
        DesktopEntryTests.AssertLauncherIcon(entry.Values["Icon"]);
        DesktopEntryTests.ValidatorAccepts(entryPath);
    }

    /// <summary>
    /// Allows 6 either way per channel, so a target of 0x1D (29) accepts 23 to 35.
    /// </summary>
    private static bool Near(int value, int target) => Math.Abs(value - target) <= 6;
}
