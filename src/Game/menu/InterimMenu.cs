using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.shell;

namespace Chairside.Game.menu;

/// <summary>
/// The plain menu and salon screens until their own components land: shows the balance and leads into play.
/// </summary>
public sealed class InterimMenu : Component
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
            moneyText.Text = SavedCounters.ReadMoney().ToString(System.Globalization.CultureInfo.InvariantCulture);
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
