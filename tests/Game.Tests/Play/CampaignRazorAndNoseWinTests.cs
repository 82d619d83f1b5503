namespace Chairside.Game.Tests.Play;

/// <summary>Every level that takes the razor or the nose trimmer won through the pointer with the machines it offers.</summary>
public sealed class CampaignRazorAndNoseWinTests
{
    public static TheoryData<int> RazorAndNoseLevels() => CampaignPlay.Levels(r => r.MachinePanelNo is CampaignPlay.RazorPanel or CampaignPlay.NosePanel);

    [Theory]
    [MemberData(nameof(RazorAndNoseLevels))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);
}
