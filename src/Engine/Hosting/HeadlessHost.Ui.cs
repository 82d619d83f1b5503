using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Hosting;

/// <summary>UI helpers: every one acts through the real pointer path, as a player's finger would.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Screen pixel (origin bottom-left) of the centre of a named UI element.</summary>
    public Vector2 ScreenPointOfUi(string name)
    {
        var obj = Find(name);
        var rect = obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{name}' is not a UI element.");
        return CanvasToScreen(rect.Corners.Center);
    }

    /// <summary>The text of the label on a named object (or the first label below it).</summary>
    public string ReadLabel(string name)
    {
        var obj = Find(name);
        var label = obj.GetComponent<Label>() ?? obj.GetComponentInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{name}' has no label.");
        return label.Text;
    }

    /// <summary>
    /// Taps the centre of a named button. Throws, saying why, if the button is inactive, not interactable or
    /// covered by another element there.
    /// </summary>
    public void PressButton(string objectName)
    {
        var obj = Find(objectName);
        var button = obj.GetComponent<Button>() ?? throw new InvalidOperationException($"'{objectName}' has no button.");
        RequireActive(obj, "Button");
        if (!button.Enabled)
        {
            throw new InvalidOperationException($"Button '{objectName}' is disabled.");
        }
        if (!button.IsInteractable)
        {
            throw new InvalidOperationException($"Button '{objectName}' is not interactable.");
        }
        TapElement(obj);
    }

    /// <summary>Opens a named drop-down by a tap, brings the entry into view with the wheel and taps it.</summary>
    public void ChooseDropdown(string name, int value)
    {
        var dropdown = DropdownNamed(name);
        if (value < 0 || value >= dropdown.Options.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"Drop-down '{name}' has {dropdown.Options.Count} options; {value} is not one.");
        }
        OpenDropdown(name);
        var row = dropdown.ListItems[value];
        BringIntoView(dropdown, row);
        TapElement(row);
        if (dropdown.Value != value)
        {
            throw new InvalidOperationException($"Drop-down '{name}' shows {dropdown.Value} after choosing {value}.");
        }
    }

    /// <summary>Opens a named drop-down by a tap, unless it is open already. Throws, saying why, if it does not open.</summary>
    public void OpenDropdown(string name)
    {
        var dropdown = DropdownNamed(name);
        RequireActive(dropdown.SceneObject, "Drop-down");
        if (!dropdown.IsInteractable)
        {
            throw new InvalidOperationException($"Drop-down '{name}' is not interactable.");
        }
        if (!dropdown.IsOpen)
        {
            TapElement(dropdown.SceneObject);
        }
        if (!dropdown.IsOpen)
        {
            throw new InvalidOperationException($"Drop-down '{name}' did not open.");
        }
    }

    private Dropdown DropdownNamed(string name) =>
        Find(name).GetComponent<Dropdown>() ?? throw new InvalidOperationException($"'{name}' has no drop-down.");

    private void BringIntoView(Dropdown dropdown, SceneObject row)
    {
        var view = dropdown.ListView!;
        var rowRect = RectTransform.Of(row);
        int limit = dropdown.Options.Count * 4 + 10;
        for (int i = 0; i < limit; i++)
        {
            var viewport = view.Viewport;
            var bounds = rowRect.Corners.Bounds;
            if (viewport.Encloses(bounds))
            {
                return;
            }
            PointerMove(CanvasToScreen(viewport.Center));
            Input.Scroll(bounds.YMax > viewport.YMax ? 1f : -1f);
            Step();
        }
        throw new InvalidOperationException($"'{row.Name}' of drop-down '{dropdown.Name}' could not be scrolled into view.");
    }

    private void TapElement(SceneObject obj)
    {
        var centre = RectTransform.Of(obj).Corners.Center;
        var pixel = CanvasToScreen(centre);
        if (pixel.X < 0f || pixel.Y < 0f || pixel.X >= Input.ScreenWidth || pixel.Y >= Input.ScreenHeight)
        {
            throw new InvalidOperationException($"'{obj.Name}' cannot be tapped: its centre {pixel} is off the screen.");
        }
        var hit = Runtime.Ui.HitTestCanvas(centre);
        var handler = UiSystem.PressHandlerOf(hit);
        if (hit == null)
        {
            throw new InvalidOperationException(
                $"'{obj.Name}' cannot be tapped: nothing that takes the pointer lies at its centre {pixel} (clipped, or no raycast target).");
        }
        if (handler != obj)
        {
            throw new InvalidOperationException($"'{obj.Name}' is covered: a tap on its centre {pixel} reaches '{hit.Name}'.");
        }
        Tap(pixel);
    }

    private static void RequireActive(SceneObject obj, string kind)
    {
        if (!obj.ActiveInHierarchy)
        {
            string why = obj.ActiveSelf ? $"its parent '{FirstInactiveAncestor(obj)?.Name}' is inactive" : "it is inactive";
            throw new InvalidOperationException($"{kind} '{obj.Name}' cannot be pressed: {why}.");
        }
    }

    private static SceneObject? FirstInactiveAncestor(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (!p.ActiveSelf)
            {
                return p;
            }
        }
        return null;
    }

    // The headless screen size is known before the first frame reads it.
    private Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float scale = UiSystem.FitCanvas(Input.ScreenWidth, Input.ScreenHeight, out var offset);
        return canvasPoint * scale + offset;
    }
}
