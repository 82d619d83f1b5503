/*
 * Starts the program as a child process with command-line options and checks its exit code, output
 * and error text. Each test hands AppProcess.Run a TempFolder of its own as the data folder, so
 * the tests share nothing but the timeout. Exit code 0 goes with a command that did its work, and
 * 2 with a refused command line, whose reason is then read from the error text.
 */
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>The program's command line as a player types it.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("usage: Chairside", run.Output);
        Assert.Contains("--screenshot", run.Output);
        Assert.Contains("--version", run.Output);
        Assert.Contains("--install-desktop-entry", run.Output);
        Assert.Contains("--uninstall-desktop-entry", run.Output);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void Version_prints_the_name_and_the_version_of_the_project_file()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, "--version");

        Assert.Equal(0, run.ExitCode);
        // The whole output is compared, so a second line or a missing line end fails too.
        Assert.Equal($"Chairside {ProjectVersion()}\n", run.Output);
        Assert.Equal("", run.Errors);
        // Nothing is written: a version check is no first start.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Theory]
    [InlineData("--version", "--demo")]
    [InlineData("--scene", "1", "--install-desktop-entry")]
    public void A_command_given_with_other_options_is_refused(params string[] args)
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, args);

        Assert.Equal(2, run.ExitCode);
        // The message has to open with an option's name. Only its first line must hold the reason,
        // so more lines may follow.
        Assert.StartsWith("--", run.Errors);
        Assert.Contains("stands alone", run.Errors.Split('\n')[0]);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    /// <summary>The Version the program's project file sets, read from the file itself.</summary>
    private static string ProjectVersion()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's build folder to the one that holds the solution file. At the top
        // of the file system Parent is null, which ends the search with the exception.
        while (!File.Exists(Path.Combine(root.FullName, "Chairside.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the source tree.");
        }
        var project = Path.Combine(root.FullName, "src", "App", "App.csproj");
        // Single throws when the project file has no Version element or more than one.
        var version = System.Xml.Linq.XDocument.Load(project).Descendants("Version").Single().Value;
        // Three plain numbers are required: 1.2.3 passes, 1.2 and 1.2.3-beta do not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        return version;
    }

    [Theory]
    [InlineData("level4")]
    [InlineData("--scene", "1", "stray")]
    public void A_stray_word_is_named_as_such(params string[] args)
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, args);

        Assert.Equal(2, run.ExitCode);
        var first = run.Errors.Split('\n')[0];
        // The stray word is the last argument in both cases. With "--scene 1 stray" the message
        // must name 'stray', not the 1 that belongs to --scene.
        Assert.Contains($"'{args[^1]}'", first);
        Assert.DoesNotContain("needs a value", run.Errors);
    }

    [Theory]
    [InlineData("", "no file")]
    [InlineData("shot", ".png")]
    [InlineData("/dev/full", ".png")]
    [InlineData("folder.png", "folder")]
    public void A_screenshot_name_that_cannot_be_a_picture_is_refused_in_one_line(string name, string reason)
    {
        using var data = new TempFolder();
        // A folder with a picture's ending, so that "folder.png" is refused for being a folder and
        // not for its name.
        Directory.CreateDirectory(Path.Combine(data.Path, "folder.png"));
        // The empty name must stay empty: combined with the data folder it would become that
        // folder's path and test something else.
        var path = name.Length == 0 || Path.IsPathRooted(name) ? name : Path.Combine(data.Path, name);

        var run = AppProcess.Run(data.Path, Timeout, null, "--screenshot", path, "--frames", "3");

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Terminal.AssertNoStackTrace(run);
    }
}
