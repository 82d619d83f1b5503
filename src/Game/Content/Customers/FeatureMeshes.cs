using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Customers;

/// <summary>The face and body meshes every customer shares, in each feature's own frame (z out of the face).</summary>
internal static class Meshes
{
    public static readonly Mesh Neck = MeshFactory.Tube(0.34f, 0.40f, -1.6f, -0.55f, 20, "Neck");
    public static readonly Mesh Cape = MeshFactory.Ellipsoid(new Vector3(1.45f, 0.42f, 0.7f), 12, 24, "Cape");
    public static readonly Mesh Ear = MeshFactory.Ellipsoid(new Vector3(0.11f, 0.19f, 0.05f), 10, 14, "Ear");
    public static readonly Mesh EarInner = MeshFactory.Ellipsoid(new Vector3(0.06f, 0.12f, 0.02f), 8, 12, "Ear inner");
    public static readonly Mesh EyeWhite = MeshFactory.Ellipsoid(new Vector3(0.085f, 0.07f, 0.06f), 10, 14, "Eye");
    public static readonly Mesh Iris = MeshFactory.Ellipsoid(new Vector3(0.042f, 0.042f, 0.02f), 8, 12, "Iris");
    public static readonly Mesh Pupil = MeshFactory.Ellipsoid(new Vector3(0.02f, 0.02f, 0.01f), 6, 8, "Pupil");
    public static readonly Mesh Glint = MeshFactory.Ellipsoid(new Vector3(0.009f, 0.009f, 0.004f), 4, 6, "Glint");
    public static readonly Mesh Brow = MeshFactory.Ellipsoid(new Vector3(0.10f, 0.022f, 0.03f), 6, 12, "Brow");
    public static readonly Mesh NoseBridge = MeshFactory.Ellipsoid(new Vector3(0.07f, 0.15f, 0.09f), 10, 12, "Nose");
    public static readonly Mesh NoseTip = MeshFactory.Ellipsoid(new Vector3(0.075f, 0.065f, 0.075f), 10, 12, "Nose tip");
    public static readonly Mesh NoseWing = MeshFactory.Ellipsoid(new Vector3(0.045f, 0.04f, 0.045f), 8, 10, "Nose wing");
    public static readonly Mesh Nostril = MeshFactory.Ellipsoid(new Vector3(0.022f, 0.012f, 0.025f), 6, 8, "Nostril");
    public static readonly Mesh Lips = MeshFactory.Ellipsoid(new Vector3(0.085f, 0.03f, 0.05f), 6, 12, "Lips");

    /// <summary>
    /// Each end of the lips and of the line between them: hinged near the middle of the mouth, they turn up for a
    /// smile and down for a frown. Few enough vertices to be merged with the hair's batches rather than drawn alone.
    /// </summary>
    public static readonly Mesh LipCorner = MeshFactory.Ellipsoid(new Vector3(0.056f, 0.028f, 0.045f), 5, 9, "Lip corner");

    public static readonly Mesh MouthLine = MeshFactory.Ellipsoid(new Vector3(0.055f, 0.008f, 0.03f), 3, 8, "Mouth line");
    public static readonly Mesh MouthCorner = MeshFactory.Ellipsoid(new Vector3(0.044f, 0.008f, 0.03f), 3, 8, "Mouth corner");

    public static readonly Mesh MouthInside = MeshFactory.Ellipsoid(new Vector3(0.1f, 0.045f, 0.02f), 6, 14, "Mouth inside");
    public static readonly Mesh Teeth = MeshFactory.Ellipsoid(new Vector3(0.078f, 0.016f, 0.016f), 4, 12, "Teeth");

    /// <summary>A broad open smile and the upper teeth in it; their top edges rise as the turned-up corners do.</summary>
    public static readonly Mesh Grin = MeshFactory.Grin(0.13f, 0.075f, 0.04f, 16, "Grin");
    public static readonly Mesh GrinTeeth = MeshFactory.Grin(0.11f, 0.026f, 0.0286f, 14, "Grin teeth");

    /// <summary>The line of a closed or squeezed eye.</summary>
    public static readonly Mesh Lash = MeshFactory.Ellipsoid(new Vector3(0.088f, 0.01f, 0.014f), 4, 12, "Lash");
}
