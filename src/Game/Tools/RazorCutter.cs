using System.Collections;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Routines;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The razor's blade: while the razor runs, every hair layer of any number and every colour strand it touches is
/// scored at once (in the level scene) and removed at the end of that frame. A strand is scored at most once, and
/// a scored strand always goes, even when the blade is switched off before the frame ends.
/// </summary>
public sealed class RazorCutter : Component
{
    private static readonly string[] RazorTags =
    {
        HairTags.Hair1, HairTags.Hair2, HairTags.Hair3, HairTags.Hair4, HairTags.Hair5,
        HairTags.Beard1, HairTags.Beard2, HairTags.Beard3, HairTags.Beard4, HairTags.Beard5,
        HairTags.ColorHair,
    };

    public ObjectTemplate? hairCutParticle;
    public Razor? parentRazor;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    // Scored this frame, waiting for the end of the frame to go.
    private readonly List<SceneObject> scored = new();
    private readonly BurstPool bursts = new();

    protected override void Awake() => Haptics.Initialise();

    // One routine for every frame the blade is on, rather than one for each strand it shaves.
    protected override void OnEnable() => StartRoutine(RemoveScoredAtEachFrameEnd());

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ToolRules.MayAct(parentRazor))
        {
            return;
        }
        var strand = other.SceneObject;
        if (Array.IndexOf(RazorTags, strand.Tag) < 0 || scored.Contains(strand))
        {
            return;
        }
        CutHair(strand);
        ToolRules.ScoreCut(strand);
    }

    /// <summary>The cut of one strand: a light tap now, the strand gone at the end of the frame, now and then a particle.</summary>
    public void CutHair(SceneObject hairObject)
    {
        Haptics.CutFeedback();
        scored.Add(hairObject);
    }

    private IEnumerator RemoveScoredAtEachFrameEnd()
    {
        while (true)
        {
            yield return EndOfFrame;
            // In the order they were cut; nothing is scored between the frame's contacts and its end.
            for (int i = 0; i < scored.Count; i++)
            {
                var strand = scored[i];
                strand.SetActive(false);
                if (GameRandom.Range(0, 6) == 1 && hairCutParticle != null)
                {
                    bursts.Play(hairCutParticle, strand.Transform.Position);
                }
            }
            scored.Clear();
        }
    }

    // Switching the blade off stops its routines; what was already scored still goes.
    protected override void OnDisable()
    {
        foreach (var strand in scored)
        {
            if (strand.IsAlive)
            {
                strand.SetActive(false);
            }
        }
        scored.Clear();
    }
}
