using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Tools;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// Shows which guard is on the trimmer: the guard button of that head is marked as selected, and the trimmer's
/// machine button carries the guard's size, so the player can read it with the guard panel closed.
/// </summary>
public sealed class GuardSelection : Component
{
    /// <summary>The face of guard button i, which puts head i on.</summary>
    public List<Image> faces = new();

    /// <summary>The selected mark of guard button i (a tick).</summary>
    public List<SceneObject> marks = new();

    public Color selectedColor = Color.White;
    public Color idleColor = Color.Gray;

    /// <summary>The machine button's badge and its text ("Guard 3").</summary>
    public SceneObject? badge;
    public Label? badgeText;

    private int shownHead = -2;
    private float shownLength = -1f;

    protected override void OnEnable() => Refresh(force: true);

    protected override void LateUpdate() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var trimmer = GameManager.instance?._currentTrimmer;
        int head = TrimmerHeads.ActiveHead(trimmer);
        float length = head >= 0 ? TrimmerHeads.CutLength(trimmer!, head) : 0f;
        if (!force && head == shownHead && length == shownLength)
        {
            return;
        }
        shownHead = head;
        shownLength = length;
        for (int i = 0; i < faces.Count; i++)
        {
            faces[i].Color = i == head ? selectedColor : idleColor;
        }
        for (int i = 0; i < marks.Count; i++)
        {
            marks[i].SetActive(i == head);
        }
        badge?.SetActive(length > 0f);
        if (badgeText != null)
        {
            LocalizedText.Of(badgeText).Show(LevelTexts.GuardBadge, length);
        }
    }
}
