using System.Globalization;

namespace Chairside.Game.Shell;

/// <summary>Event names and parameter texts as they reach the analytics reports, character for character.</summary>
public static class AnalyticsEvents
{
    public const string LevelDataStart = "Level Data Start";
    public const string LevelDataFinish = "Level Data Finish";
    public const string DeviceRAM = "DeviceRAM";
    public const string QualitySettings = "Quality Settings";
    public const string TutorialStarted = "Tutorial Started";
    public const string TutorialDone = "TutorialDone";
    public const string CampaignModePlaying = "Campaign Mode playing";
    public const string CreativeModePlaying = "Creative Mode playing";
    public const string RatingData = "Rating Data";
    public const string ShareButtonClick = "Share Button Click";

    /// <summary>Labels of the advertising events (kinds reward and banner).</summary>
    public const string RewardedLabel = "Rewarded";
    public const string BannerLabel = "Banner";

    public static string CreativeMode(int character) => "Creative Mode : " + Number(character);

    public static string LevelParameter(int levelIndex) => "Level=" + Number(levelIndex) + ";";

    /// <summary>Note the blank after the equals sign: the reports expect it.</summary>
    public static string DeviceRamParameter(int megabytes) => "Size= " + Number(megabytes) + ";";

    public static string QualityParameter(int level) => "Quality=" + Number(level) + ";";

    public static string RatingParameter(int starIndex) => "Rate=" + Number(starIndex) + ";";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
