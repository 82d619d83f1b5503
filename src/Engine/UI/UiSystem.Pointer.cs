/*
 * Turns a frame's pointer, wheel and back-key input into presses, clicks, scroll drags and the
 * closing of open lists. ProcessPointer picks one step per frame: BeginPress on the way down,
 * HoldPress while held, EndPress on release, all working on the one shared press. A press may hold
 * a target to click, a scroll view to drag, or both, and turning into a drag gives up the target.
 * HitTestCanvas lays the UI out again only when fresh is false, so steps that may have changed the
 * UI clear that flag before the next hit test relies on it.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Screen pixels the pointer must travel, while held, before a press on a scroll view becomes a drag.</summary>
    public const float DragThresholdPixels = 10f;

    /// <summary>
    /// Keyed by the component's concrete type, so the reflection lookup is not repeated on every
    /// walk up the hierarchy.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> PointerHookCache = new();

    /// <summary>
    /// In order of opening: the last entry is the newest list, the one the back key closes.
    /// </summary>
    private readonly List<Dropdown> openLists = new();
    /// <summary>
    /// Null when no press is followed. It can outlive both its target and its view, and then does
    /// nothing until release.
    /// </summary>
    private Press? press;

    /// <summary>The element the held pointer went down on, while it may still click or get its pointer-up.</summary>
    public SceneObject? PressedObject => press?.Target;

    /// <summary>True while the held pointer drags a scroll view.</summary>
    public bool IsDragging => press?.Dragging == true;

    /// <summary>UI phase of the frame: presses, clicks, drags and the wheel.</summary>
    internal void ProcessPointer()
    {
        var input = runtime.Input;
        if (openLists.Count > 0 && input.BackPressed)
        {
            // The back key closes the open list, and only that: nothing else hears it this frame.
            input.TakeBack();
            openLists[^1].Close();
            fresh = false;
        }
        float wheel = input.GetAxis("Mouse ScrollWheel");
        // An idle frame leaves here with fresh untouched, so a still pointer costs no new layout.
        if (press == null && !input.PrimaryDown && wheel == 0f)
        {
            return;
        }
        fresh = false;
        var pixel = input.PointerPosition;
        var point = ScreenToCanvas(pixel);
        if (input.PrimaryDown)
        {
            // A release missed between frames (focus lost, say) ends the old press without a click.
            EndPress(click: false, point);
            BeginPress(pixel, point);
        }
        else if (press != null && input.PrimaryHeld)
        {
            HoldPress(pixel, point);
        }
        else if (press != null)
        {
            EndPress(click: true, point);
        }
        if (wheel != 0f)
        {
            // Hit-tested after the press was handled, so the wheel acts on the UI as a click has
            // just left it.
            var view = ScrollViewOf(HitTestCanvas(point));
            if (view != null && GroupsAllow(view.SceneObject).Interactable)
            {
                view.Wheel(wheel);
                fresh = false;
            }
        }
    }

    internal void ListOpened(Dropdown dropdown)
    {
        // Removing first keeps a list from being entered twice and moves a reopened one to the
        // end.
        openLists.Remove(dropdown);
        openLists.Add(dropdown);
    }

    internal void ListClosed(Dropdown dropdown) => openLists.Remove(dropdown);

    private void BeginPress(Vector2 pixel, Vector2 point)
    {
        var hit = HitTestCanvas(point);
        if (hit == null)
        {
            return;
        }
        // Target and view are judged separately: a button whose groups forbid interaction is
        // dropped, not replaced by a handler further up, yet the scroll view around it can still
        // be dragged.
        var target = PressHandlerOf(hit);
        if (target != null && !GroupsAllow(target).Interactable)
        {
            target = null;
        }
        var view = ScrollViewOf(hit);
        if (view != null && !GroupsAllow(view.SceneObject).Interactable)
        {
            view = null;
        }
        if (target == null && view == null)
        {
            return;
        }
        // Stored before the pointer-down hooks run, so a hook that deactivates the target reaches
        // this press through CancelPressOn.
        press = new Press(target, view, pixel, point);
        if (target != null)
        {
            SetPressedLook(target, true);
            target.Send(0, static (c, _) => c.InvokeOnUiPointerDown());
        }
    }

    private void HoldPress(Vector2 pixel, Vector2 point)
    {
        var p = press!;
        if (p.View != null && !p.View.IsActiveAndEnabled)
        {
            p.View = null;
        }
        // Straight distance from the starting pixel, not path length: from (100, 100) to (106,
        // 108) is exactly 10, which already starts the drag.
        if (p.View != null && !p.Dragging && Vector2.Distance(pixel, p.StartPixel) >= DragThresholdPixels)
        {
            // The press turns into a drag: whatever was pressed lets go without a click.
            p.Dragging = true;
            if (p.Target != null)
            {
                var target = p.Target;
                // Cleared before the hooks run, so the later release finds no target and sends no
                // second pointer-up.
                p.Target = null;
                SetPressedLook(target, false);
                target.Send(0, static (c, _) => c.InvokeOnUiPointerUp());
            }
        }
        // View is tested again because the pointer-up hooks above may have cancelled it. LastPoint
        // still holds the starting point on the first step, so the content catches up the whole
        // distance travelled.
        if (p.Dragging && p.View != null)
        {
            p.View.ScrollBy(point - p.LastPoint);
            p.LastPoint = point;
            fresh = false;
        }
        if (p.Target != null)
        {
            // Sliding off the target lifts its pressed look and sliding back restores it, by the
            // same comparison that decides the click in EndPress.
            SetPressedLook(p.Target, PressHandlerOf(HitTestCanvas(point)) == p.Target);
        }
    }

    private void EndPress(bool click, Vector2 point)
    {
        var p = press;
        if (p == null)
        {
            return;
        }
        // Cleared before any hook or click handler runs, so whatever they deactivate or ask about
        // finds no press under way.
        press = null;
        var target = p.Target;
        if (target == null || !target.ActiveInHierarchy)
        {
            return;
        }
        SetPressedLook(target, false);
        target.Send(0, static (c, _) => c.InvokeOnUiPointerUp());
        fresh = false;
        // Activity is checked again because a pointer-up hook may have switched the target off.
        // Releasing over another handler gives the pointer-up but no click.
        if (click && target.ActiveInHierarchy && PressHandlerOf(HitTestCanvas(point)) == target)
        {
            Click(target);
        }
    }

    private void Click(SceneObject target)
    {
        // Loops over a copy, since a click handler may add or remove components on this object.
        foreach (var c in target.Components.ToArray())
        {
            if (!c.ReceivesEvents)
            {
                continue;
            }
            if (c is Button b && b.IsInteractable)
            {
                b.OnClick.Invoke();
                fresh = false;
            }
            else if (c is Dropdown d && d.IsInteractable)
            {
                d.Open();
                fresh = false;
            }
        }
    }

    /// <summary>
    /// Drops only the half of the press that sits on the deactivated object. The target loses its
    /// pressed look but gets no pointer-up.
    /// </summary>
    private void CancelPressOn(SceneObject obj)
    {
        if (press == null)
        {
            return;
        }
        if (press.Target == obj)
        {
            SetPressedLook(obj, false);
            press.Target = null;
        }
        if (press.View?.SceneObject == obj)
        {
            press.View = null;
        }
    }

    /// <summary>
    /// Clearing reaches disabled components too, while setting takes effect only on active ones.
    /// </summary>
    private static void SetPressedLook(SceneObject target, bool pressed)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Button b:
                    b.IsPressed = pressed && b.IsActiveAndEnabled;
                    break;
                case Dropdown d:
                    d.IsPressed = pressed && d.IsActiveAndEnabled;
                    break;
            }
        }
    }

    /// <summary>The nearest object, from the hit graphic upwards, that handles presses.</summary>
    internal static SceneObject? PressHandlerOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // The walk stops at the first active button, drop-down or component with a pointer
                // hook, so an inner handler hides those above it.
                if (c.IsActiveAndEnabled && (c is Button or Dropdown || HasPointerHooks(c.GetType())))
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A disabled scroll view is passed over, which lets an enabled one further up take the drag or
    /// wheel.
    /// </summary>
    internal static ScrollView? ScrollViewOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var view = t.SceneObject.GetComponent<ScrollView>();
            if (view != null && view.IsActiveAndEnabled)
            {
                return view;
            }
        }
        return null;
    }

    private static bool HasPointerHooks(Type type) =>
        PointerHookCache.GetOrAdd(type, static t => Overrides(t, "OnUiPointerDown") || Overrides(t, "OnUiPointerUp"));

    // The pointer hooks are virtual methods of Component that the engine calls, so a trimmed build keeps their overrides.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Looks up overrides of methods the engine calls.")]
    private static bool Overrides(Type type, string name)
    {
        // The lookup includes inherited methods, so an override in an intermediate base class
        // counts. Only when nothing overrides the hook is Component itself the declaring type.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// StartPixel is in screen pixels, for the drag threshold; LastPoint is in canvas units, for
    /// scrolling.
    /// </summary>
    private sealed class Press(SceneObject? target, ScrollView? view, Vector2 startPixel, Vector2 startPoint)
    {
        public SceneObject? Target { get; set; } = target;

        public ScrollView? View { get; set; } = view;

        public Vector2 StartPixel { get; } = startPixel;

        public Vector2 LastPoint { get; set; } = startPoint;

        public bool Dragging { get; set; }
    }
}
