using Chairside.Engine.Core;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The first finger hint of the first level, in three steps: tap the trimmer's machine button, which opens the guard
/// panel; tap the guard the level offers; then press and hold the trimmer. Lives on the first finger, so the level
/// session's finger operations show and hide all of it.
/// </summary>
public sealed class FirstCutHints : Component
{
    public SceneObject? openGuardsStep;

    /// <summary>One step per guard button, pointing at it; the first one whose button shows is used.</summary>
    public List<SceneObject> pickGuardSteps = new();

    /// <summary>The guard buttons the pick steps point at, in the same order.</summary>
    public List<SceneObject> guardButtons = new();

    public SceneObject? holdStep;
    public SceneObject? guardPanel;

    private bool panelWasOpen;
    private bool guardChosen;

    public FirstCutStep Current { get; private set; } = FirstCutStep.OpenGuards;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    // The pick steps hang on the guard buttons, outside this object: they go when the hint goes.
    protected override void OnDisable()
    {
        foreach (var step in pickGuardSteps)
        {
            step.SetActive(false);
        }
    }

    private void Show()
    {
        bool panelOpen = guardPanel != null && guardPanel.ActiveInHierarchy;
        if (panelWasOpen && !panelOpen)
        {
            guardChosen = true;
        }
        panelWasOpen = panelOpen;
        Current = guardChosen || guardPanel == null ? FirstCutStep.Hold : panelOpen ? FirstCutStep.PickGuard : FirstCutStep.OpenGuards;

        openGuardsStep?.SetActive(Current == FirstCutStep.OpenGuards);
        holdStep?.SetActive(Current == FirstCutStep.Hold);
        int pick = Current == FirstCutStep.PickGuard ? guardButtons.FindIndex(b => b.ActiveSelf) : -1;
        for (int i = 0; i < pickGuardSteps.Count; i++)
        {
            pickGuardSteps[i].SetActive(i == pick);
        }
    }
}
