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
                    items.Add(new UiDrawItem(graphic, rect, context.SortOrder, layout, color, clip,
                        group.BlocksRaycasts, group.Interactable));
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
            Visit(child, childRect, childRect.ResolveIn(layout), childContext);
        }
    }

    private readonly record struct VisitContext(GroupState Group, UiRect? Clip, int SortOrder);
}
