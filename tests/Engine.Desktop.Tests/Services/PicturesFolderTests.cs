/*
 * Resolves the pictures folder from supplied parts: a variable lookup, a home path and a file
 * reader, so neither the real environment nor the disk is touched.
 */
using Chairside.Engine.Desktop.Services;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Services;

/// <summary>The pictures folder as <c>xdg-user-dir PICTURES</c> finds it.</summary>
public sealed class PicturesFolderTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// $HOME is replaced by the home path, and a relative path in the file is ignored, which leads
    /// on to Pictures at home. When file and variable both name a folder, the file wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/ana/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", null, null, "/home/ana/Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", null, null,
        "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"\n", null, null, "/home/ana")]
    [InlineData("XDG_PICTURES_DIR=\"relative/photos\"\n", null, null, "/home/ana/Pictures")]
    [InlineData(null, null, "/mnt/pics", "/mnt/pics")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Fotos\"\n", null, "/mnt/pics", "/home/ana/Fotos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Obrazy\"\n", "/etc/ana-config", null, "/home/ana/Obrazy")]
    public void The_user_dirs_file_names_the_folder_then_the_variable_then_Pictures_at_home(string? userDirs, string? configHome,
        string? variable, string expected)
    {
        string configFile = Path.Combine(configHome ?? Path.Combine(Home, ".config"), "user-dirs.dirs");
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, [PicturesFolder.Key] = variable };

        // The reader returns text for the expected path and null, meaning no file, for others.
        // Looking in the wrong configuration folder would therefore yield Pictures instead of
        // Obrazy.
        string found = PicturesFolder.Resolve(k => env.GetValueOrDefault(k), Home, path => path == configFile ? userDirs : null);

        Assert.Equal(expected, found);
    }
}
