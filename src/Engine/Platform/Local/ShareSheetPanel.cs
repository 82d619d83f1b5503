/*
 * Shows the state of a LocalShareSheet and passes the player's choice back to it. The constructor
 * builds the panel once, hidden; Sync, run each frame by LocalScreens.LateUpdate, shows or hides
 * it and refills subject, text and preview once per opening. A button calls Choose on the sheet,
 * which closes itself and reports the result, and the panel disappears at the next Sync.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using static Chairside.Engine.Platform.Local.LocalElements;
using L = Chairside.Engine.Platform.Local.LocalLook;

namespace Chairside.Engine.Platform.Local;

/// <summary>The local share sheet's screen: a bottom sheet with a preview of the file, three targets and Cancel.</summary>
internal sealed class ShareSheetPanel
{
    public const string RootName = "Share Sheet";

    private static readonly UiRect PreviewWell = new(60f, 430f, 250f, 330f);
    /// <summary>
    /// Paired by index with the first entries of LocalShareSheet.Targets, and its length sets how
    /// many tiles are built. Reordering the targets means reordering these too; Cancel comes last
    /// there and gets its own button below.
    /// </summary>
    private static readonly IconDrawing[] TargetIcons = { OverlayIcons.Message, OverlayIcons.Mail, OverlayIcons.Picture };

    private readonly LocalShareSheet sheet;
    private readonly Func<string, Texture?>? loadPicture;
    private readonly SceneObject root;
    private readonly Image picture;
    private readonly Image placeholder;
    private readonly Label subject;
    private readonly Label text;
    /// <summary>
    /// The OpenCount whose contents are on the panel. It starts at -1, which no count equals, as
    /// they run from 0 upwards.
    /// </summary>
    private int shownOpening = -1;

    public ShareSheetPanel(SceneObject canvas, LocalShareSheet sheet, Func<string, Texture?>? loadPicture, LocalWordLabels words)
    {
        this.sheet = sheet;
        this.loadPicture = loadPicture;
        root = Group(canvas, RootName);
        Backdrop(root, "Share Scrim", L.Scrim);
        var panel = new UiRect(0f, 0f, Canvas.ReferenceWidth, 920f);
        Box(root, "Share Panel", panel, L.White, L.RadiusLarge);
        // Covers the lowest 56 units, the height of the corner radius, so that only the panel's
        // top corners look rounded.
        Box(root, "Share Panel Foot", panel with { Height = L.RadiusLarge }, L.White);
        Box(root, "Share Handle", new UiRect(480f, panel.YMax - 44f, 120f, 14f), L.Grey, 7f);
        words.Show(Text(root, "Share Title", new UiRect(60f, panel.YMax - 155f, 960f, 100f), "", L.TitleSize, true, L.Ink, TextAlignment.Left),
            LocalWords.Share);

        Box(root, "Share Preview", PreviewWell, L.Well, L.RadiusSmall);
        picture = Box(root, "Share Preview Picture", Inset(PreviewWell, 10f), Color.White);
        placeholder = Icon(root, "Share Preview Placeholder", Inset(PreviewWell, 70f), OverlayIcons.Picture, L.Grey);
        subject = Text(root, "Share Subject", new UiRect(340f, 680f, 680f, 80f), "", L.BodySize, true, L.Ink, TextAlignment.TopLeft);
        text = Text(root, "Share Text", new UiRect(340f, 430f, 680f, 240f), "", L.LabelSize, false, L.InkMuted, TextAlignment.TopLeft);

        for (int i = 0; i < TargetIcons.Length; i++)
        {
            // Declared inside the loop so that each button's handler captures its own target;
            // capturing i instead would leave all handlers with its final value.
            string target = LocalShareSheet.Targets[i];
            var tile = new UiRect(60f + i * 330f, 210f, 300f, 200f);
            var button = Box(root, ButtonName(target), tile, L.Well, L.RadiusMedium);
            Pressable(button, () => sheet.Choose(target));
            // Boxes inside a tile count from the tile's own corner: 105 + 90 + 105 fills its width
            // of 300, so the icon is centred.
            Icon(button.SceneObject, target + " Icon", new UiRect(105f, 80f, 90f, 90f), TargetIcons[i], L.Teal);
            words.Show(Text(button.SceneObject, target + " Label", new UiRect(10f, 14f, tile.Width - 20f, 60f), "", L.LabelSize, false, L.Ink), target);
        }
        var cancel = Box(root, ButtonName(LocalShareSheet.Cancel), new UiRect(60f, 40f, 960f, 140f), L.Well, L.RadiusMedium);
        Pressable(cancel, () => sheet.Choose(LocalShareSheet.Cancel));
        words.Show(Text(cancel.SceneObject, "Cancel Label", new UiRect(0f, 0f, 960f, 140f), "", L.BodySize, true, L.Red), LocalShareSheet.Cancel);
        root.SetActive(false);
    }

    /// <summary>The name of the button of a target ("Share Messages Button", "Share Cancel Button").</summary>
    public static string ButtonName(string target) => "Share " + target + " Button";

    public void Sync()
    {
        root.SetActive(sheet.IsOpen);
        // Compares openings rather than paths, so a new file at the same path is still read, while
        // the picture is not loaded again every frame.
        if (sheet.IsOpen && sheet.OpenCount != shownOpening)
        {
            shownOpening = sheet.OpenCount;
            subject.Text = sheet.Subject;
            text.Text = sheet.Text;
            // A missing file, no loader, or a loader that returns null all end in the placeholder.
            ShowPicture(File.Exists(sheet.FilePath) ? loadPicture?.Invoke(sheet.FilePath) : null);
        }
    }

    private void ShowPicture(Texture? file)
    {
        picture.Picture = file;
        picture.SceneObject.SetActive(file != null);
        placeholder.SceneObject.SetActive(file == null);
        if (file == null)
        {
            return;
        }
        // Fitted into the well, keeping the picture's proportions.
        var well = Inset(PreviewWell, 10f);
        // The smaller ratio makes both sides fit, and small pictures are enlarged too. For 1080 by
        // 1920 in the 230 by 310 area, the ratios are about 0.213 and 0.161, so the picture
        // becomes about 174 by 310.
        float k = MathF.Min(well.Width / file.Width, well.Height / file.Height);
        float w = file.Width * k;
        float h = file.Height * k;
        var rect = picture.RectTransform;
        // Half of the unused space goes on each side; in that example x is 70 + 27.8 and y stays
        // 440.
        rect.AnchoredPosition = new Vector2(well.X + (well.Width - w) * 0.5f, well.Y + (well.Height - h) * 0.5f);
        rect.SizeDelta = new Vector2(w, h);
    }

    private static UiRect Inset(UiRect box, float by) => new(box.X + by, box.Y + by, box.Width - 2f * by, box.Height - 2f * by);
}
