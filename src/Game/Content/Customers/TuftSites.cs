using System.Numerics;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Customers;

/// <summary>Where one tuft grows: its direction from the head's centre and its region (or the bald crown).</summary>
internal readonly record struct TuftSite(Vector3 Direction, HairRegion Region, bool Transplant);

/// <summary>
/// The cheap first step of making a customer: where the tufts grow. It has its own random stream, so the
/// level's total can be counted from it at start-up without posing a single strand.
/// </summary>
internal static class TuftSites
{
    public const int TransplantLayers = 3;

    public static IReadOnlyList<TuftSite> For(CustomerTraits traits)
    {
        var random = new Random(traits.Seed);
        var sites = new List<TuftSite>();
        foreach (var d in Lattice(traits.ScalpDensity, random))
        {
            var (a, e) = HeadSurface.Angles(d);
            if (HairMap.RegionAt(a, e) is HairRegion region and (HairRegion.Top or HairRegion.Sides or HairRegion.Back))
            {
                bool bald = traits.BaldCrown && HairMap.InCrown(a, e);
                if (bald || traits.LayersIn(region) > 0)
                {
                    sites.Add(new TuftSite(d, region, bald));
                }
            }
        }
        foreach (var d in Lattice(traits.BeardDensity, random))
        {
            var (a, e) = HeadSurface.Angles(d);
            if (HairMap.RegionAt(a, e) is HairRegion region and (HairRegion.Beard or HairRegion.Moustache) && traits.LayersIn(region) > 0)
            {
                sites.Add(new TuftSite(d, region, false));
            }
        }
        return sites;
    }

    /// <summary>Strands the look wants changed, counted from the sites alone.</summary>
    public static int CountTargets(CustomerTraits traits, TargetLook look, IReadOnlyList<TuftSite> sites)
    {
        int count = look.TrimNoseHair ? 2 * traits.NoseHairsPerNostril : 0;
        foreach (var site in sites)
        {
            if (site.Transplant)
            {
                count += look.Transplant ? TransplantLayers : 0;
            }
            else if (look.DyeRegion == site.Region)
            {
                count += traits.LayersIn(site.Region);
            }
            else
            {
                count += Math.Max(0, traits.LayersIn(site.Region) - look.KeepLayers(site.Region));
            }
        }
        return count;
    }

    /// <summary>Directions spread evenly over the sphere (a golden-angle spiral), each nudged a little at random.</summary>
    private static IEnumerable<Vector3> Lattice(float perSteradian, Random random)
    {
        int count = Math.Max(1, (int)MathF.Round(perSteradian * 4f * MathF.PI));
        float spacing = MathF.Sqrt(4f * MathF.PI / count);
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int k = 0; k < count; k++)
        {
            float y = 1f - 2f * (k + 0.5f) / count;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            float phi = golden * k;
            var d = new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
            var jitter = new Vector3(Next(random), Next(random), Next(random));
            var nudge = jitter - Vector3.Dot(jitter, d) * d;
            if (nudge.LengthSquared() > 1e-8f)
            {
                nudge = Vector3.Normalize(nudge) * (spacing * 0.35f * (float)random.NextDouble());
            }
            yield return Vector3.Normalize(d + nudge);
        }
    }

    private static float Next(Random random) => (float)random.NextDouble() * 2f - 1f;
}
