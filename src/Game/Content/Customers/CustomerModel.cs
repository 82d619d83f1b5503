/*
 * Works out one customer's fixed plan from their traits, the look asked for and a list of hair
 * sites. Plan builds the model: the constructor sets up the surface, the random stream and the
 * tinted head mesh, then come the face and body parts, the tufts in site order, and the nose
 * hairs. Each tuft becomes a chain of strands, one per layer, filed under a named group that
 * records whether the look wants them removable. The planning steps share the strand and group
 * lists and one seeded random stream, so their order affects both indices and poses.
 */
using System.Numerics;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.TargetLooks;
using Chairside.Game.Reactions;
using Chairside.Game.Tools;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// Everything about one customer that does not change between instances, worked out once: the meshes, the pose
/// of every feature and strand, and which strands the look wants changed.
/// </summary>
internal sealed class CustomerModel
{
    private const int HeadRings = 36;
    private const int HeadSegments = 48;
    /// <summary>
    /// Share of a segment's length to advance before the next begins. Below 1, neighbouring
    /// segments overlap, which leaves no gap where the tuft bends.
    /// </summary>
    private const float SegmentOverlap = 0.9f;
    private const float BoxThickness = 0.02f;

    private readonly List<GroupPlan> groups = new();
    /// <summary>
    /// Maps a group name to its position in groups; Group keeps the two in step.
    /// </summary>
    private readonly Dictionary<string, int> groupIndex = new(StringComparer.Ordinal);
    private readonly List<StrandPlan> strands = new();
    private readonly List<FeaturePlan> features = new();
    /// <summary>
    /// Every shade and jitter draws from this one stream in turn. Adding, dropping or reordering a
    /// draw changes all the hair planned after it for the same seed.
    /// </summary>
    private readonly Random random;

    private CustomerModel(CustomerTraits traits, TargetLook look)
    {
        // Must be set before the head mesh is built, because ScalpTint reads the layers and
        // colours from Traits.
        Traits = traits;
        Look = look;
        Surface = new HeadSurface(traits.Shape);
        // A stream apart from the sites' own, so that where tufts grow does not depend on how they are posed.
        random = new Random(traits.Seed * 7919 + 17);
        HeadMesh = MeshFactory.Head(Surface, HeadRings, HeadSegments, ScalpTint);
    }

    public CustomerTraits Traits { get; }

    public TargetLook Look { get; }

    public HeadSurface Surface { get; }

    public Mesh HeadMesh { get; }

    /// <summary>
    /// StrandPlan.Group is an index into this list, so its order must not change once strands refer
    /// to it.
    /// </summary>
    public IReadOnlyList<GroupPlan> Groups => groups;

    public IReadOnlyList<StrandPlan> Strands => strands;

    public IReadOnlyList<FeaturePlan> Features => features;

    public static CustomerModel Plan(CustomerTraits traits, TargetLook look, IReadOnlyList<TuftSite> sites)
    {
        var model = new CustomerModel(traits, look);
        model.PlanFeatures();
        foreach (var site in sites)
        {
            if (site.Transplant)
            {
                model.PlanTransplantTuft(site.Direction);
            }
            else
            {
                // The region's layer count decides here whether the site grows anything;
                // transplant sites skip that check and use a fixed count.
                model.PlanTuft(site.Direction, site.Region);
            }
        }
        model.PlanNoseHairs();
        return model;
    }

    // ---- features ----

    private void PlanFeatures()
    {
        var face = HeadSurface.FaceDirection;
        var faceTurn = Rotations.LookRotation(face, Vector3.UnitY);

        features.Add(new FeaturePlan("Neck", Meshes.Neck, new Vector3(0f, 0f, 0.08f), Quaternion.Identity, Paint.Skin, true));
        features.Add(new FeaturePlan("Cape", Meshes.Cape, new Vector3(0f, -1.75f, 0.1f), Quaternion.Identity, Paint.Cape, false));

        foreach (int side in new[] { -1, 1 })
        {
            // Sides are the customer's own: +x is their left, so -1 is the right.
            string s = side < 0 ? "right" : "left";
            var earDir = HeadSurface.Direction(side * HairMap.EarAzimuth, HairMap.EarElevation);
            var earN = Surface.Normal(earDir);
            var earTurn = Rotations.LookRotation(earN, Vector3.UnitY);
            var earAt = Surface.Point(earDir) + earN * 0.02f;
            features.Add(new FeaturePlan($"Ear {s}", Meshes.Ear, earAt, earTurn, Paint.Skin, true));
            features.Add(new FeaturePlan($"Ear {s} inner", Meshes.EarInner, earAt + earN * 0.035f, earTurn, Paint.Crease, false));

            var eyeDir = HeadSurface.Direction(side * HairMap.EyeAzimuth, HairMap.EyeElevation);
            // Sunk 0.02 into the head along the normal, so the eyeball sits in the face rather
            // than on it.
            var eyeAt = Surface.Point(eyeDir) - Surface.Normal(eyeDir) * 0.02f;
            features.Add(new FeaturePlan($"Eye {s}", Meshes.EyeWhite, eyeAt, faceTurn, Paint.EyeWhite, false));
            // Iris, pupil and glint step outwards along the face direction (0.05, 0.063, 0.072),
            // so that each shows in front of the one before.
            features.Add(new FeaturePlan($"Iris {s}", Meshes.Iris, eyeAt + face * 0.05f, faceTurn, Paint.Iris, false));
            features.Add(new FeaturePlan($"Pupil {s}", Meshes.Pupil, eyeAt + face * 0.063f, faceTurn, Paint.Pupil, false));
            features.Add(new FeaturePlan($"Glint {s}", Meshes.Glint, eyeAt + face * 0.072f + new Vector3(0.012f, 0.014f, 0f),
                faceTurn, Paint.Highlight, false));
            features.Add(new FeaturePlan($"Lash {s}", Meshes.Lash, eyeAt + face * 0.07f, faceTurn, Paint.Lash, false, Hidden: true));

            var browDir = HeadSurface.Direction(side * HairMap.EyeAzimuth, HairMap.BrowElevation);
            var browN = Surface.Normal(browDir);
            // The inner end of each brow sits a little lower.
            var browTurn = Rotations.LookRotation(browN, Vector3.UnitY) * Rotations.AngleAxis(side * 8f, Vector3.UnitZ);
            features.Add(new FeaturePlan($"Brow {s}", Meshes.Brow, Surface.Point(browDir) + browN * 0.012f, browTurn, Paint.Brow, false));
        }

        var noseAt = Surface.Point(0f, HairMap.NoseElevation);
        features.Add(new FeaturePlan("Nose", Meshes.NoseBridge, noseAt + face * 0.04f, faceTurn, Paint.Skin, true));
        // NostrilAt repeats this sum. Change both together, or the nostrils and nose hairs drift
        // away from the tip.
        var tip = noseAt + face * 0.1f - Vector3.UnitY * 0.09f;
        features.Add(new FeaturePlan("Nose tip", Meshes.NoseTip, tip, faceTurn, Paint.Skin, true));
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "right" : "left";
            features.Add(new FeaturePlan($"Nose wing {s}", Meshes.NoseWing, tip + new Vector3(side * 0.06f, -0.015f, 0f) - face * 0.03f,
                faceTurn, Paint.Skin, false));
            features.Add(new FeaturePlan($"Nostril {s}", Meshes.Nostril, NostrilAt(side), faceTurn, Paint.Crease, false));
        }

        var mouthDir = HeadSurface.Direction(0f, HairMap.MouthElevation);
        var mouthAt = Surface.Point(mouthDir) + face * 0.005f;
        var lineAt = mouthAt + face * 0.035f;
        features.Add(new FeaturePlan("Lips", Meshes.Lips, mouthAt, faceTurn, Paint.Lips, false));
        features.Add(new FeaturePlan("Mouth line", Meshes.MouthLine, lineAt, faceTurn, Paint.MouthInside, false));
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "right" : "left";
            // Hinged near the middle; the rig turns them about that point.
            var outwards = Vector3.UnitX * side;
            // The 0.056 equals the x size of the LipCorner mesh, and the 0.044 below that of
            // MouthCorner; resizing either mesh means changing its offset too, to keep the corner
            // at the hinge.
            features.Add(new FeaturePlan($"Lips {s}", Meshes.LipCorner, mouthAt + outwards * (FaceRig.CornerHinge + 0.056f) - face * 0.004f,
                faceTurn, Paint.Lips, false));
            features.Add(new FeaturePlan($"Mouth corner {s}", Meshes.MouthCorner, lineAt + outwards * (FaceRig.CornerHinge + 0.044f),
                faceTurn, Paint.MouthInside, false));
        }
        // The open mouth and the grin start hidden, set further forward than the closed lips and
        // mouth line so they cover them when shown.
        features.Add(new FeaturePlan("Mouth inside", Meshes.MouthInside, mouthAt + face * 0.05f, faceTurn, Paint.MouthInside, false,
            Hidden: true));
        features.Add(new FeaturePlan("Teeth", Meshes.Teeth, mouthAt + face * 0.056f, faceTurn, Paint.EyeWhite, false, Hidden: true));
        features.Add(new FeaturePlan("Grin", Meshes.Grin, lineAt + face * 0.027f, faceTurn, Paint.MouthInside, false, Hidden: true));
        features.Add(new FeaturePlan("Grin teeth", Meshes.GrinTeeth, lineAt + face * 0.029f - Vector3.UnitY * 0.002f, faceTurn,
            Paint.EyeWhite, false, Hidden: true));
    }

    private Vector3 NostrilAt(int side)
    {
        var tip = Surface.Point(0f, HairMap.NoseElevation) + HeadSurface.FaceDirection * 0.1f - Vector3.UnitY * 0.09f;
        return tip + new Vector3(side * 0.03f, -0.055f, 0f) - HeadSurface.FaceDirection * 0.01f;
    }

    // ---- hair ----

    private void PlanTuft(Vector3 direction, HairRegion region)
    {
        // With no layers the method returns before any random draw, so a bare site does not
        // disturb the tufts after it.
        int layers = Traits.LayersIn(region);
        if (layers <= 0)
        {
            return;
        }
        bool dyed = Look.DyeRegion == region;
        bool beard = region is HairRegion.Beard or HairRegion.Moustache;
        var style = StrandStyle.For(region);
        // One shade from 0 to 3 for the whole tuft. It is added to Hair0 or Beard0 below, so each
        // needs four consecutive Paint values.
        int shade = random.Next(4);
        var poses = TuftPoses(direction, style, layers);
        // The index of the tuft's first strand serves as its number, which keeps names unique but
        // not consecutive: three-layer tufts from an empty list are 0, 3 and 6.
        int tuft = strands.Count;
        for (int layer = 1; layer <= layers; layer++)
        {
            // Dyeing wins over cutting: in the dyed region no strand counts as gone, though its
            // group is still removable.
            bool gone = !dyed && Look.WantsGone(region, layer);
            string group = dyed ? $"{region} colour" : gone ? $"{region} remove" : $"{region} keep";
            string tag = dyed ? HairTags.ColorHair : beard ? HairTags.Beard(layer) : HairTags.Hair(layer);
            var paint = dyed ? Paint.Dye : (beard ? Paint.Beard0 : Paint.Hair0) + shade;
            // Layers count from 1 at the skin, poses from 0.
            var (pos, rot) = poses[layer - 1];
            strands.Add(new StrandPlan($"{region} {tuft}.{layer}", Group(group, removable: dyed || gone), tag, layer, gone, dyed,
                Hidden: false, pos, rot, StrandMeshes.For(style, layer, layers),
                new Vector3(StrandMeshes.WidthOf(style, layer), style.Length, BoxThickness), paint));
        }
    }

    private void PlanTransplantTuft(Vector3 direction)
    {
        const int layers = TuftSites.TransplantLayers;
        var style = StrandStyle.Transplant;
        var poses = TuftPoses(direction, style, layers);
        int tuft = strands.Count;
        // These strands are planned and hidden whether or not the look wants a transplant; only
        // the group, its removable flag and Correct differ.
        string group = Look.Transplant ? "Crown transplant" : "Crown hidden";
        for (int layer = 1; layer <= layers; layer++)
        {
            var (pos, rot) = poses[layer - 1];
            strands.Add(new StrandPlan($"Crown {tuft}.{layer}", Group(group, Look.Transplant), HairTags.Trans, layer, Look.Transplant,
                CanColor: false, Hidden: true, pos, rot, StrandMeshes.For(style, layer, layers),
                new Vector3(StrandMeshes.WidthOf(style, layer), style.Length, BoxThickness), Paint.Transplant));
        }
    }

    private void PlanNoseHairs()
    {
        var style = StrandStyle.NoseHair;
        var face = HeadSurface.FaceDirection;
        string group = Look.TrimNoseHair ? "Nose remove" : "Nose keep";
        foreach (int side in new[] { -1, 1 })
        {
            var nostril = NostrilAt(side);
            for (int i = 0; i < Traits.NoseHairsPerNostril; i++)
            {
                var root = nostril + new Vector3(Jitter(0.012f), 0.005f, Jitter(0.01f));
                // Mostly downwards, 0.10 to 0.40 forwards and 0.2 to its own side, give or take
                // 0.25, so a few hairs lean slightly inwards.
                var dir = Vector3.Normalize(-Vector3.UnitY + face * (0.25f + Jitter(0.15f)) + Vector3.UnitX * (side * 0.2f + Jitter(0.25f)));
                var rot = Rotations.LookRotation(Perpendicular(face, dir), dir);
                strands.Add(new StrandPlan($"Nose hair {side}.{i}", Group(group, Look.TrimNoseHair), HairTags.NoseHair, 1,
                    Look.TrimNoseHair, CanColor: false, Hidden: false, root, rot, StrandMeshes.For(style, 1, 1),
                    new Vector3(0.02f, style.Length, 0.02f), Paint.NoseHair));
            }
        }
    }

    /// <summary>
    /// Poses of the segments of one tuft, the lowest at the skin: each segment starts where the one below ends,
    /// leaning a little further towards the comb direction.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)[] TuftPoses(Vector3 direction, StrandStyle style, int layers)
    {
        var root = Surface.Point(direction);
        var n = Surface.Normal(direction);
        // Flattens the comb direction onto the skin; the next line swings it up to 20 degrees
        // either way about the normal.
        var comb = Perpendicular(style.Comb(root), n);
        comb = Vector3.Transform(comb, Quaternion.CreateFromAxisAngle(n, Jitter(20f) * MathF.PI / 180f));
        float tilt = style.TiltDeg + Jitter(6f);
        var poses = new (Vector3, Quaternion)[layers];
        // The root starts just under the skin so that no gap shows at the base.
        var at = root - n * 0.005f;
        for (int k = 0; k < layers; k++)
        {
            // Angle above the skin: 90 would stand straight out, 0 lie flat. It drops with each
            // layer but stops at 8 degrees, so hair never sinks into the head. With a tilt of 30
            // and a droop of 10, the layers get 30, 20, 10 and 8.
            float angle = MathF.Max(8f, tilt - style.DroopDeg * k) * MathF.PI / 180f;
            var along = Vector3.Normalize(n * MathF.Sin(angle) + comb * MathF.Cos(angle));
            poses[k] = (at, Rotations.LookRotation(Perpendicular(n, along), along));
            at += along * (style.Length * SegmentOverlap);
        }
        return poses;
    }

    /// <summary>The part of <paramref name="v"/> square to <paramref name="axis"/>, unit length (any square direction if none).</summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        // Removes the part of v along axis, which is right only when axis has unit length.
        var p = v - Vector3.Dot(v, axis) * axis;
        if (p.LengthSquared() < 1e-8f)
        {
            // v runs along the axis, so normalizing would divide by almost zero. Crossing with Y,
            // or with X when the axis is itself close to Y, gives a usable direction.
            p = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        return Vector3.Normalize(p);
    }

    /// <summary>
    /// An even spread from -range to +range, using one draw per call.
    /// </summary>
    private float Jitter(float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    private int Group(string name, bool removable)
    {
        // Finds the group or adds it on first use. The removable flag of the first call stands, so
        // one name must go with one flag.
        if (!groupIndex.TryGetValue(name, out int index))
        {
            index = groups.Count;
            groups.Add(new GroupPlan(name, removable));
            groupIndex[name] = index;
        }
        return index;
    }

    // ---- skin tint ----

    /// <summary>Skin where hair grows is shaded towards the hair colour, so short hair reads as hair, not bare skin.</summary>
    private Engine.Core.Color ScalpTint(float azimuth, float elevation)
    {
        var region = HairMap.RegionAt(azimuth, elevation);
        // White means no tint: bare skin, and regions this customer has no hair in, keep the plain
        // skin colour.
        if (region == null || Traits.LayersIn(region.Value) <= 0)
        {
            return Engine.Core.Color.White;
        }
        bool beard = region is HairRegion.Beard or HairRegion.Moustache;
        if (!beard && Traits.BaldCrown && HairMap.InCrown(azimuth, elevation))
        {
            return Engine.Core.Color.White;
        }
        var hair = beard ? Traits.BeardOrHair : Traits.Hair;
        float strength = beard ? 0.5f : 0.7f;
        // A factor for the skin channel, not a colour. Brown hair on light skin gives red 0.42 /
        // 0.96 = 0.44, and at strength 0.7 a factor of 0.61. The clamp stops hair lighter than the
        // skin from brightening it, and the 0.01 floor avoids dividing by zero.
        float Channel(float h, float s) => 1f + (Math.Clamp(h / MathF.Max(s, 0.01f), 0f, 1f) - 1f) * strength;
        return new Engine.Core.Color(Channel(hair.R, Traits.Skin.R), Channel(hair.G, Traits.Skin.G), Channel(hair.B, Traits.Skin.B));
    }
}
