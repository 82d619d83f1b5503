using System.Globalization;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

/// <summary>What the campaign tests share: which levels they play, and how a won level must end.</summary>
internal static class CampaignPlay
{
    // A level's machine panel names the machine it is made for.
    public const int TrimmerPanel = 0;
    public const int RazorPanel = 1;
    public const int ColourPanel = 2;
    public const int TransplantPanel = 3;
    public const int NosePanel = 4;

    public static TheoryData<int> Levels(Func<LevelRecipe, bool> which)
    {
        var data = new TheoryData<int>();
        foreach (var recipe in LevelCatalog.All.Where(which))
        {
            data.Add(recipe.Number);
        }
        return data;
    }

    /// <summary>Plays the level as it is meant, then finishes it: paid, marked done, the next level stored.</summary>
    public static void WinsAsMeant(int number)
    {
        var recipe = LevelCatalog.All[number - 1];
        using var host = CampaignPlayer.Open(recipe);
        new CampaignPlayer(host, recipe).PlayAsMeant();
        var game = GameManager.instance!;
        Assert.True(game.nextButton!.ActiveSelf && game.currentprogress >= game.expectedProgress,
            $"{recipe.Name}: {game.currentprogress} of {game.expectedProgress}");

        host.PressButton("Next Button");
        host.RunFor(1.1f);
        var store = host.Runtime.Store;
        Assert.True(host.Find("Win Panel").ActiveInHierarchy, $"{recipe.Name}: no win panel");
        Assert.Equal(recipe.Reward, store.GetInt(SaveKeys.Doller));
        Assert.Equal(recipe.Reward.ToString("N0", CultureInfo.InvariantCulture), host.ReadLabel("Reward Text"));
        Assert.Equal(number, store.GetInt(SaveKeys.Level));
        Assert.Equal(1, store.GetInt(recipe.Name + SaveKeys.DoneSuffix));
    }

    /// <summary>The careless sweep, which must have got round nearly the whole head.</summary>
    public static void Careless(CampaignPlayer player)
    {
        player.PlayCarelessly();
        Assert.True(player.ShareTaken() > 0.85f, $"the careless sweep took only {player.ShareTaken():P0} of the hair");
    }

    /// <summary>
    /// Plays the level another way: the progress stays below the requirement, and where the finish button showed on
    /// the way, pressing it loses. Either way nothing is paid and the stored level stays.
    /// </summary>
    public static void LosesWhenPlayed(int number, Action<CampaignPlayer> play)
    {
        var recipe = LevelCatalog.All[number - 1];
        using var host = CampaignPlayer.Open(recipe);
        play(new CampaignPlayer(host, recipe));
        var game = GameManager.instance!;
        Assert.True(game.currentprogress < game.expectedProgress, $"{recipe.Name}: {game.currentprogress} reaches {game.expectedProgress}");
        if (game.nextButton!.ActiveSelf)
        {
            host.PressButton("Next Button");
            host.RunFor(1.1f);
            Assert.True(host.Find("Loss Panel").ActiveInHierarchy, $"{recipe.Name}: no loss panel");
        }
        Assert.False(host.Find("Win Panel").ActiveInHierarchy, $"{recipe.Name}: won");
        Assert.Equal(number - 1, host.Runtime.Store.GetInt(SaveKeys.Level));
        Assert.Equal(0, host.Runtime.Store.GetInt(SaveKeys.Doller));
    }
}
