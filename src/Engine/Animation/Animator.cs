using Chairside.Engine.Core;
using Chairside.Engine.Timing;

namespace Chairside.Engine.Animation;

/// <summary>
/// Drives small procedural animations on one part of a model through named parameters. A bool parameter plays its
/// looping motion while it is true, fading in and out over <see cref="fadeSeconds"/>; a trigger plays its one-shot
/// motion once and is used up by it. The part is posed from the rest pose it had when the animator woke, on game
/// time (a pause freezes it); disabled, the animator puts the part back at rest.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The part that moves; the animator's own object when not set.</summary>
    public Transform? target;

    public float fadeSeconds = 0.1f;

    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private System.Numerics.Vector3 restPosition;
    private System.Numerics.Quaternion restRotation = System.Numerics.Quaternion.Identity;
    private bool posed;

    private Transform Part => target ?? Transform;

    /// <summary>Declares a bool parameter, optionally with the loop it plays while true.</summary>
    public Animator AddBool(string name, Motion? motion = null) => Add(name, isTrigger: false, motion);

    /// <summary>Declares a trigger parameter, optionally with the one-shot motion it plays.</summary>
    public Animator AddTrigger(string name, Motion? motion = null) => Add(name, isTrigger: true, motion);

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public void SetBool(string name, bool value)
    {
        if (Find(name, isTrigger: false) is { } p)
        {
            p.Value = value;
        }
    }

    public bool GetBool(string name) => Find(name, isTrigger: false)?.Value ?? false;

    /// <summary>Sets the trigger; it stays set until a motion uses it up or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, isTrigger: true) is { } p)
        {
            p.Value = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, isTrigger: true) is { } p)
        {
            p.Value = false;
        }
    }

    /// <summary>Whether the parameter's motion moves the part at all this frame (fading counts).</summary>
    public bool IsPlaying(string name) => parameters.TryGetValue(name, out var p) && p.Weight > 0f;

    protected override void Awake()
    {
        restPosition = Part.LocalPosition;
        restRotation = Part.LocalRotation;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var pose = MotionPose.Rest;
        bool moving = false;
        foreach (var p in parameters.Values)
        {
            if (p.Motion == null)
            {
                continue;
            }
            Advance(p, dt);
            if (p.Weight > 0f)
            {
                pose = pose.Then(p.Motion.Sample(p.Time).Weighted(p.Weight));
                moving = true;
            }
        }
        // A part at rest is left alone, so whatever else places it is not fought every frame.
        if (moving || posed)
        {
            Part.LocalPosition = restPosition + pose.Offset;
            Part.LocalRotation = restRotation * pose.Turn;
        }
        posed = moving;
    }

    protected override void OnDisable()
    {
        foreach (var p in parameters.Values)
        {
            p.Weight = 0f;
            p.Time = 0f;
            p.Running = false;
        }
        if (posed)
        {
            Part.LocalPosition = restPosition;
            Part.LocalRotation = restRotation;
            posed = false;
        }
    }

    private void Advance(Parameter p, float dt)
    {
        if (p.IsTrigger)
        {
            if (p.Value && !p.Running)
            {
                p.Value = false;
                p.Running = true;
                p.Time = 0f;
            }
            else if (p.Running)
            {
                p.Time += dt;
            }
            if (p.Running && p.Time >= p.Motion!.Length)
            {
                p.Running = false;
            }
            p.Weight = p.Running ? 1f : 0f;
            return;
        }
        float step = fadeSeconds > 0f ? dt / fadeSeconds : 1f;
        p.Weight = Math.Clamp(p.Weight + (p.Value ? step : -step), 0f, 1f);
        p.Time = p.Weight > 0f ? p.Time + dt : 0f;
    }

    private Animator Add(string name, bool isTrigger, Motion? motion)
    {
        parameters[name] = new Parameter(isTrigger, motion);
        return this;
    }

    private Parameter? Find(string name, bool isTrigger)
    {
        if (parameters.TryGetValue(name, out var p) && p.IsTrigger == isTrigger)
        {
            return p;
        }
        Log.Warning("Animator: parameter '" + name + "' does not exist as a " + (isTrigger ? "trigger" : "bool") + ".");
        return null;
    }

    private sealed class Parameter
    {
        public Parameter(bool isTrigger, Motion? motion)
        {
            IsTrigger = isTrigger;
            Motion = motion;
        }

        public bool IsTrigger { get; }

        public Motion? Motion { get; }

        public bool Value { get; set; }

        public bool Running { get; set; }

        public float Time { get; set; }

        public float Weight { get; set; }
    }
}
