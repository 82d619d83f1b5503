using Chairside.Engine.Core;
using Chairside.Engine.Timing;
using Chairside.Game.Localization;

namespace Chairside.Game.LevelPlay;

/// <summary>A short message over the HUD that goes by itself after a moment.</summary>
public sealed class HudNotice : Component
{
    public const float Seconds = 1.8f;

    public SceneObject? panel;
    public LocalizedText? text;

    private float left;

    public void Show(Phrase message)
    {
        text?.Show(message);
        left = Seconds;
        panel?.SetActive(true);
    }

    protected override void Start()
    {
        if (left <= 0f)
        {
            panel?.SetActive(false);
        }
    }

    // Real time, so that a notice shown while the game is paused still goes.
    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            panel?.SetActive(false);
        }
    }
}
