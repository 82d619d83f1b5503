/*
 * Holds the state that FakeAdvertising's banner calls write, keyed there by unit id, for tests to
 * read back.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Platform.Fakes;

/// <summary>The state of one banner in <see cref="FakeAdvertising"/>.</summary>
public sealed class FakeBanner
{
    internal FakeBanner(string unitId, BannerPosition position)
    {
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }

    public BannerPosition Position { get; }

    public bool Visible { get; internal set; }

    /// <summary>
    /// Once StopBannerAutoRefresh clears this, only another CreateBanner, which replaces the whole
    /// object, gives true again.
    /// </summary>
    public bool AutoRefresh { get; internal set; } = true;

    public Color? BackgroundColor { get; internal set; }

    public Dictionary<string, string> ExtraParameters { get; } = new(StringComparer.Ordinal);
}
