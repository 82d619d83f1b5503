using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;

namespace Chairside.Game.Menu;

/// <summary>The links of the plain menu, salon and creative screens: shows the balance and leads into play or the salon.</summary>
public sealed class MenuLinks : Component
{
    public Label? moneyText;

    /// <summary>The salon hides the banner the level showed.</summary>
    public bool hideBanner;

    protected override void Start()
    {
        if (hideBanner)
        {
            AdManager.instance?.HideBanner();
        }
        if (moneyText != null)
        {
            LocalizedText.Of(moneyText).Show(CommonTexts.Money, SavedCounters.ReadMoney());
        }
    }

    public void Play()
    {
        SoundManager.instance?.Play("click");
        LevelLoader.instance?.LoadScene(GameScene.Level.Name);
    }

    public void Salon()
    {
        SoundManager.instance?.Play("click");
        LevelLoader.instance?.LoadScene(GameScene.Saloon.Name);
    }
}
