using Chairside.Game.Content.Levels;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Content;

/// <summary>
/// The campaign's numbers worked out from the customers alone: the best that a player can score with the trimmer
/// only, or by running every offered machine over the whole head, against each level's requirement.
/// </summary>
public sealed class CampaignTuningTests
{
    // How far below the requirement the best of a wrong way of playing must stay, in points of progress.
    private const float Margin = 2f;

    private static readonly int[] EveryGuard = { LevelToolSet.ShortGuard, LevelToolSet.LongGuard };

    public static TheoryData<int> LevelsForAnotherMachine() => CampaignPlay.Levels(r => r.MachinePanelNo != CampaignPlay.TrimmerPanel);

    public static TheoryData<int> LevelsThatKeepHairTheMachinesTake() => CampaignPlay.Levels(CampaignPlayer.KeepsHairTheMachinesTake);

    [Theory]
    [MemberData(nameof(LevelsForAnotherMachine))]
    public void Even_with_both_guards_the_trimmer_alone_falls_short(int number)
    {
        var recipe = LevelCatalog.All[number - 1];
        // Region by region the guard that scores best, or none: everything a trimmer can do, whatever the level offers.
        float best = StrandsOf(recipe).GroupBy(s => s.Region).Sum(region =>
            EveryGuard.Select(g => region.Where(s => HairTags.LayerOf(s.Tag) > g).Sum(Score)).Append(0f).Max());

        Assert.True(Percent(recipe, best) < recipe.RequiredPercentage - Margin,
            $"{recipe.Name}: the trimmer alone reaches {Percent(recipe, best):0.#} of {recipe.RequiredPercentage}");
    }

    [Theory]
    [MemberData(nameof(LevelsThatKeepHairTheMachinesTake))]
    public void Running_every_offered_machine_over_the_whole_head_falls_short(int number)
    {
        var recipe = LevelCatalog.All[number - 1];
        var tools = recipe.Tools;
        int shortest = tools.TrimmerGuards.Count > 0 ? tools.TrimmerGuards.Min() : HairTags.MaxLayer;
        // Every strand some machine changes counts once, the kindest way of adding it up.
        float score = StrandsOf(recipe).Where(s => HairTags.LayerOf(s.Tag) > shortest
                || (tools.Razor && (HairTags.IsLayered(s.Tag) || s.Tag == HairTags.ColorHair))
                || (tools.Colour && Painter.Paints(s.Tag))
                || (tools.Transplant && s.Tag == HairTags.Trans)
                || (tools.NoseTrimmer && s.Tag == HairTags.NoseHair))
            .Sum(Score);

        Assert.True(Percent(recipe, score) < recipe.RequiredPercentage - Margin,
            $"{recipe.Name}: a careless sweep reaches {Percent(recipe, score):0.#} of {recipe.RequiredPercentage}");
    }

    [Fact]
    public void Where_a_level_offers_the_nose_trimmer_its_nose_hairs_count()
    {
        foreach (var recipe in LevelCatalog.All.Where(r => r.EnableNoseTrimmer))
        {
            var nose = StrandsOf(recipe).Where(s => s.Tag == HairTags.NoseHair).ToList();
            Assert.NotEmpty(nose);
            Assert.All(nose, s => Assert.True(s.Wanted, $"{recipe.Name}: a nose hair the level does not want"));
            if (recipe.MachinePanelNo != CampaignPlay.TrimmerPanel)
            {
                // On a level made for the nose trimmer the nose is no mere extra: without it the requirement is out of reach.
                Assert.True(Percent(recipe, recipe.Customer.TargetCount - nose.Count) < recipe.RequiredPercentage - Margin, recipe.Name);
            }
        }
    }

    [Fact]
    public void Requirement_rounds_and_reward_climb_through_the_campaign()
    {
        var levels = LevelCatalog.All;
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].RequiredPercentage >= levels[i - 1].RequiredPercentage, $"{levels[i].Name} asks for less than the level before it");
            Assert.True(levels[i].TimerRound >= levels[i - 1].TimerRound, $"{levels[i].Name} has fewer rounds than the level before it");
            Assert.True(levels[i].Reward > levels[i - 1].Reward, $"{levels[i].Name} pays no more than the level before it");
        }
        Assert.True(levels[^1].RequiredPercentage - levels[0].RequiredPercentage >= 10f, "the last level asks hardly more than the first");
    }

    private sealed record Strand(string Tag, string Region, bool Wanted);

    private static IEnumerable<Strand> StrandsOf(LevelRecipe recipe)
    {
        var model = recipe.Customer.Model;
        return model.Strands.Select(s => new Strand(s.Tag, model.Groups[s.Group].Name.Split(' ')[0], s.Correct || s.CanColor));
    }

    private static float Score(Strand strand) => strand.Wanted ? 1f : -Chairside.Game.LevelPlay.GameManager.WrongCutPenalty;

    private static float Percent(LevelRecipe recipe, float score) => score / recipe.Customer.TargetCount * 100f;

}
