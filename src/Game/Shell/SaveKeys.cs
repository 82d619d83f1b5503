namespace Chairside.Game.Shell;

/// <summary>Every key the game keeps in the store, exactly as stored (case and spaces matter).</summary>
public static class SaveKeys
{
    public const string Level = "Level";
    public const string LevelCompleted = "LevelCompleted";
    public const string Doller = "Doller";
    public const string FirstPop = "FirstPop";
    public const string FingerTest = "FingerTest";
    public const string TutorialNotFinished = "TutorialNotFinished";
    public const string TrimmerTutorialFinish = "TrimmerTutorialFinish";
    public const string RazorTutorialFinish = "RazorTutorialFinish";
    public const string TrimmerSelected = "TrimmerSelected";
    public const string RazorSelected = "RazorSelected";
    public const string NoseTrimmerSelected = "NoseTrimmerSelected";
    public const string HairTransplantSelected = "HairTransplantSelected";
    public const string HairColorSelected = "HairColorSelected";
    public const string CreativeMode = "CreativeMode";
    public const string Vibrate = "vibrate";
    public const string MoreThan13 = "MoreThan13";
    public const string TotalGamesPlayed = "TotalGamesPlayed";
    public const string IsRated = "IsRated";

    /// <summary>1 while the player has switched the game's sound off in the settings.</summary>
    public const string SoundOff = "SoundOff";

    /// <summary>The player's language, by name ("English", "Spanish", "German", "Russian").</summary>
    public const string Language = "Language";

    /// <summary>The text value of <see cref="Vibrate"/> that means on; any other text means off.</summary>
    public const string VibrateOn = "true";

    /// <summary>Machine titles and salon variant names share these suffixes (and one key space).</summary>
    public const string PurchaseSuffix = "purchase";
    public const string SelectSuffix = "select";
    public const string DoneSuffix = "done";

    public static string Purchase(string name) => name + PurchaseSuffix;

    public static string Select(string name) => name + SelectSuffix;

    /// <summary>1 once the level of that name has been won.</summary>
    public static string Done(string levelName) => levelName + DoneSuffix;
}
