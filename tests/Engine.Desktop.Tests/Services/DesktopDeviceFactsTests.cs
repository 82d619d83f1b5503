using Chairside.Engine.Desktop.Services;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Services;

public class DesktopDeviceFactsTests
{
    [Theory]
    [InlineData("MemTotal:       16318480 kB\nMemFree:         1234 kB\n", 15936)]
    [InlineData("MemFree:         1234 kB\nMemTotal:        2048 kB\n", 2)]
    [InlineData("MemFree:         1234 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    public void Memory_size_is_read_from_the_MemTotal_line(string meminfo, int? megabytes) =>
        Assert.Equal(megabytes, DesktopDeviceFacts.ParseMemTotalMegabytes(meminfo));

    [Fact]
    public void This_machine_reports_a_plausible_memory_size() =>
        Assert.InRange(DesktopDeviceFacts.Read().MemoryMegabytes, 256, 1 << 24);
}
