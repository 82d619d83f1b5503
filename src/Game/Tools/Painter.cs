using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The colour machine's blade, on the first child of the machine's object: while its tool runs it paints every
/// colourable strand it touches, and in the level scene scores each strand once, +1 where the level wants it
/// coloured and minus the wrong-cut penalty elsewhere.
/// </summary>
public sealed class Painter : Component
{
    /// <summary>The property a strand's own override sets; it wins over the material's colour.</summary>
    public const string BaseColor = "_BaseColor";

    // Below this squared distance two colours count as the same.
    private const float SameColor = 9.9999994e-11f;

    private static readonly string[] Colourable =
    {
        HairTags.ColorHair, HairTags.Hair1, HairTags.Hair2, HairTags.Hair3,
        HairTags.Beard1, HairTags.Beard2, HairTags.Beard3, HairTags.Beard4,
    };

    public Color _color = Color.White;
    public Trimmer? trimmerObject;

    protected override void Awake() => Haptics.Initialise();

    public void ChangeColor(Color newcolor) => _color = newcolor;

    /// <summary>Whether the colour machine paints strands with this tag.</summary>
    public static bool Paints(string? tag) => Array.IndexOf(Colourable, tag) >= 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ToolRules.MayAct(trimmerObject))
        {
            return;
        }
        var strand = other.SceneObject;
        // Every contact of the running machine buzzes, before the strand is looked at.
        Haptics.CutFeedback();
        bool level = GameScene.Level.IsActive;
        if (level && strand.GetComponent<Flag>() is { _flagged: true })
        {
            return;
        }
        if (!Paints(strand.Tag))
        {
            return;
        }
        Paint(strand.GetComponent<MeshRenderer>());
        var marker = strand.GetComponent<CorrectHair>();
        if (level && marker != null)
        {
            ToolRules.ScoreOnce(strand, marker.canColor ? 1f : -GameManager.WrongCutPenalty);
        }
    }

    // Compared with the colour the strand shows, override included; each strand gets an override of its own.
    private void Paint(MeshRenderer? renderer)
    {
        if (renderer == null || ColorDistanceSquared(renderer.EffectiveColor, _color) < SameColor)
        {
            return;
        }
        var own = new MaterialPropertyBlock();
        own.SetColor(BaseColor, _color);
        renderer.SetPropertyBlock(own);
    }

    private static float ColorDistanceSquared(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}
