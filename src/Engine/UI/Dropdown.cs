using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// A drop-down list. Its caption label (by default the first label below it) shows the chosen option. A click
/// opens the option list: UI elements made on the spot on a canvas of their own, drawn above everything, with a
/// full-screen catcher behind it that closes the list on a click elsewhere (or on the back key). The list opens
/// below the drop-down, or above it when only that side has room, inside <see cref="ListArea"/>; a frame and a
/// shadow set it off from what lies beneath. The list's objects are named after the drop-down ("Month List",
/// "Month Options", "Month Item 3", ...). Picking an entry sets <see cref="Value"/>, raises
/// <see cref="OnValueChanged"/> if it changed, and closes the list.
/// </summary>
public sealed class Dropdown : Component, ITintSource
{
    private readonly List<SceneObject> listItems = new();
    private int value;
    private bool interactable = true;
    private SceneObject? listRoot;
    private ScrollView? listView;
    private Graphic? linked;

    public List<string> Options { get; set; } = new();

    /// <summary>Index of the chosen option (0 = the first); setting it clamps to the options and notifies on a change.</summary>
    public int Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>Interactable itself and under canvas groups that are all interactable.</summary>
    public bool IsInteractable => interactable && UiSystem.GroupsAllow(SceneObject).Interactable;

    public bool IsOpen => SceneObject.Alive(listRoot);

    /// <summary>The label showing the chosen option; null means the first label below the drop-down.</summary>
    public Label? CaptionLabel { get; set; }

    /// <summary>The graphic tinted by the state; null means the graphic on the drop-down's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Canvas sort order of the open list.</summary>
    public int ListSortOrder { get; set; } = 30000;

    /// <summary>Rows shown at once; more options scroll.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    /// <summary>Row height in canvas units; 0 means the drop-down's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Row text size; 0 means the caption's size.</summary>
    public float ItemFontSize { get; set; }

    public Color ListColor { get; set; } = Color.White;

    public Color ItemColor { get; set; } = Color.White;

    public Color SelectedItemColor { get; set; } = new(0.85f, 0.9f, 1f);

    public Color ItemTextColor { get; set; } = new(0.12f, 0.13f, 0.2f);

    /// <summary>The frame round the open list, drawn outside its rows.</summary>
    public Color ListBorderColor { get; set; } = new(0.55f, 0.58f, 0.68f);

    /// <summary>Width of the frame in canvas units; 0 draws none.</summary>
    public float ListBorderWidth { get; set; } = 4f;

    public float ListCornerRadius { get; set; } = 12f;

    /// <summary>The shadow under the open list; clear draws none.</summary>
    public Color ListShadowColor { get; set; } = new(0f, 0f, 0f, 0.3f);

    /// <summary>How far the shadow falls below the list, in canvas units.</summary>
    public float ListShadowOffset { get; set; } = 14f;

    /// <summary>The open list stays inside this element's rectangle; null means the whole canvas.</summary>
    public RectTransform? ListArea { get; set; }

    /// <summary>
    /// The option the open list shows in its middle while the first option (a prompt such as "Year") is chosen, so
    /// that a long list opens near a likely answer; 0 shows the list from its top.
    /// </summary>
    public int OpenNear { get; set; }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The rows of the open list, one per option, in order (empty while closed).</summary>
    public IReadOnlyList<SceneObject> ListItems => listItems;

    /// <summary>The scroll view of the open list, while open.</summary>
    public ScrollView? ListView => IsOpen ? listView : null;

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed
    {
        get => isPressed;
        internal set
        {
            if (isPressed != value)
            {
                isPressed = value;
                // The pressed tint is part of what the layout lists.
                SceneObject.Runtime?.Ui.MarkStale();
            }
        }
    }

    private bool isPressed;

    internal bool GroupInteractable { get; set; } = true;

    Color ITintSource.CurrentTint =>
        !(interactable && GroupInteractable) ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int newValue) => SetValue(newValue, notify: false);

    /// <summary>Writes the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        var caption = CaptionLabel ?? FindCaption();
        if (caption == null)
        {
            return;
        }
        var text = value >= 0 && value < Options.Count ? Options[value] : "";
        if (caption.Text != text)
        {
            caption.Text = text;
        }
    }

    /// <summary>Shows the option list under the drop-down (above it when only that side has room).</summary>
    public void Open()
    {
        if (IsOpen || !IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }
        var bounds = RectTransform.Corners.Bounds;
        float rowHeight = ItemHeight > 0f ? ItemHeight : MathF.Max(bounds.Height, 40f);
        var area = ListArea != null ? ListArea.Corners.Bounds : new UiRect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var (below, rows) = Placement(bounds, area, rowHeight);
        float listHeight = rows * rowHeight;
        float border = MathF.Max(0f, ListBorderWidth);
        float x = Math.Clamp(bounds.X, area.X + border, MathF.Max(area.X + border, area.XMax - border - bounds.Width));

        listRoot = new SceneObject($"{Name} List");
        listRoot.AddComponent<Canvas>().SortOrder = ListSortOrder;

        var blocker = new SceneObject($"{Name} Blocker", listRoot);
        RectTransform.Of(blocker).Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Close);

        var list = below ? new UiRect(x, bounds.Y - listHeight, bounds.Width, listHeight) : new UiRect(x, bounds.YMax, bounds.Width, listHeight);
        var frame = new UiRect(list.X - border, list.Y - border, list.Width + 2f * border, list.Height + 2f * border);
        if (ListShadowColor.A > 0f)
        {
            Backing($"{Name} Shadow", frame with { Y = frame.Y - ListShadowOffset }, ListShadowColor);
        }
        if (border > 0f)
        {
            Backing($"{Name} Frame", frame, ListBorderColor);
        }

        var panel = new SceneObject($"{Name} Options", listRoot);
        PlaceOnCanvas(panel, list);
        panel.AddComponent<Image>().Color = ListColor;
        listView = panel.AddComponent<ScrollView>();

        var content = new SceneObject($"{Name} Content", panel);
        var contentRect = RectTransform.Of(content);
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, Options.Count * rowHeight);
        listView.Content = contentRect;

        float fontSize = ItemFontSize > 0f ? ItemFontSize : (CaptionLabel ?? FindCaption())?.FontSize ?? 44f;
        listItems.Clear();
        for (int i = 0; i < Options.Count; i++)
        {
            listItems.Add(MakeRow(content, i, rowHeight, fontSize));
        }
        // The chosen entry at the top of the view; with nothing chosen yet, the likely answer in its middle.
        int first = value == 0 && OpenNear > 0 ? OpenNear - rows / 2 : value;
        float reach = MathF.Max(0f, Options.Count * rowHeight - listHeight);
        contentRect.AnchoredPosition = new Vector2(0f, Math.Clamp(first * rowHeight, 0f, reach));
        SceneObject.Runtime?.Ui.ListOpened(this);
        SceneObject.Runtime?.Ui.MarkStale();
    }

    /// <summary>
    /// Below when the whole list fits there, else above when it fits there, else on the roomier side with as many rows
    /// as fit.
    /// </summary>
    private (bool Below, int Rows) Placement(UiRect field, UiRect area, float rowHeight)
    {
        int rows = Math.Clamp(Options.Count, 1, Math.Max(1, MaxVisibleItems));
        float frame = 2f * MathF.Max(0f, ListBorderWidth);
        float roomBelow = field.Y - area.Y - frame;
        float roomAbove = area.YMax - field.YMax - frame;
        if (rows * rowHeight <= roomBelow)
        {
            return (true, rows);
        }
        if (rows * rowHeight <= roomAbove)
        {
            return (false, rows);
        }
        bool below = roomBelow >= roomAbove;
        int fit = (int)MathF.Floor(MathF.Max(roomBelow, roomAbove) / rowHeight);
        return (below, Math.Clamp(fit, 1, rows));
    }

    private void Backing(string name, UiRect rect, Color color)
    {
        var o = new SceneObject(name, listRoot);
        PlaceOnCanvas(o, rect);
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = ListCornerRadius;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>Closes the option list, if open, without changing the value.</summary>
    public void Close()
    {
        var root = listRoot;
        listRoot = null;
        listView = null;
        listItems.Clear();
        SceneObject.Runtime?.Ui.ListClosed(this);
        if (SceneObject.Alive(root))
        {
            root!.SetActive(false);
            SceneObject.Destroy(root);
        }
    }

    internal void Pick(int index)
    {
        Value = index;
        Close();
    }

    internal void Link()
    {
        var target = TargetGraphic ?? SceneObject.GetComponent<Graphic>();
        if (target == linked)
        {
            return;
        }
        if (linked != null && linked.Tinter == this)
        {
            linked.Tinter = null;
        }
        linked = target;
        if (target != null)
        {
            target.Tinter = this;
        }
    }

    protected override void OnEnable()
    {
        Link();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        Close();
    }

    protected override void OnDestroy() => Close();

    private static void PlaceOnCanvas(SceneObject o, UiRect rect)
    {
        var r = RectTransform.Of(o);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.Zero;
        r.Pivot = Vector2.Zero;
        r.SizeDelta = new Vector2(rect.Width, rect.Height);
        r.AnchoredPosition = rect.Min;
    }

    private SceneObject MakeRow(SceneObject content, int index, float rowHeight, float fontSize)
    {
        var row = new SceneObject($"{Name} Item {index}", content);
        var rowRect = RectTransform.Of(row);
        rowRect.AnchorMin = new Vector2(0f, 1f);
        rowRect.AnchorMax = Vector2.One;
        rowRect.Pivot = new Vector2(0.5f, 1f);
        rowRect.SizeDelta = new Vector2(0f, rowHeight);
        rowRect.AnchoredPosition = new Vector2(0f, -index * rowHeight);
        row.AddComponent<Image>().Color = index == value ? SelectedItemColor : ItemColor;
        row.AddComponent<Button>().OnClick.AddListener(() => Pick(index));

        var text = new SceneObject($"{Name} Item {index} Label", row);
        RectTransform.Of(text).Stretch(left: 24f, right: 24f);
        var label = text.AddComponent<Label>();
        label.Text = Options[index];
        label.FontSize = fontSize;
        label.Color = ItemTextColor;
        label.Alignment = TextAlignment.Left;
        return row;
    }

    private Label? FindCaption()
    {
        foreach (var child in Transform.Children)
        {
            var label = child.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
            if (label != null)
            {
                return label;
            }
        }
        return null;
    }

    private void SetValue(int newValue, bool notify)
    {
        int clamped = Math.Clamp(newValue, 0, Math.Max(0, Options.Count - 1));
        if (clamped == value)
        {
            return;
        }
        value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
