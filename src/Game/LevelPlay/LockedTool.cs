using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// A machine button the level does not offer looks locked (a lock on it, its icon and caption faded) and says so
/// when pressed.
/// </summary>
public sealed class LockedTool : Component
{
    public Button? button;
    public SceneObject? lockMark;

    /// <summary>The icon and caption that fade while locked.</summary>
    public List<Graphic> content = new();

    public HudNotice? notice;
    public Phrase? message;

    private bool? shownLocked;

    public bool Locked => button != null && !button.Interactable;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    protected override void OnUiPointerDown()
    {
        if (Locked && message != null)
        {
            notice?.Show(message);
        }
    }

    private void Refresh()
    {
        bool locked = Locked;
        if (shownLocked == locked)
        {
            return;
        }
        shownLocked = locked;
        lockMark?.SetActive(locked);
        foreach (var g in content)
        {
            g.Alpha = locked ? 0.35f : 1f;
        }
    }
}
