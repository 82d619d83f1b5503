using Chairside.Engine.Storage;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class StorePathsTests
{
    /// <summary>
    /// An empty or relative value counts as unset: "relative/dir" leads to the same folders under
    /// the home folder as null does.
    /// </summary>
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/chairside", "/srv/xdg/chairside")]
    [InlineData(null, "/home/ann/.local/share/chairside", "/home/ann/.cache/chairside")]
    [InlineData("", "/home/ann/.local/share/chairside", "/home/ann/.cache/chairside")]
    [InlineData("relative/dir", "/home/ann/.local/share/chairside", "/home/ann/.cache/chairside")]
    public void Folders_follow_the_xdg_variables_and_fall_back_to_the_home_folder(string? xdg, string data, string cache)
    {
        string? Environment(string name) => name is "XDG_DATA_HOME" or "XDG_CACHE_HOME" ? xdg : null;

        Assert.Equal(data, StorePaths.ResolveDataFolder(Environment, "/home/ann"));
        Assert.Equal(cache, StorePaths.ResolveCacheFolder(Environment, "/home/ann"));
    }

    [Fact]
    public void The_data_and_cache_folders_read_their_own_variables()
    {
        // Two different answers, so that a folder reading the other's variable would be noticed.
        string? Environment(string name) => name == "XDG_DATA_HOME" ? "/d" : name == "XDG_CACHE_HOME" ? "/c" : null;

        Assert.Equal("/d/chairside", StorePaths.ResolveDataFolder(Environment, "/home/ann"));
        Assert.Equal("/c/chairside", StorePaths.ResolveCacheFolder(Environment, "/home/ann"));
    }
}
