namespace Chairside.Game.Tests.Play;

/// <summary>
/// A newcomer who runs every machine the level offers over the whole head, without a look at the target, loses
/// every level whose look keeps hair that those machines take.
/// </summary>
public sealed class CarelessPlayerTests
{
    public static TheoryData<int> LevelsWithoutTheRazor() =>
        CampaignPlay.Levels(r => CampaignPlayer.KeepsHairTheMachinesTake(r) && !r.Tools.Razor && !r.Tools.NoseTrimmer);

    public static TheoryData<int> LevelsWithTheRazor() =>
        CampaignPlay.Levels(r => CampaignPlayer.KeepsHairTheMachinesTake(r) && (r.Tools.Razor || r.Tools.NoseTrimmer));

    [Theory]
    [MemberData(nameof(LevelsWithoutTheRazor))]
    public void Running_every_offered_machine_over_the_whole_head_loses(int number) =>
        CampaignPlay.LosesWhenPlayed(number, player => player.PlayCarelessly());

    [Theory(Skip = "The razor and the nose trimmer have no blades in the level scene yet.")]
    [MemberData(nameof(LevelsWithTheRazor))]
    public void Running_every_offered_machine_the_razor_included_over_the_whole_head_loses(int number) =>
        CampaignPlay.LosesWhenPlayed(number, player => player.PlayCarelessly());
}
