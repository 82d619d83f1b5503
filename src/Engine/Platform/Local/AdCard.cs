/*
 * Draws the advertisement over the game from the state of the ad network it is given. The
 * constructor builds the elements once and leaves the card hidden; from then on Sync, run each
 * frame by LocalScreens.LateUpdate, copies the network's state onto them. Presses go straight to
 * the network, and what they change shows at the next Sync. The countdown and the close button sit
 * in the same corner, and Sync shows one or the other.
 */
using System.Globalization;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using static Chairside.Engine.Platform.Local.LocalElements;
using L = Chairside.Engine.Platform.Local.LocalLook;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// The local network's full-screen advertisement: a creative that reports a click when pressed, and a corner
/// that counts the seconds down on a ring until the reward is earned and then turns into the close button.
/// </summary>
internal sealed class AdCard
{
    public const string RootName = "Ad Card";
    public const string CreativeName = "Ad Creative";
    public const string CloseButtonName = "Ad Close Button";

    /// <summary>
    /// Centre of both the countdown and the close button: 110 units from the top and right edges,
    /// less the radius of 62, leaves a margin of 48.
    /// </summary>
    private static readonly Vector2 Corner = new(Canvas.ReferenceWidth - 110f, Canvas.ReferenceHeight - 110f);
    private const float CornerRadius = 62f;

    private readonly SimulatedAdNetwork ads;
    private readonly LocalWordLabels words;
    private readonly SceneObject root;
    private readonly SceneObject countdown;
    private readonly SceneObject closable;
    private readonly Image ring;
    private readonly Label seconds;
    private readonly Label rewardIn;

    public AdCard(SceneObject canvas, SimulatedAdNetwork ads, LocalWordLabels words)
    {
        this.ads = ads;
        this.words = words;
        root = Group(canvas, RootName);
        Backdrop(root, "Ad Backdrop", L.CardBackdrop);
        words.Show(Text(root, "Ad Heading", new UiRect(48f, 1750f, 760f, 120f), "", L.HeadingSize, true, L.White, TextAlignment.Left), LocalWords.Advertisement);
        words.Show(Text(root, "Ad Network Name", new UiRect(48f, 1680f, 760f, 70f), "", L.LabelSize, false, L.Grey, TextAlignment.Left), LocalWords.TestNetwork);

        var creative = new UiRect(90f, 520f, 900f, 980f);
        Pressable(Box(root, CreativeName, creative, L.Teal, L.RadiusLarge), ads.ClickAd);
        Box(root, "Ad Creative Band", creative with { Height = 460f }, L.TealDark, L.RadiusLarge);
        // Box rounds all four corners, so this strip squares off the band's upper two: the band
        // ends at 980 and the strip covers 920 to 980, more than the radius of 56.
        Box(root, "Ad Creative Band Top", new UiRect(creative.X, creative.Y + 400f, creative.Width, 60f), L.TealDark);
        Circle(root, "Ad Creative Glow", new Vector2(540f, 1180f), 210f, L.White.WithAlpha(0.16f));
        Icon(root, "Ad Creative Icon", new UiRect(390f, 1030f, 300f, 300f), OverlayIcons.Trimmer, L.White);
        words.Show(Text(root, "Ad Slogan", new UiRect(150f, 770f, 780f, 190f), "", L.TitleSize, true, L.White), LocalWords.Slogan);
        words.Show(Text(root, "Ad Body", new UiRect(150f, 565f, 780f, 168f), "", L.BodySize, false, L.White), LocalWords.Pitch);

        countdown = Group(root, "Ad Countdown");
        Circle(countdown, "Ad Countdown Disc", Corner, CornerRadius, L.Navy);
        // A filled disc, which the smaller hole added after it turns into a ring 10 units wide.
        ring = Circle(countdown, "Ad Countdown Ring", Corner, CornerRadius - 2f, L.Gold);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        Circle(countdown, "Ad Countdown Ring Hole", Corner, CornerRadius - 12f, L.Navy);
        seconds = Text(countdown, "Ad Countdown Seconds", new UiRect(Corner.X - 50f, Corner.Y - 40f, 100f, 80f), "", L.BodySize, true, L.White);
        // Kept out of words.Show, whose relabelling would display the unfilled {0} slot; Sync
        // writes the text instead.
        rewardIn = Text(countdown, "Ad Reward Countdown", new UiRect(90f, 360f, 900f, 100f), "", L.HeadingSize, false, L.Grey);

        closable = Group(root, "Ad Closable");
        var close = Circle(closable, CloseButtonName, Corner, CornerRadius, L.White);
        Pressable(close, ads.Close);
        // A child of the close circle, so its box counts from that circle's lower left corner: 32
        // to 92 of 124 units is centred.
        Icon(close.SceneObject, "Ad Close Icon", new UiRect(CornerRadius - 30f, CornerRadius - 30f, 60f, 60f), OverlayIcons.Close, L.Ink);
        words.Show(Text(closable, "Ad Reward Earned", new UiRect(90f, 360f, 900f, 100f), "", L.HeadingSize, true, L.Green), LocalWords.RewardEarned);

        root.SetActive(false);
    }

    public bool IsOpen => root.ActiveSelf;

    public void Sync()
    {
        root.SetActive(ads.IsShowing);
        if (!ads.IsShowing)
        {
            return;
        }
        countdown.SetActive(!ads.CanClose);
        closable.SetActive(ads.CanClose);
        float left = ads.CountdownRemaining;
        // With 2 of 5 seconds left the ring is 0.4 full. The floor of 0.01 keeps a countdown of 0
        // from dividing by zero.
        ring.FillAmount = left / MathF.Max(0.01f, ads.Settings.CountdownSeconds);
        // Rounded up, so 4.2 seconds reads 5.
        string whole = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        seconds.Text = whole;
        rewardIn.Text = words.Say(LocalWords.RewardIn, whole);
    }
}
