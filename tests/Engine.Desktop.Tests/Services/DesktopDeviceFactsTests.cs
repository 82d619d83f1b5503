/*
 * Feeds meminfo text and locale variables straight into the parsing methods, so their results do
 * not depend on the machine running the tests; only the last test reads real hardware.
 */
using Chairside.Engine.Desktop.Services;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Services;

public class DesktopDeviceFactsTests
{
    /// <summary>
    /// Kilobytes are divided by 1024 and the fraction dropped: 16318480 / 1024 = 15936.02 gives
    /// 15936. A missing line or a value that is not a number gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318480 kB\nMemFree:         1234 kB\n", 15936)]
    [InlineData("MemFree:         1234 kB\nMemTotal:        2048 kB\n", 2)]
    [InlineData("MemFree:         1234 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    public void Memory_size_is_read_from_the_MemTotal_line(string meminfo, int? megabytes) =>
        Assert.Equal(megabytes, DesktopDeviceFacts.ParseMemTotalMegabytes(meminfo));

    /// <summary>
    /// Empty and blank values count as unset and are passed over, but "C" counts as set: it ends
    /// the search and gives an empty locale, even with es_ES next in line.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "es_ES.UTF-8", "ru_RU.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, "es_ES.UTF-8", "ru_RU.UTF-8", "es_ES.UTF-8")]
    [InlineData("", " ", "ru_RU.UTF-8", "ru_RU.UTF-8")]
    [InlineData(null, null, "en_GB.UTF-8", "en_GB.UTF-8")]
    [InlineData("C", "es_ES.UTF-8", "ru_RU.UTF-8", "")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, "POSIX", "")]
    [InlineData(null, null, null, "")]
    public void The_system_language_is_the_first_of_LC_ALL_LC_MESSAGES_and_LANG_that_is_set(string? all, string? messages, string? lang,
        string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, DesktopDeviceFacts.MessagesLocale(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The upper bound 1 &lt;&lt; 24 megabytes is 16 TiB.
    /// </summary>
    [Fact]
    public void This_machine_reports_a_plausible_memory_size() =>
        Assert.InRange(DesktopDeviceFacts.Read().MemoryMegabytes, 256, 1 << 24);
}
