/*
 * Checks the launcher from two sides: by running the program's install and uninstall options in
 * temporary folders, and by calling DesktopEntry directly with difficult paths. What was written
 * is read back through DesktopEntryFile, so the escaping is judged by a separate reader rather
 * than by the code that wrote it. Snapshot lists a folder before and after, which shows whether
 * removal left or took anything. The internal helpers check an entry, its icon and the external
 * validator's opinion.
 */
using Chairside.App;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>The game's launcher in the desktop's menu, written and removed by the program itself.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopEntryTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    // ROOT stands for the test's own folder; the player's home is ROOT/home.
    public static TheoryData<string, string?, string> DataHomes => new()
    {
        { "XDG_DATA_HOME with a space in it", "ROOT/my data", "ROOT/my data" },
        { "no XDG_DATA_HOME", null, "ROOT/home/.local/share" },
        { "a relative XDG_DATA_HOME, which does not count", "relative/share", "ROOT/home/.local/share" },
    };

    /// <summary>
    /// Install, inspect and uninstall run in one test because each needs the state the previous
    /// step left. The same environment goes to both runs; otherwise the uninstall would look in
    /// another folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(DataHomes))]
    public void Installed_entry_starts_this_program_with_the_game_icon_and_removing_it_leaves_nothing(string why, string? xdgDataHome, string expectedHome)
    {
        using var root = new TempFolder();
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(root.Path, "home"),
            ["XDG_DATA_HOME"] = xdgDataHome?.Replace("ROOT", root.Path, StringComparison.Ordinal),
        };
        // For the relative XDG_DATA_HOME the expected folder is the one under HOME, the same as
        // when the variable is not set.
        var dataHome = expectedHome.Replace("ROOT", root.Path, StringComparison.Ordinal);
        // Created before the first snapshot, so the data home itself does not count as something
        // the install left behind.
        Directory.CreateDirectory(dataHome);
        var before = Snapshot(root.Path);

        var install = AppProcess.Run(root.Path, Timeout, environment, "--install-desktop-entry");

        Assert.True(install.ExitCode == 0, $"{why}: exit {install.ExitCode}: {install.Errors}");
        var entryPath = Path.Combine(dataHome, "applications", "chairside.desktop");
        // The text in brackets after the path is left open here; what the entry starts is checked
        // through Exec below.
        Assert.StartsWith($"Chairside: wrote {entryPath} (starts ", install.Output);
        Assert.Single(install.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var entry = DesktopEntryFile.Load(entryPath);
        AssertValid(entry);
        // Exactly two arguments: the runtime's host program, then the game's assembly.
        Assert.Equal(new[] { DotnetHost(), AppProcess.AppDll }, DesktopEntryFile.ExecArguments(entry.Values["Exec"]));
        Assert.Equal(Path.Combine(dataHome, "icons", "hicolor", "256x256", "apps", "chairside.png"), entry.Values["Icon"]);
        AssertLauncherIcon(entry.Values["Icon"]);
        ValidatorAccepts(entryPath);

        var uninstall = AppProcess.Run(root.Path, Timeout, environment, "--uninstall-desktop-entry");

        Assert.True(uninstall.ExitCode == 0, $"{why}: exit {uninstall.ExitCode}: {uninstall.Errors}");
        // The entry was loaded before the uninstall, so its icon path can still be used although
        // the file is gone.
        Assert.Equal($"Chairside: removed {entryPath} and {entry.Values["Icon"]}.\n", uninstall.Output);
        // Folders are listed too, so an "applications" or "icons" folder that the install had to
        // create must also be gone.
        Assert.Equal(before, Snapshot(root.Path));
    }

    [Fact]
    public void Removing_the_entry_leaves_other_launchers_and_icons_where_they_were()
    {
        using var data = new TempFolder();
        // Neighbours in the very folders the launcher uses, plus a file in the game's own data
        // folder. They show that removal deletes single files and no folder still in use.
        string[] others = { "applications/editor.desktop", "icons/hicolor/256x256/apps/editor.png", "chairside/store.db" };
        foreach (var other in others)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(data.File(other))!);
            File.WriteAllText(data.File(other), other);
        }
        var before = Snapshot(data.Path);

        var install = AppProcess.Run(data.Path, Timeout, null, "--install-desktop-entry");
        var uninstall = AppProcess.Run(data.Path, Timeout, null, "--uninstall-desktop-entry");
        // A second removal finds nothing to do, which counts as success with a message of its own.
        var again = AppProcess.Run(data.Path, Timeout, null, "--uninstall-desktop-entry");

        Assert.Equal((0, 0, 0), (install.ExitCode, uninstall.ExitCode, again.ExitCode));
        Assert.Equal(before, Snapshot(data.Path));
        Assert.Equal($"Chairside: no desktop entry to remove in {data.Path}.\n", again.Output);
    }

    /// <summary>
    /// Each path holds characters with a meaning in an Exec value: spaces, double quotes, dollar
    /// signs and backticks, a backslash, a percent sign, and the characters that may stand only
    /// inside quotes.
    /// </summary>
    public static TheoryData<string> AwkwardPaths => new()
    {
        "/opt/Chair side/Chairside",
        "/opt/\"quoted\"/Chairside",
        "/home/$USER/`games`/Chairside",
        @"/opt/back\slash/Chairside",
        "/opt/100%/Chairside",
        "/opt/it's; (all) & more #1/Chairside",
    };

    /// <summary>
    /// A round trip: DesktopEntry writes the path, DesktopEntryFile reads it, and the result must
    /// equal the input. For back\slash the file has to hold four backslashes, halved once by Load
    /// and once by ExecArguments. Nothing is started, so the paths need not exist, and AssertValid,
    /// which asks for existing files, is not used.
    /// </summary>
    [Theory]
    [MemberData(nameof(AwkwardPaths))]
    public void Exec_value_gives_back_every_path_as_one_argument(string path)
    {
        using var data = new TempFolder();
        var file = data.File("chairside.desktop");
        File.WriteAllText(file, new DesktopEntry(data.Path).Text(new[] { "/usr/lib/dotnet/dotnet", path }));

        var read = DesktopEntryFile.Load(file).Values["Exec"];

        Assert.Equal(new[] { "/usr/lib/dotnet/dotnet", path }, DesktopEntryFile.ExecArguments(read));
        ValidatorAccepts(file);
    }

    /// <summary>The keys a desktop's menu needs to list and start the game.</summary>
    internal static void AssertValid(DesktopEntryFile entry)
    {
        Assert.Equal("Desktop Entry", entry.Group);
        Assert.Equal("Application", entry.Values["Type"]);
        Assert.Equal("Chairside", entry.Values["Name"]);
        Assert.Equal("false", entry.Values["Terminal"]);
        Assert.Equal("Game;", entry.Values["Categories"]);
        Assert.False(string.IsNullOrWhiteSpace(entry.Values["Comment"]));
        var exec = DesktopEntryFile.ExecArguments(entry.Values["Exec"]);
        // Applies to every argument, the program as well as what is passed to it, so an entry with
        // a plain option in Exec would fail.
        Assert.All(exec, a => Assert.True(Path.IsPathRooted(a) && File.Exists(a), $"Exec names '{a}', not an absolute path to a file"));
        Assert.True(Path.IsPathRooted(entry.Values["Icon"]) && File.Exists(entry.Values["Icon"]), $"no icon at {entry.Values["Icon"]}");
    }

    /// <summary>A square picture of the game's tile: clear in its rounded corners, opaque in the middle.</summary>
    internal static void AssertLauncherIcon(string path)
    {
        var icon = PngReader.Load(path);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // Alpha 0 close to the corner shows the rounding; the two points after it, the centre and
        // one 20 pixels from an edge, must be fully opaque.
        Assert.Equal(0, icon.Pixel(2, 2).A);
        Assert.Equal(255, icon.Pixel(128, 128).A);
        Assert.Equal(255, icon.Pixel(128, 20).A);
        // Four bytes make a pixel. Alpha is left out of the comparison, so the clear corners alone
        // cannot make a flat icon pass; at least four different colours are needed.
        Assert.True(icon.Rgba.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 3, "the icon is flat");
    }

    /// <summary>Where desktop-file-validate is installed (CI installs it), the entry passes it without a remark.</summary>
    internal static void ValidatorAccepts(string entryPath)
    {
        // Takes the first match in the order of PATH. With no match the method returns without
        // checking, so a pass on such a machine says nothing about the validator.
        var validator = Environment.GetEnvironmentVariable("PATH")!.Split(':').Select(p => Path.Combine(p, "desktop-file-validate")).FirstOrDefault(File.Exists);
        if (validator == null)
        {
            return;
        }
        var check = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(validator, new[] { entryPath }) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = check.StandardOutput.ReadToEnd() + check.StandardError.ReadToEnd();
        check.WaitForExit();
        // A mere warning fails as well: the exit code must be 0 and both output streams empty.
        Assert.True(check.ExitCode == 0 && said.Length == 0, $"desktop-file-validate: {said}");
    }

    // The test runs on the same runtime as the game it starts.
    private static string DotnetHost() =>
        Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet"));

    /// <summary>
    /// Full paths of all files and folders below the given one. They are sorted because the file
    /// system promises no order. Contents are not read, so a file changed in place would go
    /// unnoticed.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
}
