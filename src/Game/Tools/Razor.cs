using System.Numerics;
using Chairside.Engine.Animation;
using Chairside.Engine.Maths;
using Chairside.Game.Creative;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The razor's drag controller: the shared tool drag, but held with its blade pointing out of the surface, with an
/// adjustable up direction, its "start" animation running while it is held, and a full rest pose (position and
/// rotation) it returns to on release. Its running sound is always "razor"; pressing it makes no click.
/// </summary>
public sealed class Razor : HandTool
{
    /// <summary>How far in front of the camera the razor floats when the finger is off the head.</summary>
    public const float MissDepth = 10f;

    /// <summary>The bool the model's animation runs on while the razor is held.</summary>
    public const string StartParameter = "start";

    public const string RunningSound = "razor";

    /// <summary>Added to world up to form the up direction the razor is held with.</summary>
    public Vector3 rotationOffset;

    private Animator? animator;

    protected override float MissDepthAhead => MissDepth;

    protected override void Awake()
    {
        PlaceAtRest(withRotation: true);
        // The model carries its animation on the first child of its first child.
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
        {
            animator = Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Animator>();
        }
    }

    /// <summary>Exactly what lifting the finger does.</summary>
    public void ReleaseRazor()
    {
        SoundManager.instance?.StopPlaying(RunningSound);
        PutBack(startPos?.Transform.Rotation ?? Transform.Rotation);
        SetStart(false);
    }

    protected override Quaternion Facing(Vector3 normal) => Rotations.LookRotation(normal, Vector3.UnitY + rotationOffset);

    protected override void OnPress()
    {
    }

    protected override void OnCreativePress(CreativeManager session) => session.RazorDragTutorialStart();

    protected override void OnRunning() => SoundManager.instance?.Play(RunningSound);

    protected override void WhileHeld() => SetStart(true);

    protected override void WhileNotHeld() => SetStart(false);

    protected override void OnRelease() => ReleaseRazor();

    private void SetStart(bool on) => animator?.SetBool(StartParameter, on);
}
