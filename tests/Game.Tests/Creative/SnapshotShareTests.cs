/*
 * Tests the creative mode's snapshot and share flow on a headless host, from pressing the snapshot
 * button to the reward landing in the store. CreativeHost.Start builds the scene with fakes for
 * the renderer, share sheet, analytics and store, and the tests read those fakes to see what
 * happened. A share needs a snapshot first, so most tests go through Snap and then Share. The
 * sheet stays open until a test calls Sheet.Complete, and a further Step lets the session act on
 * the result. Log.Lines is static and therefore shared between hosts.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Creative;
using Chairside.Game.Shell;
using Chairside.TestSupport;

namespace Chairside.Game.Tests.Creative;

/// <summary>The snapshot with its flash and pop, the shared picture, and the share reward.</summary>
public sealed class SnapshotShareTests
{
    /// <summary>
    /// Runs a whole second after the press, which outlasts the half second the snapshot camera
    /// stays on, so callers start from a finished snapshot.
    /// </summary>
    private static void Snap(CreativeHost creative)
    {
        creative.Host.PressButton("Snapshot Button");
        creative.Host.RunFor(1f);
    }

    /// <summary>
    /// Steps a frame after the press so that the file and the sheet request exist when the caller
    /// looks. The share itself stays unfinished until the test completes the sheet.
    /// </summary>
    private static void Share(CreativeHost creative)
    {
        creative.Host.PressButton("Share Button");
        creative.Host.Step();
    }

    /// <summary>
    /// Hides strands from the front of the list, so a later call with a larger count reaches past
    /// those an earlier call hid. Asking for more strands than there are hides what is there
    /// without failing.
    /// </summary>
    private static void Cut(CreativeHost creative, int strands)
    {
        foreach (var hair in creative.Character.GetComponentsInChildren<Game.Tools.CorrectHair>().Take(strands))
        {
            hair.SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void A_snapshot_holds_the_head_as_it_was_with_the_flash_faded_off_and_the_frame_popped_back()
    {
        using var creative = CreativeHost.Start();
        var session = creative.Session;
        Cut(creative, 40);
        int shown = creative.StrandsShown();
        float biggest = 0f;
        // Minus one means no pop has been seen. If the frame never grew, the later comparison with
        // 0 would fail instead of passing by accident.
        float flashAtPop = -1f;

        creative.Host.PressButton("Snapshot Button");
        Assert.True(session.screenShotCamera!.ActiveSelf);
        for (int f = 0; f < 60; f++)
        {
            creative.Host.Step();
            float scale = session.rectTransform!.Transform.LocalScale.X;
            // Records the flash's alpha just once, on the first frame where the picture is visibly
            // larger than normal. The 1.001 margin keeps rounding noise around scale 1 from
            // counting as a pop.
            if (scale > 1.001f && flashAtPop < 0f)
            {
                flashAtPop = session.flash!.Color.A;
            }
            biggest = MathF.Max(biggest, scale);
        }
        // Cutting at least 160 further strands after the capture proves that the picture is frozen
        // and does not follow the live head.
        Cut(creative, 200);

        // The red value stands for the strands shown at the press, divided by 10000. Three
        // decimals tell apart about ten strands, and 160 more cut would move the value by 0.016,
        // so a late capture would show.
        Assert.Equal(shown / 10000f, session.snapTexture!.GetPixel(10, 10).R, 3);
        Assert.True(creative.Host.Find("Screenshot Panel").ActiveSelf);
        Assert.False(session.screenShotCamera.ActiveSelf);
        Assert.Equal(0f, flashAtPop);
        // The pop must reach its set scale and may overshoot it by up to a tenth.
        Assert.InRange(biggest, session.popScale, session.popScale * 1.1f);
        Assert.Equal(1f, session.rectTransform!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, session.canvasGroup!.Alpha);
        // Only the snapshot camera drew, with the machines put away and back.
        var render = Assert.Single(creative.Renderer.Renders);
        Assert.Same(session.mainCamera, render.Camera);
        Assert.True(session.hiddenInSnapshot!.ActiveSelf);
    }

    [Fact]
    public void Two_snapshots_within_half_a_second_hide_the_camera_half_a_second_after_the_first()
    {
        using var creative = CreativeHost.Start();
        var session = creative.Session;
        session.Capture();
        creative.Host.RunFor(0.3f);
        session.Capture();
        creative.Host.RunFor(0.25f);
        // At 0.55 seconds the first capture's half second is over, while one counted from the
        // second capture would last until 0.8. The camera being off shows that the second capture
        // did not put off the first one's hiding.
        Assert.False(session.screenShotCamera!.ActiveSelf);
    }

    [Fact]
    public void Try_again_closes_the_panel_and_readies_the_flash()
    {
        using var creative = CreativeHost.Start();
        Snap(creative);
        creative.Host.PressButton("Try Again Button");
        creative.Host.Step();

        Assert.False(creative.Host.Find("Screenshot Panel").ActiveSelf);
        // The alpha must be back at 1, or the next snapshot would have no flash left to fade.
        Assert.Equal(1f, creative.Session.flash!.Color.A);
    }

    [Fact]
    public void Sharing_writes_the_picture_as_the_player_saw_it_opaque_and_opens_the_sheet_with_the_store_link()
    {
        using var creative = CreativeHost.Start();
        Snap(creative);
        Share(creative);
        // Blackening the texture makes the second share's picture recognisable, so the pixel read
        // below tells whether the file was overwritten or kept from the first share.
        creative.Session.snapTexture!.Fill(Color.Black);
        Share(creative);

        var path = Path.Combine(creative.CacheFolder, CreativeManager.ShareFileName);
        // Two shares leave a single file, because both write to the same name.
        Assert.Equal(new[] { path }, Directory.GetFiles(creative.CacheFolder));
        var png = PngReader.Read(File.ReadAllBytes(path));
        Assert.Equal((810, 1080), (png.Width, png.Height));
        // The second share's picture, pixel for pixel, with alpha written opaque.
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), png.Pixel(400, 500));
        var request = creative.Sheet.Requests[0];
        Assert.Equal(path, request.FilePath);
        Assert.Contains(BuildSettings.StorePageLink, request.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("goes here", request.Subject, StringComparison.Ordinal);
        Assert.Contains(creative.Analytics.Events, e => e.Name == AnalyticsEvents.ShareButtonClick);
        // Nothing has completed the sheet, so the session still counts as sharing.
        Assert.True(creative.Session.isSharing);
    }

    [Fact]
    public void The_file_holds_the_snapshot_pixels_unchanged()
    {
        using var creative = CreativeHost.Start();
        Snap(creative);
        var picture = creative.Session.snapTexture!;
        picture.SetPixel(3, 4, new Color(0.5f, 0.25f, 1f, 0.2f));
        Share(creative);

        var png = PngReader.Read(File.ReadAllBytes(creative.Session.SharePath));
        // Channels are rounded to the nearest byte: 0.5 × 255 = 127.5 gives 128 and 0.25 × 255 =
        // 63.75 gives 64. The alpha of 0.2 is replaced by 255.
        Assert.Equal(((byte)128, (byte)64, (byte)255, (byte)255), png.Pixel(3, 4));
    }

    [Theory]
    [InlineData(ShareResult.Shared, 500)]
    [InlineData(ShareResult.NotShared, 0)]
    [InlineData(ShareResult.Unknown, 0)]
    public void Only_a_share_the_sheet_reports_pays_and_the_reward_is_collected_once(ShareResult result, int paid)
    {
        // Starting from 100 shows that the reward is added to the balance: a reported share ends
        // at 600, the other results stay at 100.
        using var creative = CreativeHost.Start(store: s => s.SetInt(SaveKeys.Doller, 100));
        Snap(creative);
        Share(creative);
        // Leaving the app for the sheet pays nothing by itself.
        creative.Host.Runtime.NotifyApplicationPause(true);
        creative.Host.Runtime.NotifyApplicationPause(false);
        creative.Host.Step();
        Assert.False(creative.Host.Find("Reward Panel").ActiveSelf);

        creative.Sheet.Complete(result, "Messages");
        creative.Host.Step();
        Assert.Equal(paid > 0, creative.Host.Find("Reward Panel").ActiveSelf);
        Assert.False(creative.Session.isSharing);
        if (paid > 0)
        {
            creative.Host.PressButton("Reward Continue Button");
            creative.Host.Step();
        }
        // Collects once more without the button. After a paid share this is a second collection,
        // and after the other results there is nothing to collect, so the balance must not move.
        creative.Session.RewardContinue();

        Assert.Equal(100 + paid, creative.Store.GetInt(SaveKeys.Doller));
        Assert.False(creative.Host.Find("Reward Panel").ActiveSelf);
        Assert.Contains(Log.Lines, l => l == "Share result: " + result + ", selected app: Messages");
    }

    [Fact]
    public void One_snapshot_pays_once_however_often_it_is_shared_and_a_new_snapshot_can_pay_again()
    {
        using var creative = CreativeHost.Start();
        Snap(creative);
        for (int i = 0; i < 2; i++)
        {
            Share(creative);
            creative.Sheet.Complete(ShareResult.Shared, "Mail");
            creative.Host.Step();
            // The panel is allowed to stay closed on the second pass. A wrongly repeated reward
            // would be collected here and then show up in the balance check after the loop.
            if (creative.Host.Find("Reward Panel").ActiveSelf)
            {
                creative.Host.PressButton("Reward Continue Button");
                creative.Host.Step();
            }
        }
        Assert.Equal(CreativeManager.ShareReward, creative.Store.GetInt(SaveKeys.Doller));

        creative.Host.PressButton("Try Again Button");
        creative.Host.Step();
        Snap(creative);
        Share(creative);
        creative.Sheet.Complete(ShareResult.Shared, "Mail");
        creative.Host.Step();
        creative.Host.PressButton("Reward Continue Button");
        creative.Host.Step();
        Assert.Equal(2 * CreativeManager.ShareReward, creative.Store.GetInt(SaveKeys.Doller));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_logged_and_no_sheet_opens()
    {
        using var creative = CreativeHost.Start();
        using var folder = new TempFolder();
        // An ordinary file takes the place of the cache folder, so writing a picture beneath that
        // path must fail.
        var blocked = Path.Combine(folder.Path, "not a folder");
        File.WriteAllText(blocked, "a file where the cache folder should be");
        creative.Session.cacheFolder = blocked;
        Snap(creative);
        // Clears the lines logged so far, so the message found at the end comes from the share.
        Log.Clear();

        Share(creative);

        Assert.Empty(creative.Sheet.Requests);
        Assert.False(creative.Session.isSharing);
        Assert.DoesNotContain(creative.Analytics.Events, e => e.Name == AnalyticsEvents.ShareButtonClick);
        Assert.Contains(Log.Lines, l => l.Contains("cannot write the picture", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_the_device_saved_says_where_it_went()
    {
        using var creative = CreativeHost.Start();
        Snap(creative);
        creative.Sheet.SaveTo = "/home/player/Pictures/Chairside 1.png";
        Share(creative);
        var notice = creative.Host.Find("Saved Notice");
        // The sheet has been given its save path but has not reported back, so the notice must
        // still be hidden.
        Assert.False(notice.ActiveSelf);

        creative.Sheet.Complete(ShareResult.Shared, "Save to Pictures");
        creative.Host.Step();

        Assert.True(notice.ActiveSelf);
        Assert.Contains("/home/player/Pictures/Chairside 1.png", creative.Host.ReadLabel("Saved Notice"), StringComparison.Ordinal);
    }
}
