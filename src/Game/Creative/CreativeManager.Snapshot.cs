using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;

namespace Chairside.Game.Creative;

// The snapshot: a camera renders the groomed character into the panel's picture with a flash and a pop; the picture
// can be shared through the platform's share sheet, which pays a reward once per snapshot when it reports a share.
public sealed partial class CreativeManager
{
    public const string ShareFileName = "shared_img.png";

    /// <summary>What a shared snapshot pays, once.</summary>
    public const int ShareReward = 500;

    /// <summary>How long the snapshot camera stays shown after a capture.</summary>
    public const float SnapCameraSeconds = 0.5f;

    public bool isSharing;
    public SceneObject? rewardPanel;

    /// <summary>Put away while the snapshot camera renders (the machines resting beside the head).</summary>
    public SceneObject? hiddenInSnapshot;

    /// <summary>Where the shared picture is written; the game's cache folder unless scene data says otherwise.</summary>
    public string? cacheFolder;

    /// <summary>Says where a shared picture was saved on this device.</summary>
    public LocalizedText? savedNotice;

    /// <summary>
    /// Converts the picture from linear to display colours on its way to the file. Off: the renderer already draws in
    /// display colours, so the pixels are copied as the player saw them.
    /// </summary>
    public bool convertToDisplayColours;

    // Paid for the snapshot on the panel already; a share ready to be collected from the reward panel.
    private bool snapshotPaid;
    private bool rewardWaiting;

    public string SharePath => Path.Combine(cacheFolder ?? StorePaths.CacheFolder, ShareFileName);

    /// <summary>The snapshot button: renders the character into the picture and opens the panel.</summary>
    public void Capture()
    {
        screenShotCamera?.SetActive(true);
        if (Alive(currentCharacterAnimator))
        {
            currentCharacterAnimator!.SetTrigger("goidle");
        }
        bool toolsShown = hiddenInSnapshot is { ActiveSelf: true };
        hiddenInSnapshot?.SetActive(false);
        if (Alive(mainCamera))
        {
            mainCamera!.Render();
        }
        if (toolsShown)
        {
            hiddenInSnapshot!.SetActive(true);
        }
        snapshotPaid = false;
        savedNotice?.SceneObject.SetActive(false);
        EnableSnapPanel(screenshotPanel);
        Invoke(DisableSnapCamera, SnapCameraSeconds);
    }

    /// <summary>Shows <paramref name="panel"/> with the shutter sound: the flash fades off the picture, then the frame pops.</summary>
    public void EnableSnapPanel(SceneObject? panel)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
        }
        SoundManager.instance?.Play("ss");
        if (flash != null)
        {
            flash.Color = flash.Color.WithAlpha(1f);
            flash.TweenAlpha(0f, flashDuration).SetEase(Ease.Linear).OnComplete(Pop);
        }
        else
        {
            Pop();
        }
        panel?.SetActive(true);
    }

    public void DisableSnapCamera() => screenShotCamera?.SetActive(false);

    /// <summary>The try-again button: the panel closes and the flash is ready for the next snapshot.</summary>
    public void SSTryAgain()
    {
        screenshotPanel?.SetActive(false);
        if (flash != null)
        {
            flash.Color = flash.Color.WithAlpha(1f);
        }
    }

    /// <summary>A new picture holding <paramref name="target"/>'s pixels, fully opaque; the caller owns it.</summary>
    public Texture ToTexture2D(RenderTexture target) => SnapshotPicture.Copy(target, convertToDisplayColours);

    /// <summary>
    /// The share button: the picture goes to <see cref="SharePath"/> as a PNG and out through the share sheet with the
    /// game's store link. A file that cannot be written is logged and ends the share there.
    /// </summary>
    public void ShareWithLink()
    {
        SoundManager.instance?.Play("click");
        if (snapTexture == null)
        {
            return;
        }
        var picture = ToTexture2D(snapTexture);
        string path = SharePath;
        try
        {
            PngEncoder.WriteFile(picture, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Share: cannot write the picture to " + path + ": " + e.Message);
            return;
        }
        // Set before the sheet opens: a sheet that turns the request down reports at once.
        isSharing = true;
        var language = Localizer.Current;
        Services.ShareSheet.Share(path, CreativeTexts.ShareSubject.In(language),
            CreativeTexts.ShareText.Format(language, BuildSettings.StorePageLink), OnShareResult);
        Analytics.Event(AnalyticsEvents.ShareButtonClick);
    }

    /// <summary>The reward panel's button: the share reward goes into the balance, once.</summary>
    public void RewardContinue()
    {
        isSharing = false;
        if (rewardWaiting)
        {
            rewardWaiting = false;
            Prefs.SetInt(SaveKeys.Doller, SavedCounters.AddMoney(SavedCounters.ReadMoney(), ShareReward));
        }
        rewardPanel?.SetActive(false);
    }

    // Only a share the sheet reports as made pays, and only the first one of each snapshot: leaving the app for the
    // sheet and cancelling must not be a way to print money.
    private void OnShareResult(ShareResult result, string selectedApp)
    {
        Log.Info("Share result: " + result + ", selected app: " + selectedApp);
        if (!IsAlive)
        {
            return;
        }
        isSharing = false;
        if (result != ShareResult.Shared)
        {
            return;
        }
        if (Services.ShareSheet.SavedCopy is { } saved && savedNotice != null)
        {
            savedNotice.Show(CreativeTexts.SavedTo, saved);
            savedNotice.SceneObject.SetActive(true);
        }
        if (!snapshotPaid)
        {
            snapshotPaid = true;
            rewardWaiting = true;
            rewardPanel?.SetActive(true);
        }
    }

    private void Pop()
    {
        var frame = rectTransform?.Transform;
        if (frame == null)
        {
            return;
        }
        frame.TweenScale(popScale, popDuration * 0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => frame.TweenScale(1f, popDuration * 0.5f).SetEase(Ease.InBack));
    }
}
