using System.Collections;
using Chairside.Engine.Collision;
using Chairside.Engine.Routines;

namespace Chairside.Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>.
/// <para>Hook order, per component:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy. Components of a scene
/// being built (or a template being instantiated) are all created and their fields filled before any of them
/// awakes.</item>
/// <item><see cref="OnEnable"/> after Awake and each time the component becomes enabled and active again.</item>
/// <item><see cref="Start"/> once, in the frame's start phase, before the component's first <see cref="Update"/>;
/// every object of a freshly built scene has awoken by then.</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled
/// (see <see cref="FrameLoop"/> for where they sit in the frame).</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled; its routines stop.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which its object was destroyed, if it had awoken.</item>
/// </list>
/// Pointer, UI pointer, trigger and 2D contact hooks reach a component only while it is active, enabled and
/// started (<see cref="ReceivesEvents"/>): never before its <see cref="Start"/>.
/// The engine checks this order and throws, naming the hook, if it is ever broken.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>Disabled components get no updates or events; their object stays as it is.</summary>
    private ComponentState state;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            owner?.OnUiInputChanged();
            owner?.Runtime?.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True until the end of the frame in which the component or its object was destroyed.</summary>
    public bool IsAlive => State != ComponentState.Destroyed && owner != null;

    internal bool IsAttached => owner != null;

    public bool IsActiveAndEnabled => enabled && State is ComponentState.Awake or ComponentState.Started && SceneObject.ActiveInHierarchy;

    internal ComponentState State
    {
        get => state;
        set
        {
            state = value;
            owner?.OnUiInputChanged();
        }
    }

    internal bool HasStarted => State == ComponentState.Started;

    /// <summary>The one rule for pointer, UI pointer, trigger and 2D contact hooks: active, enabled and started.</summary>
    internal bool ReceivesEvents => State == ComponentState.Started && IsActiveAndEnabled;

    internal bool IsEnabledNow { get; set; }

    internal int Order { get; set; }

    // 0 until looked up; then 1 when the type overrides a trigger hook, -1 when it does not.
    private sbyte triggerHooks;

    /// <summary>The type overrides a trigger hook: components that do not have nothing to hear in a trigger event.</summary>
    internal bool HearsTriggers
    {
        get
        {
            if (triggerHooks == 0)
            {
                var type = GetType();
                triggerHooks = Lifecycle.Overrides(type, nameof(OnTriggerEnter)) || Lifecycle.Overrides(type, nameof(OnTriggerExit)) ? (sbyte)1 : (sbyte)-1;
            }
            return triggerHooks > 0;
        }
    }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>True when <paramref name="component"/> is set and has not been destroyed.</summary>
    public static bool Alive(Component? component) => component != null && component.IsAlive;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The pointer went down on a collider of this object.</summary>
    protected virtual void OnPointerDown()
    {
    }

    /// <summary>Every frame while the pointer that went down on this object stays held, wherever it is.</summary>
    protected virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer that went down on this object was released.</summary>
    protected virtual void OnPointerUp()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A 2D contact began on this UI element (for example another element's body touched it).</summary>
    protected virtual void OnContact2DBegin(SceneObject other)
    {
    }

    protected virtual void OnContact2DEnd(SceneObject other)
    {
    }

    /// <summary>The UI pointer went down on this object's UI element.</summary>
    protected virtual void OnUiPointerDown()
    {
    }

    protected virtual void OnUiPointerUp()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }


    // The engine calls the hooks through these, so overrides anywhere stay plain 'protected override'.
    // Each checks that the hook is due, so an engine fault shows up as the hook it broke.
    internal void InvokeAwake()
    {
        Require(State == ComponentState.Created, nameof(Awake));
        State = ComponentState.Awake;
        Awake();
    }

    internal void InvokeOnEnable()
    {
        Require(State is ComponentState.Awake or ComponentState.Started && IsEnabledNow, nameof(OnEnable));
        OnEnable();
    }

    internal void InvokeStart()
    {
        Require(State == ComponentState.Awake && IsActiveAndEnabled, nameof(Start));
        State = ComponentState.Started;
        Start();
    }

    internal void InvokeUpdate()
    {
        Require(ReceivesEvents, nameof(Update));
        Update();
    }

    internal void InvokeLateUpdate()
    {
        Require(ReceivesEvents, nameof(LateUpdate));
        LateUpdate();
    }

    internal void InvokeOnDisable()
    {
        Require(State is ComponentState.Awake or ComponentState.Started && !IsEnabledNow, nameof(OnDisable));
        OnDisable();
    }

    internal void InvokeOnDestroy()
    {
        Require(State is ComponentState.Awake or ComponentState.Started, nameof(OnDestroy));
        State = ComponentState.Destroyed;
        OnDestroy();
    }

    internal void InvokeOnPointerDown() => Event(nameof(OnPointerDown)).OnPointerDown();

    internal void InvokeOnPointerDrag() => Event(nameof(OnPointerDrag)).OnPointerDrag();

    internal void InvokeOnPointerUp() => Event(nameof(OnPointerUp)).OnPointerUp();

    internal void InvokeOnUiPointerDown() => Event(nameof(OnUiPointerDown)).OnUiPointerDown();

    internal void InvokeOnUiPointerUp() => Event(nameof(OnUiPointerUp)).OnUiPointerUp();

    internal void InvokeOnTriggerEnter(Collider other) => Event(nameof(OnTriggerEnter)).OnTriggerEnter(other);

    internal void InvokeOnTriggerExit(Collider other) => Event(nameof(OnTriggerExit)).OnTriggerExit(other);

    internal void InvokeOnContact2DBegin(SceneObject other) => Event(nameof(OnContact2DBegin)).OnContact2DBegin(other);

    internal void InvokeOnContact2DEnd(SceneObject other) => Event(nameof(OnContact2DEnd)).OnContact2DEnd(other);

    internal void InvokeOnApplicationPause(bool paused)
    {
        Require(IsActiveAndEnabled, nameof(OnApplicationPause));
        OnApplicationPause(paused);
    }

    private Component Event(string hook)
    {
        Require(ReceivesEvents, hook);
        return this;
    }

    private void Require(bool due, string hook)
    {
        if (!due)
        {
            throw new InvalidOperationException(
                $"{hook} called out of order on {GetType().Name} of '{owner?.Name}' (state {State}, enabled {enabled}).");
        }
    }

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.RequireRuntime().Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
        {
            SceneObject.RequireRuntime().Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => owner?.Runtime?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(DelayedCall(action, seconds));

    private static IEnumerator DelayedCall(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public static void Destroy(SceneObject? sceneObject) => SceneObject.Destroy(sceneObject);

    public static void Destroy(SceneObject? sceneObject, float delaySeconds) => SceneObject.Destroy(sceneObject, delaySeconds);
}

internal enum ComponentState
{
    Created,
    Awake,
    Started,
    Destroyed,
}
