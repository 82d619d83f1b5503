using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// Plays a level the way a player would: picks the trimmer head the HUD offers, turns the view round the head by
/// dragging, and sweeps the running trimmer over the hair that should go, until the finish button shows.
/// </summary>
internal sealed class LevelPlayer
{
    private static readonly (float Yaw, float Pitch)[] Views =
    {
        (0f, 0f), (60f, 0f), (120f, 0f), (180f, 0f), (240f, 0f), (300f, 0f),
        (0f, 45f), (90f, 45f), (180f, 45f), (270f, 45f), (0f, 75f), (120f, 75f), (240f, 75f),
        (90f, -15f), (180f, -15f), (270f, -15f),
    };

    private readonly HeadlessHost host;

    public LevelPlayer(HeadlessHost host)
    {
        this.host = host;
    }

    /// <summary>False for a player who sweeps every view, however far the progress has got.</summary>
    public bool StopAtRequirement { get; init; } = true;

    /// <summary>How many frames the player holds still over a strand that is not yet done before moving on.</summary>
    public int FramesPerAim { get; init; } = 12;

    private static GameManager Game => GameManager.instance ?? throw new InvalidOperationException("There is no level session.");

    /// <summary>From the level scene's arrival to the shown finish button.</summary>
    public void PlayToRequirement()
    {
        StartPlay();
        PlayToRequirementFromPlay();
    }

    /// <summary>From the level scene's arrival to the start of play: the customer in the chair, the pop-up closed, the preview dismissed.</summary>
    public void StartPlay()
    {
        if (!host.RunUntil(() => Game._currentObject != null, 3f))
        {
            throw new InvalidOperationException("The customer never arrived.");
        }
        host.StepFrames(2);
        if (host.Find("First Pop Panel").ActiveInHierarchy)
        {
            host.RunFor(1.05f);
            host.PressButton("First Pop Back Button");
        }
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
    }

    /// <summary>From the start of play (preview dismissed) to the shown finish button.</summary>
    /// <param name="openGuardPanel">False: cut with whichever guard the trimmer came with, as a player who never opens the panel.</param>
    public void PlayToRequirementFromPlay(bool openGuardPanel = true)
    {
        float guard = openGuardPanel ? ChooseGuard() : GuardOn();
        var tool = Game._currentTrimmer ?? throw new InvalidOperationException("No trimmer in the scene.");
        PlayWith(tool, strand => strand.ActiveInHierarchy && strand.GetComponent<CorrectHair>() is { _correctHair: true }
            && HairTags.LayerOf(strand.Tag) > guard);
    }

    /// <summary>
    /// From the start of play, with the machine chosen by the machine bar's button named <paramref name="machineButton"/>,
    /// over every strand for which <paramref name="pending"/> holds (the strands still to treat), to the shown finish button.
    /// </summary>
    public void PlayWith(string machineButton, Func<SceneObject?> machine, Func<SceneObject, bool> pending)
    {
        SweepWith(machineButton, machine, pending);
        RequireFinish();
    }

    /// <summary>Like <see cref="PlayWith(string, Func{SceneObject?}, Func{SceneObject, bool})"/>, but without asking for the finish.</summary>
    public void SweepWith(string machineButton, Func<SceneObject?> machine, Func<SceneObject, bool> pending)
    {
        host.PressButton(machineButton);
        var tool = machine() ?? throw new InvalidOperationException($"'{machineButton}' brought no machine into the scene.");
        if (!tool.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{machineButton}' left its machine put away.");
        }
        SweepViews(tool, pending);
    }

    private void PlayWith(SceneObject tool, Func<SceneObject, bool> pending)
    {
        SweepViews(tool, pending);
        RequireFinish();
    }

    private void SweepViews(SceneObject tool, Func<SceneObject, bool> pending)
    {
        float yawSoFar = 0f;
        float pitchSoFar = 6f;
        foreach (var (yaw, pitch) in Views.Concat(Views))
        {
            if (StopAtRequirement && Game.nextButton!.ActiveSelf && Game.currentprogress >= Game.expectedProgress + 5f)
            {
                break;
            }
            Orbit(yaw - yawSoFar, pitch - pitchSoFar);
            yawSoFar = yaw;
            pitchSoFar = pitch;
            Sweep(tool, pending);
        }
        // Back to the first view, so that the next machine's sweep starts where this one did.
        Orbit(-yawSoFar, 6f - pitchSoFar);
    }

    private static void RequireFinish()
    {
        if (!Game.nextButton!.ActiveSelf)
        {
            throw new InvalidOperationException($"The level was not cut far enough: {Game.currentprogress} of {Game.expectedProgress}.");
        }
    }

    private static float GuardOn()
    {
        var trimmer = Game._currentTrimmer ?? throw new InvalidOperationException("No trimmer in the scene.");
        return TrimmerHeads.CutLength(trimmer, TrimmerHeads.ActiveHead(trimmer));
    }

    private float ChooseGuard()
    {
        host.PressButton("Trimmer Button");
        var shortGuard = host.Find("Guard 1 Button");
        if (shortGuard.ActiveInHierarchy)
        {
            host.PressButton("Guard 1 Button");
            return 1f;
        }
        host.PressButton("Guard 3 Button");
        return 3f;
    }

    /// <summary>Drags on the empty backdrop to turn the orbit camera.</summary>
    private void Orbit(float yawDegrees, float pitchDegrees)
    {
        if (MathF.Abs(yawDegrees) < 0.01f && MathF.Abs(pitchDegrees) < 0.01f)
        {
            return;
        }
        var orbit = Game.camOrbit!;
        // The orbit turns xSpeed degrees per axis unit; an axis unit is a few pointer pixels.
        float pixelsPerDegreeX = Engine.Input.InputState.PixelsPerAxisUnit / orbit.xSpeed;
        float pixelsPerDegreeY = Engine.Input.InputState.PixelsPerAxisUnit / orbit.ySpeed;
        var start = new Vector2(540f, 1500f);
        host.PointerDown(start);
        host.Step();
        const int steps = 12;
        for (int i = 1; i <= steps; i++)
        {
            host.PointerMove(start + new Vector2(yawDegrees * pixelsPerDegreeX * i / steps, -pitchDegrees * pixelsPerDegreeY * i / steps));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    private void Sweep(SceneObject tool, Func<SceneObject, bool> pending)
    {
        var targets = VisibleTargets(pending);
        if (targets.Count == 0)
        {
            return;
        }
        host.PointerDownOn(tool.Name);
        host.Step();
        if (!Game._usingMachine)
        {
            throw new InvalidOperationException($"Pressing '{tool.Name}' did not take it in hand.");
        }
        var hand = tool.GetComponent<HandTool>()!;
        host.PointerMove(targets[0].Screen);
        host.RunUntil(() => hand.handled, 3f);
        foreach (var target in targets)
        {
            if (!pending(target.Strand))
            {
                continue;
            }
            foreach (var aim in AimsAt(target))
            {
                host.PointerMove(aim);
                for (int f = 0; f < FramesPerAim && pending(target.Strand); f++)
                {
                    host.Step();
                }
            }
        }
        host.PointerUp();
        host.Step();
    }

    private sealed record Target(SceneObject Strand, Vector2 Screen);

    /// <summary>
    /// Where to point for a strand: at it, or for a nose hair, which hangs clear of the skin, up its nostril into the
    /// nose, so that the trimmer's tip comes up under it.
    /// </summary>
    private static IEnumerable<Vector2> AimsAt(Target target)
    {
        if (target.Strand.Tag != HairTags.NoseHair)
        {
            yield return target.Screen;
            yield break;
        }
        var cam = Camera.Main!;
        foreach (float up in new[] { 0.03f, 0.06f, 0.09f })
        {
            var s = cam.WorldToScreenPoint(target.Strand.Transform.Position + Vector3.UnitY * up);
            yield return new Vector2(s.X, s.Y);
        }
    }

    /// <summary>The strands still to treat that face the camera and lie clear of the HUD, in rows.</summary>
    private List<Target> VisibleTargets(Func<SceneObject, bool> pending)
    {
        var cam = Camera.Main!;
        var camPos = cam.Transform.Position;
        var found = new List<Target>();
        foreach (var marker in Game._currentObject!.GetComponentsInChildren<CorrectHair>())
        {
            var strand = marker.SceneObject;
            if (!pending(strand))
            {
                continue;
            }
            var p = strand.Transform.Position;
            var outward = Vector3.Normalize(p);
            var toCamera = Vector3.Normalize(camPos - p);
            if (Vector3.Dot(outward, toCamera) < 0.3f)
            {
                continue;
            }
            var s = cam.WorldToScreenPoint(p);
            var screen = new Vector2(s.X, s.Y);
            if (s.Z <= 0f || screen.X < 10f || screen.Y < 10f || screen.X > host.Input.ScreenWidth - 10 || screen.Y > host.Input.ScreenHeight - 10)
            {
                continue;
            }
            if (host.Runtime.Ui.IsPointerOverBlockingElement(screen))
            {
                continue;
            }
            found.Add(new Target(strand, screen));
        }
        const float row = 40f;
        return found
            .GroupBy(t => (int)(t.Screen.Y / row))
            .OrderByDescending(g => g.Key)
            .SelectMany((g, i) => i % 2 == 0 ? g.OrderBy(t => t.Screen.X) : g.OrderByDescending(t => t.Screen.X))
            .ToList();
    }
}
