namespace Chairside.Game.Tests.Play;

/// <summary>A player who takes only the trimmer, but takes it perfectly, loses every level made for another machine.</summary>
public sealed class TrimmerOnlyTests
{
    public static TheoryData<int> LevelsForAnotherMachineWithTheTrimmer() =>
        CampaignPlay.Levels(r => r.MachinePanelNo != CampaignPlay.TrimmerPanel && r.Tools.TrimmerGuards.Count > 0);

    [Theory]
    [MemberData(nameof(LevelsForAnotherMachineWithTheTrimmer))]
    public void A_perfect_trimmer_only_player_falls_short(int number) =>
        CampaignPlay.LosesWhenPlayed(number, player => player.PlayWithTheTrimmerOnly());
}
