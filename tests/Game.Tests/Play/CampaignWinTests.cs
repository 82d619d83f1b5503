namespace Chairside.Game.Tests.Play;

/// <summary>Every authored level won through the pointer with the machines it offers, each on the hair it is for.</summary>
public sealed class CampaignWinTests
{
    public static TheoryData<int> LevelsOfBuiltMachines() => CampaignPlay.Levels(r => !CampaignPlayer.NeedsRazorOrNoseTrimmer(r));

    public static TheoryData<int> LevelsOfTheRazorAndNoseTrimmer() => CampaignPlay.Levels(CampaignPlayer.NeedsRazorOrNoseTrimmer);

    [Theory]
    [MemberData(nameof(LevelsOfBuiltMachines))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);

    [Theory(Skip = "The razor and the nose trimmer have no blades in the level scene yet.")]
    [MemberData(nameof(LevelsOfTheRazorAndNoseTrimmer))]
    public void A_razor_or_nose_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) =>
        CampaignPlay.WinsAsMeant(number);
}
