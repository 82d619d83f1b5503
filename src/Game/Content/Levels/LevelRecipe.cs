using Chairside.Game.Content.Customers;
using Chairside.Game.LevelPlay;

namespace Chairside.Game.Content.Levels;

/// <summary>
/// The authored data of one level. The level's total is not written here: it is counted from the customer,
/// so the two always agree.
/// </summary>
public sealed record LevelRecipe(
    int Number,
    string Name,
    Customer Customer,
    float RequiredPercentage,
    int Reward,
    int MachinePanelNo,
    bool EnableTrans = false,
    bool EnableNoseTrimmer = false,
    float LevelTimer = 60f,
    int TimerRound = 3)
{
    /// <summary>The name the level is loaded by: "Level " + its 1-based number.</summary>
    public string AssetName => "Level " + Number;

    public LevelToolSet Tools => LevelToolSet.For(Number - 1, EnableNoseTrimmer, EnableTrans);

    public Level ToLevel() => new()
    {
        levelName = Name,
        _character = Customer.Template,
        totalCorrectHair = Customer.TargetCount,
        requiredPercentage = RequiredPercentage,
        levelTimer = LevelTimer,
        machinePanelNo = MachinePanelNo,
        enableTrans = EnableTrans,
        enableNoseTrimmer = EnableNoseTrimmer,
        reward = Reward,
        timerRound = TimerRound,
    };
}
