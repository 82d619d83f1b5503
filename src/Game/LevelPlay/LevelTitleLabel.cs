using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;

namespace Chairside.Game.LevelPlay;

/// <summary>Shows the number of the level being played ("Level 3") at the top of the HUD.</summary>
public sealed class LevelTitleLabel : Component
{
    public Label? label;

    protected override void Start()
    {
        if (label != null)
        {
            LocalizedText.Of(label).Show(LevelTexts.Title, SavedCounters.ReadLevel() + 1);
        }
    }
}
