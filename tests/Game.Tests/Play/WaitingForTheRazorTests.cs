namespace Chairside.Game.Tests.Play;

/// <summary>The campaign's plays on the levels that offer the razor or the nose trimmer, until their blades are in the level.</summary>
public sealed class WaitingForTheRazorTests
{
    private const string Reason = "The razor and the nose trimmer have no blades in the level scene yet.";

    public static TheoryData<int> Levels() => CampaignPlay.LevelsWaitingForTheRazor(_ => true);

    public static TheoryData<int> LevelsThatKeepHairTheMachinesTake() =>
        CampaignPlay.LevelsWaitingForTheRazor(CampaignPlayer.KeepsHairTheMachinesTake);

    [Theory(Skip = Reason)]
    [MemberData(nameof(Levels))]
    public void The_level_is_won_with_the_machines_it_offers_and_pays_and_moves_on(int number) => CampaignPlay.WinsAsMeant(number);

    [Theory(Skip = Reason)]
    [MemberData(nameof(LevelsThatKeepHairTheMachinesTake))]
    public void Running_every_offered_machine_over_the_whole_head_loses(int number) =>
        CampaignPlay.LosesWhenPlayed(number, player => player.PlayCarelessly());
}
