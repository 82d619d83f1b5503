using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// The nose trimmer's drag controller: the shared tool drag exactly as the trimmer's (facing into the surface),
/// with its running sound always "nosetrimmer" and no ray indicator.
/// </summary>
public sealed class NoseTrimmer : HandTool
{
    public const string RunningSound = "nosetrimmer";

    protected override float MissDepthAhead => Trimmer.MissDepth;

    protected override void Awake() => PlaceAtRest(withRotation: false);

    protected override void OnPress() => SoundManager.instance?.Play("click");

    protected override void OnRunning() => SoundManager.instance?.Play(RunningSound);

    protected override void OnRelease()
    {
        SoundManager.instance?.StopPlaying(RunningSound);
        PutBack(firstRot);
    }
}
