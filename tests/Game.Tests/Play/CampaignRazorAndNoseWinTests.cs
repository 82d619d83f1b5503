namespace Chairside.Game.Tests.Play;

/// <summary>Every level that takes the razor or the nose trimmer won through the pointer with the machines it offers.</summary>
public sealed class CampaignRazorAndNoseWinTests
{
    public static TheoryData<int> RazorAndNoseLevels() => CampaignPlay.Levels(CampaignPlayer.NeedsRazorOrNoseTrimmer);

    [Theory(Skip = "The razor and the nose trimmer have no blades in the level scene yet.")]
    [MemberData(nameof(RazorAndNoseLevels))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);
}
