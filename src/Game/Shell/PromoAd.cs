using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Routines;

namespace Chairside.Game.Shell;

/// <summary>The cross-promotion panel: shows one tile at a time, the next every 3 s, and reports tile clicks.</summary>
public sealed class PromoAd : Component
{
    public const float SecondsPerTile = 3f;

    // Waits only read their length: one serves every tile.
    private static readonly WaitForSeconds TileWait = new(SecondsPerTile);

    public List<SceneObject> ads = new();
    public int currentad;

    // Start runs once, when the panel is first active: the rotation never restarts.
    protected override void Start()
    {
        Services.Analytics.Start();
        StartRoutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        if (ads.Count == 0)
        {
            yield break;
        }
        foreach (var tile in ads)
        {
            tile.SetActive(false);
        }
        currentad = Math.Clamp(currentad, 0, ads.Count - 1);
        ads[currentad].SetActive(true);
        while (true)
        {
            yield return TileWait;
            ads[currentad].SetActive(false);
            currentad++;
            if (currentad > ads.Count - 1)
            {
                currentad = 0;
            }
            ads[currentad].SetActive(true);
        }
    }

    public void linkdata(int no)
    {
        var titles = BuildSettings.PromotedTitles;
        if (no >= 0 && no <= 3 && no < titles.Count)
        {
            Services.Analytics.Event(titles[no].ClickEvent);
        }
    }

    public void OpenLink(string link) => Services.Links.Open(link);
}
