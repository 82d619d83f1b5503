/*
 * Drives components from creation to teardown by calling their Invoke methods, which throw when a
 * hook is not due. A new component awakes at once if its object is active, or waits in a queue
 * while something is being built; awakening then queues it for the next start phase. The frame
 * loop calls RunStarts, RunUpdates, RunLateUpdates and FlushDestroyed in that order. Hooks can
 * add, disable or destroy components while a list is being walked, so the loops run over copies
 * and check state again before each call.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Chairside.Engine.Core;

/// <summary>
/// Keeps every component's lifecycle: deferred awakening while a scene or template is being built,
/// enable/disable, the start queue, the update lists, and destruction at the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Static, so the reflection result for a type and hook is shared by every runtime; it depends
    /// on the type alone, and the concurrent dictionary allows runtimes on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly EngineRuntime runtime;
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<SceneObject> destroyQueue = new();
    /// <summary>
    /// Counts nested builds. With a build inside a build it goes 1, 2, 1, 0, and waiting components
    /// awake only at 0.
    /// </summary>
    private int constructionDepth;
    private int order;

    internal Lifecycle(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>While building, new components wait to awake until <see cref="EndConstruction"/>.</summary>
    public void BeginConstruction() => constructionDepth++;

    public void EndConstruction()
    {
        if (constructionDepth == 0)
        {
            throw new InvalidOperationException("EndConstruction without BeginConstruction.");
        }
        constructionDepth--;
        if (constructionDepth > 0)
        {
            return;
        }
        using var batch = new PooledCopy<Component>(pendingAwake);
        // Emptied before any Awake runs, so a build started inside an Awake queues into a fresh
        // list and its own EndConstruction handles it.
        pendingAwake.Clear();
        foreach (var c in batch.Items)
        {
            // An earlier Awake in this batch may have awoken, deactivated or destroyed this one. A
            // component skipped because its object is inactive stays Created, and OnActiveChanged
            // awakes it later.
            if (c.State == ComponentState.Created && !c.SceneObject.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                AwakeAndEnable(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        c.Order = order++;
        var type = c.GetType();
        // Only types that override the hook are listed, so the rest cost nothing per frame.
        // Listing happens before Awake; RunList skips components until they have started.
        if (Overrides(type, "Update"))
        {
            updaters.Add(c);
        }
        if (Overrides(type, "LateUpdate"))
        {
            lateUpdaters.Add(c);
        }
        if (constructionDepth > 0)
        {
            pendingAwake.Add(c);
        }
        else if (c.SceneObject.ActiveInHierarchy)
        {
            AwakeAndEnable(c);
        }
    }

    // A hook is a virtual method of Component that the engine calls, so a trimmed build keeps every override of it.
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Looks up overrides of methods the engine calls.")]
    internal static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), key =>
        {
            // The lookup finds inherited overrides too: if A overrides Update and B derives from
            // A, B's method is declared by A, not Component, so the answer is true.
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return m != null && m.DeclaringType != typeof(Component);
        });

    private void AwakeAndEnable(Component c)
    {
        c.InvokeAwake();
        if (c.State == ComponentState.Destroyed)
        {
            return;
        }
        // Queued even when disabled, since RunStarts keeps it waiting until it becomes active and
        // enabled.
        pendingStart.Add(c);
        // Read after Awake, which may itself have disabled the component, deactivated the object
        // or marked it for destruction.
        if (c.Enabled && c.SceneObject.ActiveInHierarchy && !c.SceneObject.MarkedForDestroy)
        {
            // Set before the call because InvokeOnEnable requires it.
            c.IsEnabledNow = true;
            c.InvokeOnEnable();
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        using var components = new PooledCopy<Component>(obj.Components);
        foreach (var c in components.Items)
        {
            if (active)
            {
                if (c.State == ComponentState.Created)
                {
                    // Components added during a build are already in pendingAwake, so
                    // EndConstruction awakes them once the build is complete.
                    if (constructionDepth == 0)
                    {
                        AwakeAndEnable(c);
                    }
                }
                else if (c.State != ComponentState.Destroyed && c.Enabled && !c.IsEnabledNow)
                {
                    c.IsEnabledNow = true;
                    c.InvokeOnEnable();
                }
            }
            else if (c.IsEnabledNow)
            {
                Disable(c);
            }
        }
        if (obj.IsUiElement)
        {
            runtime.Ui.MarkStale();
        }
        if (!active)
        {
            runtime.Ui.OnObjectDeactivated(obj);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        // Nothing to do yet in these states: AwakeAndEnable and OnActiveChanged read Enabled
        // themselves when the component awakes or its object becomes active.
        if (c.State is ComponentState.Created or ComponentState.Destroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (c.Enabled && !c.IsEnabledNow)
        {
            c.IsEnabledNow = true;
            c.InvokeOnEnable();
        }
        else if (!c.Enabled && c.IsEnabledNow)
        {
            Disable(c);
        }
    }

    private void Disable(Component c)
    {
        // Cleared first because InvokeOnDisable throws while it is still true.
        c.IsEnabledNow = false;
        runtime.Routines.StopAll(c);
        c.InvokeOnDisable();
    }

    /// <summary>Start phase: every awake, enabled component that has not started yet starts, in creation order.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }
        using var batch = new PooledCopy<Component>(pendingStart);
        // Cleared before the loop, so components awoken by a Start wait for the next frame's start
        // phase.
        pendingStart.Clear();
        foreach (var c in batch.Items)
        {
            if (c.State != ComponentState.Awake || c.SceneObject.MarkedForDestroy)
            {
                // An object destroyed before its first frame (a second single instance) never starts.
                continue;
            }
            if (!c.IsActiveAndEnabled)
            {
                // Goes into the live queue, not this batch, so it is tried again next frame.
                pendingStart.Add(c);
                continue;
            }
            c.InvokeStart();
        }
    }

    internal void RunUpdates() => RunList(updaters, late: false);

    internal void RunLateUpdates() => RunList(lateUpdaters, late: true);

    private void RunList(List<Component> list, bool late)
    {
        list.RemoveAll(c => c.State == ComponentState.Destroyed);
        using var batch = new PooledCopy<Component>(list);
        foreach (var c in batch.Items)
        {
            // Checked at its turn, so a component disabled by an earlier one in this pass is
            // skipped.
            if (!c.ReceivesEvents)
            {
                continue;
            }
            if (late)
            {
                c.InvokeLateUpdate();
            }
            else
            {
                c.InvokeUpdate();
            }
        }
    }

    internal void MarkForDestroy(SceneObject obj)
    {
        obj.MarkedForDestroy = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyLater(SceneObject obj, float seconds) => runtime.Routines.StartDetached(DestroyAfter(obj, seconds));

    private System.Collections.IEnumerator DestroyAfter(SceneObject obj, float seconds)
    {
        yield return new Routines.WaitForSeconds(seconds);
        SceneObject.Destroy(obj);
    }

    /// <summary>End of frame: every object marked this frame is torn down with its children.</summary>
    internal void FlushDestroyed()
    {
        // OnDestroy may mark further objects; looping until the queue is empty tears those down in
        // the same frame.
        while (destroyQueue.Count > 0)
        {
            using var batch = new PooledCopy<SceneObject>(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in batch.Items)
            {
                DestroyNow(obj);
            }
        }
        // Drops destroyed objects from the runtime's list only past a threshold: with 160 listed
        // it is 64 + 10, so the 75th destroyed object triggers it.
        runtime.CompactObjects();
    }

    /// <summary>Tears an object down at once (used when a scene is replaced).</summary>
    internal void DestroyNow(SceneObject obj)
    {
        // An object can be queued twice, or already be gone with its parent, so a repeat must do
        // nothing.
        if (obj.IsDestroyed)
        {
            return;
        }
        obj.Transform.Parent?.DetachChild(obj.Transform);
        DestroySubtree(obj);
    }

    private void DestroySubtree(SceneObject obj)
    {
        // Children go first, so a parent's OnDestroy runs after its children have been torn down.
        using (var children = new PooledCopy<Transform>(obj.Transform.Children))
        {
            foreach (var child in children.Items)
            {
                DestroySubtree(child.SceneObject);
            }
        }
        using var components = new PooledCopy<Component>(obj.Components);
        foreach (var c in components.Items)
        {
            bool wasAwake = c.State is ComponentState.Awake or ComponentState.Started;
            if (c.IsEnabledNow)
            {
                Disable(c);
            }
            // Repeated after Disable because OnDisable may start routines, and a component that
            // was not enabled skipped Disable altogether.
            runtime.Routines.StopAll(c);
            if (wasAwake)
            {
                c.InvokeOnDestroy();
            }
            else
            {
                // A component that never awoke gets no OnDestroy; InvokeOnDestroy would throw for
                // it.
                c.State = ComponentState.Destroyed;
            }
        }
        // Set only after the hooks, so they still see their object as not destroyed.
        obj.IsDestroyed = true;
        runtime.Unregister(obj);
    }
}
