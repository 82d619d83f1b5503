using Chairside.Engine.Core;
using Chairside.Game.Creative;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// Carries a hand-held tool over the head under the finger, facing into the surface. The tool runs (its blade may
/// cut) only after one second of frames held over the head; releasing puts it back at rest at once, in the
/// rotation it had when pressed. Drives the trimmer, the hair-colour machine and the hair-transplant machine.
/// </summary>
public sealed class Trimmer : HandTool
{
    /// <summary>How far in front of the camera the tool floats when the finger is off the head.</summary>
    public const float MissDepth = 9.63f;

    public SceneObject? trimmerRay;
    public string? cuttingSoundName;

    protected override float MissDepthAhead => MissDepth;

    protected override void Awake() => PlaceAtRest(withRotation: false);

    /// <summary>Back to rest like a release, but stops "trimmer" and leaves the ray indicator as it is.</summary>
    public void ReleaseTrimmer() => Release("trimmer", hideRay: false);

    protected override void OnPress() => SoundManager.instance?.Play("click");

    protected override void OnCreativePress(CreativeManager session) => session.OnTrimmerTutorialDrag();

    protected override void OnRunning()
    {
        if (cuttingSoundName != null)
        {
            SoundManager.instance?.Play(cuttingSoundName);
        }
        trimmerRay?.SetActive(true);
    }

    protected override void WhileNotHeld() => trimmerRay?.SetActive(false);

    protected override void OnRelease() => Release(cuttingSoundName, hideRay: true);

    private void Release(string? soundToStop, bool hideRay)
    {
        // A tool without a running sound asks to stop an unnamed one, which the sound manager reports.
        SoundManager.instance?.StopPlaying(soundToStop);
        if (hideRay)
        {
            trimmerRay?.SetActive(false);
        }
        PutBack(firstRot);
    }
}
