using Chairside.Engine.Core;

namespace Chairside.Game.LevelPlay;

/// <summary>One level of the campaign, registered as "Level " + its 1-based number. Shared data: never changed in play.</summary>
public sealed class Level
{
    /// <summary>Forms the completion key levelName + "done".</summary>
    public string levelName = "";

    /// <summary>The customer; the content always sets it.</summary>
    public ObjectTemplate _character = null!;

    /// <summary>The score that equals 100 % progress.</summary>
    public float totalCorrectHair;

    public float requiredPercentage;

    public float levelTimer;

    public int machinePanelNo;

    public bool enableTrans;

    public bool enableNoseTrimmer;

    public int reward;

    public int timerRound;
}
