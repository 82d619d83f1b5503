using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Reactions;

/// <summary>
/// The moving pieces of one customer's face, with their rest poses: it sets them to a pose by moving, turning and
/// scaling them, and shows the pieces only some poses need (the closed eye's line, the open mouth, the teeth, the
/// broad smile).
/// Everything happens in the space of the face object, which sits at the head's centre, the face looking along −z.
/// </summary>
internal sealed class FaceRig
{
    /// <summary>How far from the middle of the mouth each corner piece is hinged.</summary>
    public const float CornerHinge = 0.03f;

    /// <summary>Below this eye opening the closed eye's line shows.</summary>
    private const float LashShowsBelow = 0.55f;

    private const float EyeHalfHeight = 0.07f;
    private const float InsideHalfHeight = 0.045f;
    private const float TeethHalfHeight = 0.016f;
    private const float MinimumSquash = 0.04f;

    private readonly Eye[] eyes;
    private readonly Piece[] brows;
    private readonly Piece[] corners;
    private readonly Piece lips;
    private readonly Piece line;
    private readonly Piece inside;
    private readonly Piece teeth;
    private readonly Piece grin;
    private readonly Piece grinTeeth;

    private FaceRig(Eye[] eyes, Piece[] brows, Piece[] corners, Piece lips, Piece line, Piece inside, Piece teeth, Piece grin,
        Piece grinTeeth)
    {
        this.grin = grin;
        this.grinTeeth = grinTeeth;
        this.eyes = eyes;
        this.brows = brows;
        this.corners = corners;
        this.lips = lips;
        this.line = line;
        this.inside = inside;
        this.teeth = teeth;
    }

    /// <summary>The middle of both eyes, in the face's space: where the gaze is measured from.</summary>
    public Vector3 EyesCentre => (eyes[0].White.Rest + eyes[1].White.Rest) / 2f;

    /// <summary>Reads the pieces under <paramref name="face"/> by the names the customer model gives them.</summary>
    public static FaceRig Fit(Transform face)
    {
        Piece P(string name) => new(face.Find(name) ?? throw new InvalidOperationException($"The face has no piece '{name}'."));
        var sides = new[] { "right", "left" };
        var eyes = sides.Select(s => new Eye(P($"Eye {s}"), P($"Iris {s}"), P($"Pupil {s}"), P($"Glint {s}"), P($"Lash {s}"))).ToArray();
        var corners = sides.Select(s => P($"Lips {s}")).Concat(sides.Select(s => P($"Mouth corner {s}"))).ToArray();
        return new FaceRig(eyes, sides.Select(s => P($"Brow {s}")).ToArray(), corners, P("Lips"), P("Mouth line"), P("Mouth inside"),
            P("Teeth"), P("Grin"), P("Grin teeth"));
    }

    /// <param name="eyeOpen">The pose's eye opening with any blink already in it.</param>
    /// <param name="gaze">How far the irises stand off the middle of the eyes (x to the customer's left, y up).</param>
    public void ApplyEyes(float eyeOpen, Vector2 gaze)
    {
        foreach (var eye in eyes)
        {
            ApplyEye(eye, MathF.Max(eyeOpen, MinimumSquash), gaze);
        }
    }

    /// <summary>Everything but the eyes themselves: brows and mouth.</summary>
    public void Apply(in FacePose pose)
    {
        foreach (var brow in brows)
        {
            brow.Set(brow.Rest + new Vector3(-brow.Side * pose.BrowIn, pose.BrowLift, 0f), Roll(brow.Side, -pose.BrowTilt) * brow.RestTurn,
                brow.RestScale);
        }

        float width = pose.MouthWidth;
        lips.Set(lips.Rest, lips.RestTurn, lips.RestScale * new Vector3(width, pose.Lips, 1f));
        line.Set(line.Rest, line.RestTurn, line.RestScale * new Vector3(width, 1f, 1f));
        foreach (var corner in corners)
        {
            var roll = Roll(corner.Side, pose.MouthCurve);
            var hinge = new Vector3(corner.Side * CornerHinge * width, corner.Rest.Y, corner.Rest.Z);
            var along = Vector3.Transform(Vector3.UnitX * ((corner.Rest.X - corner.Side * CornerHinge) * width), roll);
            bool lip = corner.Rest.Z > line.Rest.Z;
            corner.Set(hinge + along, roll * corner.RestTurn, corner.RestScale * new Vector3(width, lip ? pose.Lips : 1f, 1f));
        }

        float open = pose.MouthOpen;
        inside.Show(open > 0.02f);
        // The opening hangs from the mouth line: its top edge stays there as it grows.
        inside.Set(inside.Rest - Vector3.UnitY * (InsideHalfHeight * open * 0.85f), inside.RestTurn,
            inside.RestScale * new Vector3(width, MathF.Max(open, MinimumSquash), 1f));
        // The teeth hang from the top of the opening and fill as much of it as the pose says.
        float gap = 2f * InsideHalfHeight * open;
        float bite = MathF.Max(gap * pose.Teeth, MinimumSquash * TeethHalfHeight);
        teeth.Show(open > 0.1f && pose.Teeth > 0.05f);
        teeth.Set(teeth.Rest + Vector3.UnitY * (InsideHalfHeight * open * 0.15f - bite / 2f), teeth.RestTurn,
            teeth.RestScale * new Vector3(width, bite / (2f * TeethHalfHeight), 1f));

        // The open smile grows down from its top edge, which stays along the corners.
        var broad = new Vector3(width, MathF.Max(pose.Grin, MinimumSquash), 1f);
        grin.Show(pose.Grin > 0.03f);
        grin.Set(grin.Rest, grin.RestTurn, grin.RestScale * broad);
        grinTeeth.Show(pose.Grin > 0.03f);
        grinTeeth.Set(grinTeeth.Rest, grinTeeth.RestTurn, grinTeeth.RestScale * broad);
    }

    private static void ApplyEye(in Eye eye, float open, Vector2 gaze)
    {
        var squash = new Vector3(1f, open, 1f);
        eye.White.Set(eye.White.Rest, eye.White.RestTurn, eye.White.RestScale * squash);
        var look = new Vector3(gaze.X, gaze.Y * open, 0f);
        InEye(eye.Iris, eye.White.Rest, open, look);
        InEye(eye.Pupil, eye.White.Rest, open, look);
        InEye(eye.Glint, eye.White.Rest, open, look);
        bool shut = open < LashShowsBelow;
        eye.Lash.Show(shut);
        // Along the top of a narrowed eye; across its middle, thicker, once squeezed shut.
        eye.Lash.Set(eye.Lash.Rest + Vector3.UnitY * (EyeHalfHeight * open * 0.8f), eye.Lash.RestTurn,
            eye.Lash.RestScale * new Vector3(1f, 1f + (1f - open) * 0.8f, 1f));
    }

    /// <summary>A piece of the eye keeps its place within it, squashed with it, moved by the gaze.</summary>
    private static void InEye(in Piece p, Vector3 centre, float open, Vector3 look)
    {
        var within = p.Rest - centre;
        p.Set(centre + new Vector3(within.X, within.Y * open, within.Z) + look, p.RestTurn, p.RestScale * new Vector3(1f, open, 1f));
    }

    /// <summary>Turns a piece on one side in the plane of the face, its outer end up by <paramref name="degrees"/>.</summary>
    private static Quaternion Roll(int side, float degrees) =>
        Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, side), degrees * MathF.PI / 180f);

    private readonly record struct Eye(Piece White, Piece Iris, Piece Pupil, Piece Glint, Piece Lash);

    private readonly struct Piece
    {
        public Piece(Transform transform)
        {
            Transform = transform;
            Renderer = transform.SceneObject.GetComponent<MeshRenderer>();
            Rest = transform.LocalPosition;
            RestTurn = transform.LocalRotation;
            RestScale = transform.LocalScale;
            Side = Rest.X < 0f ? -1 : 1;
        }

        public Transform Transform { get; }

        public MeshRenderer? Renderer { get; }

        public Vector3 Rest { get; }

        public Quaternion RestTurn { get; }

        public Vector3 RestScale { get; }

        /// <summary>−1 on the customer's right (−x), +1 on the left.</summary>
        public int Side { get; }

        // Only what changed: every write tells the physics and the UI that the piece moved.
        public void Set(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            if (Transform.LocalPosition != position)
            {
                Transform.LocalPosition = position;
            }
            rotation = Quaternion.Normalize(rotation);
            if (Transform.LocalRotation != rotation)
            {
                Transform.LocalRotation = rotation;
            }
            if (Transform.LocalScale != scale)
            {
                Transform.LocalScale = scale;
            }
        }

        public void Show(bool shown)
        {
            if (Renderer != null && Renderer.RendererEnabled != shown)
            {
                Renderer.RendererEnabled = shown;
            }
        }
    }
}
