namespace Chairside.Game.Tests.Play;

/// <summary>Every trimmer level won through the pointer with the machines it offers, each on the hair it is for.</summary>
public sealed class CampaignWinTests
{
    public static TheoryData<int> TrimmerLevels() =>
        CampaignPlay.Levels(r => r.MachinePanelNo == CampaignPlay.TrimmerPanel);

    [Theory]
    [MemberData(nameof(TrimmerLevels))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);
}
