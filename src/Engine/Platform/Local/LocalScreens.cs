using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// Runs the local ad network and share sheet and shows their screens: the advertisement card, the banner and the
/// share sheet, built from ordinary UI elements on one canvas that is kept across scenes and sorts above every
/// canvas of the game. Their buttons are pressed like any others; while the card or the sheet is open it covers
/// the game, and neither the back key nor the wheel reaches the game.
/// </summary>
public sealed class LocalScreens : Component
{
    public const string CanvasName = "Local Platform Screens";

    /// <summary>The names of the screens' buttons, for tests and tools that press them.</summary>
    public const string AdCloseButton = AdCard.CloseButtonName;
    public const string AdCreative = AdCard.CreativeName;

    private SimulatedAdNetwork? ads;
    private LocalShareSheet? shareSheet;
    private AdCard? card;
    private AdBanner? banner;
    private ShareSheetPanel? sheetPanel;
    private ILocalization? localization;
    private LocalWordLabels? words;

    /// <summary>True while the ad card or the share sheet covers the game.</summary>
    public bool CoversGame => (ads?.IsShowing ?? false) || (shareSheet?.IsOpen ?? false);

    /// <summary>The button of a share target (one of <see cref="LocalShareSheet.Targets"/>).</summary>
    public static string ShareButton(string target) => ShareSheetPanel.ButtonName(target);

    /// <summary>
    /// Builds the screens in <paramref name="runtime"/> and steps <paramref name="ads"/> and <paramref name="shareSheet"/>
    /// every frame from then on. <paramref name="loadPicture"/> reads the shared file for the sheet's preview
    /// (without it, or when it returns null, the preview shows a placeholder).
    /// </summary>
    public static LocalScreens Install(EngineRuntime runtime, SimulatedAdNetwork ads, LocalShareSheet shareSheet,
        Func<string, Texture?>? loadPicture = null)
    {
        runtime.MakeCurrent();
        var root = new SceneObject(CanvasName);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = LocalLook.SortOrder;
        SceneObject.KeepAcrossScenes(root);
        var screens = root.AddComponent<LocalScreens>();
        screens.ads = ads;
        screens.shareSheet = shareSheet;
        var words = new LocalWordLabels(runtime.Services.Localization);
        screens.localization = runtime.Services.Localization;
        screens.words = words;
        screens.localization.LanguageChanged += words.Relabel;
        screens.banner = new AdBanner(root, ads, words);
        screens.sheetPanel = new ShareSheetPanel(root, shareSheet, loadPicture, words);
        screens.card = new AdCard(root, ads, words);
        runtime.Input.CoveredByScreen = () => screens.IsAlive && screens.CoversGame;
        return screens;
    }

    protected override void Update()
    {
        ads!.Update(Time.UnscaledDeltaTime);
        shareSheet!.Update();
    }

    protected override void OnDestroy()
    {
        if (localization != null && words != null)
        {
            localization.LanguageChanged -= words.Relabel;
        }
    }

    // After every Update, so that an ad or a sheet opened this frame is on screen this frame.
    protected override void LateUpdate()
    {
        banner!.Sync();
        sheetPanel!.Sync();
        card!.Sync();
    }
}
