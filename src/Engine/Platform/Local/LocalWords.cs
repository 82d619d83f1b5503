namespace Chairside.Engine.Platform.Local;

/// <summary>
/// The words of the local platform screens, in English. Each word is also its own key in the runtime's
/// <see cref="ILocalization"/>: a game that speaks other languages hands in tables from these words to its own, and
/// a word without a table shows as it is written here.
/// </summary>
public static class LocalWords
{
    public const string Advertisement = "Advertisement";
    public const string TestNetwork = "Local test network";
    public const string Slogan = "Sharp looks, every time.";
    public const string Pitch = "This is a test advertisement. Watch it to the end to earn your reward.";

    /// <summary>Slot {0}: whole seconds left.</summary>
    public const string RewardIn = "Reward in {0} s";

    public const string RewardEarned = "Reward earned \u2713";
    public const string AdBadge = "Ad";
    public const string Banner = "Banner";
    public const string Share = "Share";

    /// <summary>Every word, the share sheet's targets among them.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        Advertisement, TestNetwork, Slogan, Pitch, RewardIn, RewardEarned, AdBadge, Banner, Share,
        LocalShareSheet.Messages, LocalShareSheet.Mail, LocalShareSheet.SaveToPictures, LocalShareSheet.Cancel,
    };
}
