/*
 * Runs the ad network, its screens and the share sheet inside one headless host per test. Ad
 * callbacks are written to `events` and whatever reaches the game screen to `game`, so an empty
 * `game` shows that the screen above kept the input to itself. Tests bring up an ad through
 * OpenAd, let the countdown pass with RunFor and close the card by pressing its button.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.Platform.Local;

/// <summary>
/// The local ad card, banner and share sheet in a headless host, over a game screen whose one button covers the
/// whole canvas: their buttons are pressed through the host's ordinary button path, and the game hears none of it.
/// </summary>
public sealed class LocalScreensTests : IDisposable
{
    private const string Unit = "rewarded-unit";
    private const string GameButton = "Game Button";

    /// <summary>
    /// A fresh GUID keeps runs apart. The folder is not created here, which is why Dispose asks
    /// whether it exists before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "chairside-screens-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The other numbers in this class follow from these two: OpenAd steps 2 frames to finish a
    /// load, the label first reads "2", and RunFor(2f) ends the countdown.
    /// </summary>
    private readonly SimulatedAdNetwork ads = new(new AdNetworkSettings { LoadFrames = 2, CountdownSeconds = 2f });
    private readonly List<string> events = new();
    private readonly List<string> game = new();
    private readonly LocalShareSheet sheet;
    private readonly HeadlessHost host;

    public LocalScreensTests()
    {
        // The sheet needs the host's runtime for its pause callback, and the host needs the sheet
        // while it is being prepared. The captured variable breaks that circle, so the callback
        // must not run before `late` is assigned below.
        HeadlessHost? late = null;
        sheet = new LocalShareSheet(paused => late!.Runtime.NotifyApplicationPause(paused), Path.Combine(folder, "Pictures"));
        var scenes = new SceneList().Add("Play", _ => BuildGame()).Add("Next", _ => BuildGame());
        host = new HeadlessHost(scenes, prepare: rt => LocalScreens.Install(rt, ads, sheet));
        late = host;
        ads.RecordInto(events);
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_close_button_appears_after_the_countdown_and_closes_the_card_after_the_reward()
    {
        OpenAd();
        Assert.True(host.Find("Ad Card").ActiveInHierarchy);
        Assert.Equal("2", host.ReadLabel("Ad Countdown Seconds"));
        // While the countdown runs the close button cannot be pressed, and the host answers the
        // attempt with an exception.
        Assert.Throws<InvalidOperationException>(() => host.PressButton(LocalScreens.AdCloseButton));

        host.RunFor(2f);
        // The reward is checked before the close press, so it is the countdown that pays it and
        // not the closing.
        Assert.Equal(new[] { "displayed " + Unit, "reward " + Unit }, events);
        host.PressButton(LocalScreens.AdCloseButton);

        Assert.Equal(new[] { "displayed " + Unit, "reward " + Unit, "hidden " + Unit }, events);
        Assert.False(ads.IsShowing);
        Assert.False(host.Find("Ad Card").ActiveInHierarchy);
        Assert.Empty(game);
    }

    [Fact]
    public void Presses_the_back_key_and_the_wheel_on_the_card_do_not_reach_the_game_below()
    {
        OpenAd();

        // This press accounts for the single "clicked" event. The two taps that follow, near the
        // corner and on the countdown disc, must add neither a second click nor a game press.
        host.PressButton(LocalScreens.AdCreative);
        host.Tap(new Vector2(20f, 20f));
        host.Tap(host.ScreenPointOfUi("Ad Countdown Disc"));
        host.Input.PressBack();
        host.Input.Scroll(1f);
        host.Step();

        Assert.Equal(new[] { "displayed " + Unit, "clicked " + Unit }, events);
        Assert.Empty(game);
        Assert.True(ads.IsShowing);

        // The same back key and wheel are sent again once the card is closed. Their arrival now
        // shows that the empty list above was the card's doing and not input that never worked.
        host.RunFor(2f);
        host.PressButton(LocalScreens.AdCloseButton);
        host.Input.PressBack();
        host.Input.Scroll(1f);
        host.Step();
        host.PressButton(GameButton);
        Assert.Equal(new[] { "back", "wheel", "click" }, game);
    }

    [Fact]
    public void The_screens_are_kept_across_scenes()
    {
        // Index 1 is the second scene added, "Next". The screens were installed once, while the
        // host was prepared, so an ad that opens and closes here proves they outlived "Play".
        host.Runtime.Scenes.Load(1);
        host.Step();
        OpenAd();
        host.RunFor(2f);
        host.PressButton(LocalScreens.AdCloseButton);

        Assert.Equal("Next", host.ActiveScene.Name);
        Assert.Equal("hidden " + Unit, events[^1]);
    }

    [Fact]
    public void The_banner_shows_over_the_game_lets_presses_through_and_hides_under_the_card()
    {
        ads.CreateBanner("banner", BannerPosition.TopLeft);
        host.Step();
        // Creating a banner does not show it; ShowBanner has to follow.
        Assert.False(host.Find("Ad Banner").ActiveInHierarchy);

        ads.ShowBanner("banner");
        host.Step();
        Assert.True(host.Find("Ad Banner").ActiveInHierarchy);
        // The strip lies over the full-size game button, so one "click" means the tap went through
        // the banner.
        host.Tap(host.ScreenPointOfUi("Ad Banner Strip"));
        Assert.Equal(new[] { "click" }, game);

        OpenAd();
        Assert.False(host.Find("Ad Banner").ActiveInHierarchy);
        host.RunFor(2f);
        host.PressButton(LocalScreens.AdCloseButton);
        // The banner's object follows the ad state on a frame, so a step is needed after closing
        // before it is active again.
        host.Step();
        Assert.True(host.Find("Ad Banner").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(LocalShareSheet.Messages, "Shared Messages")]
    [InlineData(LocalShareSheet.Mail, "Shared Mail")]
    [InlineData(LocalShareSheet.Cancel, "NotShared ")]
    public void The_share_sheet_buttons_report_their_target_after_the_app_comes_back(string target, string result)
    {
        var heard = new List<string>();
        // The listener and the share callback write to the same list, which lets one comparison
        // check that the pause, the return and the result come in that order.
        var listener = new SceneObject("Listener").AddComponent<PauseListener>();
        listener.Heard = heard;
        sheet.Share("shot.png", "Look at this cut", "Made in Chairside", (r, t) => heard.Add(r + " " + t));
        host.Step();
        Assert.Equal("Look at this cut", host.ReadLabel("Share Subject"));
        Assert.True(host.Find("Share Preview Placeholder").ActiveInHierarchy);

        // Neither a tap outside the pressed buttons nor the back key may close the sheet: the
        // target button must still work afterwards, and `game` must stay empty.
        host.Tap(new Vector2(540f, 1500f));
        host.Input.PressBack();
        host.Step();
        host.PressButton(LocalScreens.ShareButton(target));

        Assert.Equal(new[] { "pause True", "pause False", result }, heard);
        Assert.False(host.Find("Share Sheet").ActiveInHierarchy);
        Assert.Empty(game);
    }

    /// <summary>
    /// Leaves an ad on screen with just its "displayed" event in `events`. Two frames complete the
    /// load, clearing then drops the "loaded" entry, and the last step lets the card appear. Call
    /// it while no other ad is showing.
    /// </summary>
    private void OpenAd()
    {
        ads.LoadRewardedAd(Unit);
        host.StepFrames(2);
        events.Clear();
        ads.ShowRewardedAd(Unit);
        host.Step();
    }

    private void BuildGame()
    {
        var canvas = new SceneObject("Game Canvas");
        // The card and the sheet have to cover even a canvas with this sort order, or presses
        // would reach the game button.
        canvas.AddComponent<Canvas>().SortOrder = 1000;
        var button = new SceneObject(GameButton, canvas);
        var rect = RectTransform.Of(button);
        rect.Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => game.Add("click"));
        // Sharing `game` with the click listener puts keys and clicks into one ordered list.
        button.AddComponent<GameInput>().Heard = game;
    }

    private sealed class GameInput : Component
    {
        public List<string> Heard { get; set; } = new();

        protected override void Update()
        {
            // Back is tested before the wheel, so a frame with both gives "back", "wheel", the
            // order the card test expects.
            if (Pointer.BackPressed)
            {
                Heard.Add("back");
            }
            if (Pointer.GetAxis("Mouse ScrollWheel") != 0f)
            {
                Heard.Add("wheel");
            }
        }
    }

    private sealed class PauseListener : Component
    {
        public List<string> Heard { get; set; } = new();

        protected override void OnApplicationPause(bool paused) => Heard.Add("pause " + paused);
    }
}
