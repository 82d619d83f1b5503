using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Menu;

public sealed class MarketplaceTests
{
    [Fact]
    public void Probe()
    {
        using var host = ShopHost.Open(1000);
        Assert.True(host.Shows("Marketplace Panel"));
    }
}
