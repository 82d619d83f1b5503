using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The trimmer's blade: while its tool runs, every layer it touches above its guard size is removed, and in
/// the level scene scored +1 when the level wanted it gone, minus the wrong-cut penalty otherwise.
/// </summary>
public sealed class TrimmerCutter : Component
{
    private static readonly string[] NoTags = Array.Empty<string>();
    private static readonly string[] AboveOne =
    {
        HairTags.Hair2, HairTags.Hair3, HairTags.Hair4, HairTags.Hair5,
        HairTags.Beard2, HairTags.Beard3, HairTags.Beard4, HairTags.Beard5,
    };
    private static readonly string[] AboveTwo =
    {
        HairTags.Hair3, HairTags.Hair4, HairTags.Hair5, HairTags.Beard3, HairTags.Beard4, HairTags.Beard5,
    };
    private static readonly string[] AboveThree = { HairTags.Hair4, HairTags.Hair5, HairTags.Beard4, HairTags.Beard5 };
    private static readonly string[] AboveFour = { HairTags.Hair5, HairTags.Beard5 };

    /// <summary>The guard size: exactly 1, 2, 3 or 4; any other value cuts nothing.</summary>
    public float cutLength;
    public ObjectTemplate? hairCutParticle;
    public Trimmer? trimmerObject;

    private readonly BurstPool bursts = new();

    protected override void Awake() => Haptics.Initialise();

    protected override void OnTriggerEnter(Collider other)
    {
        if (trimmerObject == null || !trimmerObject.handled)
        {
            return;
        }
        var layer = other.SceneObject;
        if (Array.IndexOf(TagsRemovedBy(cutLength), layer.Tag) < 0)
        {
            return;
        }
        CutHairLayer(layer);
        ToolRules.ScoreCut(layer);
    }

    /// <summary>Removes one layer: a light tap, the layer hidden (kept for the preview), now and then a particle.</summary>
    public void CutHairLayer(SceneObject hairLayer)
    {
        Haptics.CutFeedback();
        hairLayer.SetActive(false);
        if (GameRandom.Range(0, 4) == 1 && hairCutParticle != null)
        {
            bursts.Play(hairCutParticle, hairLayer.Transform.Position);
        }
    }

    internal static string[] TagsRemovedBy(float cutLength) => cutLength switch
    {
        1f => AboveOne,
        2f => AboveTwo,
        3f => AboveThree,
        4f => AboveFour,
        _ => NoTags,
    };
}
