using System.Collections;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Routines;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The nose trimmer's blade: a nose hair in the blade while the tool runs is pulled out two seconds of game time later
/// and, in the level scene, counts as one right cut. A hair touched again while it waits is pulled once; switching
/// the blade off forgets the pulls still waiting, and their hairs stay to be taken later.
/// </summary>
public sealed class NoseCutting : Component
{
    public const float PullSeconds = 2f;

    public ObjectTemplate? hairCutParticle;
    public NoseTrimmer? trimmerObject;

    private readonly HashSet<SceneObject> pulling = new();

    // Nose hairs inside the blade: one the blade was held over while warming up is pulled once it runs, though it
    // never entered the running blade (a player holds still under the nose).
    private readonly HashSet<SceneObject> inBlade = new();

    protected override void Awake() => Haptics.Initialise();

    protected override void OnTriggerEnter(Collider other)
    {
        var hair = other.SceneObject;
        if (hair.Tag != HairTags.NoseHair)
        {
            return;
        }
        inBlade.Add(hair);
        Pull(hair);
    }

    protected override void OnTriggerExit(Collider other) => inBlade.Remove(other.SceneObject);

    protected override void Update()
    {
        if (inBlade.Count == 0 || trimmerObject == null || !trimmerObject.handled)
        {
            return;
        }
        foreach (var hair in inBlade)
        {
            Pull(hair);
        }
    }

    private void Pull(SceneObject hair)
    {
        if (ToolRules.MayAct(trimmerObject) && hair.ActiveInHierarchy && !pulling.Contains(hair))
        {
            StartRoutine(CutHair(hair));
        }
    }

    /// <summary>The delayed pull of one nose hair.</summary>
    public IEnumerator CutHair(SceneObject hairObject)
    {
        Haptics.CutFeedback();
        pulling.Add(hairObject);
        yield return new WaitForSeconds(PullSeconds);
        pulling.Remove(hairObject);
        hairObject.SetActive(false);
        if (GameScene.Level.IsActive && GameManager.instance is { } session)
        {
            session.currentCorrectCut += 1f;
            session.CalculateProgress();
        }
        if (hairCutParticle != null)
        {
            SceneObject.Instantiate(hairCutParticle, hairObject.Transform.Position, System.Numerics.Quaternion.Identity);
        }
    }

    // The blade's routines stop with it; the hairs they were pulling can be taken again.
    protected override void OnDisable()
    {
        pulling.Clear();
        inBlade.Clear();
    }
}
