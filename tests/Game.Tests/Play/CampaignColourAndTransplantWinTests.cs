namespace Chairside.Game.Tests.Play;

/// <summary>Every colour and transplant level won through the pointer with the machines it offers.</summary>
public sealed class CampaignColourAndTransplantWinTests
{
    public static TheoryData<int> ColourAndTransplantLevels() =>
        CampaignPlay.Levels(r => r.MachinePanelNo is CampaignPlay.ColourPanel or CampaignPlay.TransplantPanel);

    [Theory]
    [MemberData(nameof(ColourAndTransplantLevels))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);
}
