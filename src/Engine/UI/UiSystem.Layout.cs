using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

public sealed partial class UiSystem
{
    private static readonly Comparison<Canvas> ByDrawOrder = (a, b) =>
    {
        int c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.CreationOrder.CompareTo(b.CreationOrder);
    };

    /// <summary>Lays out every active element under the active root canvases and lists their graphics.</summary>
    internal void Rebuild()
    {
        items.Clear();
        placements.Clear();
        moved.Clear();
        rewriting = false;
        rootCanvases.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.RectTransform.IsRootCanvas())
            {
                rootCanvases.Add(canvas);
            }
        }
        rootCanvases.Sort(ByDrawOrder);
        foreach (var canvas in rootCanvases)
        {
            var layout = canvas.RectTransform.ResolveAsRootCanvas();
            Visit(canvas.SceneObject, canvas.RectTransform, layout, new VisitContext(GroupState.Open, null, canvas.SortOrder));
        }
        fresh = true;
        Layouts++;
    }

    /// <summary>
    /// Only places changed since the last layout: each moved element's branch is resolved again and its items
    /// rewritten where they stand. What a branch lists cannot change by moving, except under a clip (an item may
    /// come into or leave the view); there, and for a moved root canvas, the whole layout is rebuilt.
    /// </summary>
    private void ApplyMoves()
    {
        movesToApply.Clear();
        movesToApply.AddRange(moved);
        moved.Clear();
        foreach (var rect in movesToApply)
        {
            if (!placements.TryGetValue(rect, out var placement))
            {
                // Not laid out (under no active root canvas), so not drawn either; or a root canvas itself.
                if (rect.SceneObject.GetComponent<Canvas>() is { } canvas && rootCanvases.Contains(canvas))
                {
                    Rebuild();
                    return;
                }
                continue;
            }
            if (placement.Context.Clip != null)
            {
                Rebuild();
                return;
            }
            rewriting = true;
            clipMet = false;
            cursor = placement.FirstItem;
            Visit(rect.SceneObject, rect, rect.ResolveIn(placement.Parent), placement.Context);
            rewriting = false;
            if (clipMet)
            {
                Rebuild();
                return;
            }
            PartialLayouts++;
        }
        // Resolving writes the elements' transforms, which reports them moved again.
        moved.Clear();
    }

    private void Visit(SceneObject obj, RectTransform rect, in RectLayout layout, VisitContext context)
    {
        var comps = obj.Components;
        var group = context.Group;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                group = group.With(g);
            }
        }
        var bounds = layout.Corners.Bounds;
        var clip = context.Clip;
        bool culled = clip is { } c && !c.Overlaps(bounds);
        var childClip = clip;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Button b when b.IsActiveAndEnabled:
                    b.GroupInteractable = group.Interactable;
                    if (b.TargetGraphic == null)
                    {
                        b.Link();
                    }
                    break;
                case Dropdown d when d.IsActiveAndEnabled:
                    d.GroupInteractable = group.Interactable;
                    d.Link();
                    d.RefreshShownValue();
                    break;
                case ScrollView s when s.IsActiveAndEnabled:
                    childClip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                    clipMet |= rewriting;
                    break;
            }
        }
        if (!culled)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    var color = graphic.Color;
                    if (graphic.Tinter is { } tinter && ((Component)tinter).IsActiveAndEnabled)
                    {
                        color *= tinter.CurrentTint;
                    }
                    color = color.WithAlpha(color.A * group.Alpha);
                    var item = new UiDrawItem(graphic, rect, context.SortOrder, layout, color, clip, group.BlocksRaycasts, group.Interactable);
                    if (rewriting)
                    {
                        items[cursor++] = item;
                    }
                    else
                    {
                        items.Add(item);
                    }
                }
            }
        }
        var childContext = new VisitContext(group, childClip, context.SortOrder);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }
            var childRect = child.GetComponent<RectTransform>();
            if (childRect == null)
            {
                continue;
            }
            placements[childRect] = new Placement(rewriting ? cursor : items.Count, layout, childContext);
            Visit(child, childRect, childRect.ResolveIn(layout), childContext);
        }
    }

    private readonly record struct VisitContext(GroupState Group, UiRect? Clip, int SortOrder);

    /// <summary>Where an element's items begin in the draw list, and what it was laid out in.</summary>
    private readonly record struct Placement(int FirstItem, RectLayout Parent, VisitContext Context);
}
