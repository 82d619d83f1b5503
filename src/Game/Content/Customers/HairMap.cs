namespace Chairside.Game.Content.Customers;

/// <summary>
/// Which region of hair a place on the head belongs to, by azimuth and elevation in degrees (see
/// <see cref="HeadSurface"/>), and where the face's features sit. The map is the same for every head shape.
/// </summary>
public static class HairMap
{
    public const float EyeAzimuth = 21f;
    public const float EyeElevation = 9f;
    public const float BrowElevation = 19f;
    public const float NoseElevation = -2f;
    public const float MouthElevation = -31f;
    public const float EarAzimuth = 92f;
    public const float EarElevation = -3f;

    /// <summary>Centre of the bald patch of a balding customer: on top, a little towards the back.</summary>
    public const float CrownAzimuth = 180f;
    public const float CrownElevation = 68f;
    public const float CrownRadius = 30f;

    /// <summary>The region at (azimuth, elevation), or null for bare skin (face, ears, neck).</summary>
    public static HairRegion? RegionAt(float azimuth, float elevation)
    {
        float side = MathF.Abs(Wrap(azimuth));
        if (OnEar(side, elevation))
        {
            return null;
        }
        float hairline = Hairline(side);
        if (elevation >= hairline)
        {
            if (elevation >= 45f || side <= 40f)
            {
                return HairRegion.Top;
            }
            return side < 125f ? HairRegion.Sides : HairRegion.Back;
        }
        if (side <= 26f && elevation is >= -27f and <= -16f)
        {
            return HairRegion.Moustache;
        }
        if (side <= 22f && elevation is > -35f and < -27f)
        {
            return null; // the lips
        }
        if (side <= 95f && elevation <= BeardTop(side, hairline) && elevation >= BeardBottom(side))
        {
            return HairRegion.Beard;
        }
        return null;
    }

    /// <summary>True inside the bald patch of a balding customer.</summary>
    public static bool InCrown(float azimuth, float elevation)
    {
        var crown = HeadSurface.Direction(CrownAzimuth, CrownElevation);
        var here = HeadSurface.Direction(azimuth, elevation);
        float cos = Math.Clamp(System.Numerics.Vector3.Dot(crown, here), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI < CrownRadius;
    }

    /// <summary>Lowest elevation of scalp hair at a given angle from the middle of the face.</summary>
    public static float Hairline(float side) => side switch
    {
        <= 30f => 30f,
        <= 55f => Lerp(30f, 6f, (side - 30f) / 25f),
        <= 78f => Lerp(6f, -16f, (side - 55f) / 23f),
        <= 120f => Lerp(-16f, -22f, (side - 78f) / 42f),
        _ => Lerp(-22f, -40f, (side - 120f) / 60f),
    };

    private static float BeardTop(float side, float hairline) => side switch
    {
        <= 26f => -16f,
        <= 60f => Lerp(-16f, -10f, (side - 26f) / 34f),
        _ => MathF.Min(-10f, hairline),
    };

    private static float BeardBottom(float side) => side <= 60f ? -70f : Lerp(-70f, -58f, (side - 60f) / 35f);

    private static bool OnEar(float side, float elevation)
    {
        float u = (side - EarAzimuth) / 13f;
        float v = (elevation - EarElevation) / 17f;
        return u * u + v * v < 1f;
    }

    private static float Wrap(float azimuth)
    {
        float a = azimuth % 360f;
        if (a > 180f)
        {
            a -= 360f;
        }
        else if (a < -180f)
        {
            a += 360f;
        }
        return a;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
