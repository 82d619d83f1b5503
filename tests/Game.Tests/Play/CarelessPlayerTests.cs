using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// A newcomer who runs every machine the level offers over the whole head, without a look at the target, loses
/// every level whose look keeps hair that those machines take: here the trimmer levels, and the long top of the side
/// fade shaved after its sides.
/// </summary>
public sealed class CarelessPlayerTests
{
    public static TheoryData<int> TrimmerLevels() => Careless(r => r.MachinePanelNo == CampaignPlay.TrimmerPanel);

    [Theory]
    [MemberData(nameof(TrimmerLevels))]
    public void Running_every_offered_machine_over_the_whole_head_loses(int number) =>
        CampaignPlay.LosesWhenPlayed(number, CampaignPlay.Careless);

    internal static TheoryData<int> Careless(Func<LevelRecipe, bool> which) =>
        CampaignPlay.Levels(r => CampaignPlayer.KeepsHairTheMachinesTake(r) && which(r));

    [Fact]
    public void Shaving_the_long_top_of_the_side_fade_after_the_sides_costs_the_level_and_every_wrong_cut_counts()
    {
        var recipe = LevelCatalog.All[1];
        Assert.Equal(5, recipe.Customer.Look.KeepLayers(HairRegion.Top));
        using var host = CampaignPlayer.Open(recipe);
        var game = GameManager.instance!;
        new CampaignPlayer(host, recipe).PlayAsMeant();
        Assert.True(game.nextButton!.ActiveSelf);

        new LevelPlayer(host) { StopAtRequirement = false }.SweepWith("Trimmer Button", () => game._currentTrimmer,
            s => s.ActiveInHierarchy && s.Parent!.Name.StartsWith("Top", StringComparison.Ordinal) && HairTags.LayerOf(s.Tag) > 1);

        var markers = game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true);
        int right = markers.Count(m => m._correctHair && !m.SceneObject.ActiveSelf);
        var wrong = markers.Where(m => !m._correctHair && !m.SceneObject.ActiveSelf).Select(m => m.SceneObject).ToList();
        Assert.True(wrong.Count(s => s.Parent!.Name.StartsWith("Top", StringComparison.Ordinal)) > 1000, $"only {wrong.Count} wrong cuts");
        Assert.Equal(right - GameManager.WrongCutPenalty * wrong.Count, game.currentCorrectCut, 1);
        Assert.Equal(wrong.ToHashSet(), game.wrongHairList.ToHashSet());
        Assert.True(game.currentprogress < game.expectedProgress, $"{game.currentprogress} of {game.expectedProgress}");

        // The finish button stays up from before; pressing it now loses.
        host.PressButton("Next Button");
        host.RunFor(1.1f);
        Assert.True(host.Find("Loss Panel").ActiveInHierarchy);
        Assert.False(host.Find("Win Panel").ActiveInHierarchy);
    }
}
