namespace Chairside.Game.Tests.Play;

/// <summary>A newcomer who runs every offered machine over the whole head loses the razor and nose trimmer levels.</summary>
public sealed class CarelessOnRazorAndNoseLevelsTests
{
    public static TheoryData<int> RazorAndNoseLevels() =>
        CarelessPlayerTests.Careless(r => r.MachinePanelNo is CampaignPlay.RazorPanel or CampaignPlay.NosePanel);

    [Theory]
    [MemberData(nameof(RazorAndNoseLevels))]
    public void Running_every_offered_machine_over_the_whole_head_loses_a_razor_or_nose_level(int number) =>
        CampaignPlay.LosesWhenPlayed(number, CampaignPlay.Careless);
}
