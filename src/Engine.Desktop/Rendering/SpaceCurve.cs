using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>A place along a Z-order curve through a box: points near each other in space are mostly near on the curve.</summary>
internal static class SpaceCurve
{
    private const int Bits = 10;

    /// <summary>The curve position of <paramref name="p"/> in the box from <paramref name="min"/> spanning <paramref name="span"/>.</summary>
    public static uint Order(Vector3 p, Vector3 min, Vector3 span)
    {
        var unit = Vector3.Clamp((p - min) / span, Vector3.Zero, Vector3.One) * ((1 << Bits) - 1);
        return Spread((uint)unit.X) | (Spread((uint)unit.Y) << 1) | (Spread((uint)unit.Z) << 2);
    }

    /// <summary>The ten low bits of <paramref name="v"/> moved to every third place.</summary>
    private static uint Spread(uint v)
    {
        v &= 0x3FF;
        v = (v | (v << 16)) & 0x030000FF;
        v = (v | (v << 8)) & 0x0300F00F;
        v = (v | (v << 4)) & 0x030C30C3;
        v = (v | (v << 2)) & 0x09249249;
        return v;
    }
}
