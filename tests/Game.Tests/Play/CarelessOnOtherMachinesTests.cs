namespace Chairside.Game.Tests.Play;

/// <summary>A newcomer who runs every offered machine over the whole head loses the levels made for the other machines.</summary>
public sealed class CarelessOnOtherMachinesTests
{
    public static TheoryData<int> ColourAndTransplantLevels() =>
        CarelessPlayerTests.Careless(r => r.MachinePanelNo is CampaignPlay.ColourPanel or CampaignPlay.TransplantPanel);

    [Theory]
    [MemberData(nameof(ColourAndTransplantLevels))]
    public void Running_every_offered_machine_over_the_whole_head_loses_a_colour_or_transplant_level(int number) =>
        CampaignPlay.LosesWhenPlayed(number, CampaignPlay.Careless);
}
