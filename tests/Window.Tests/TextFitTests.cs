using System.Text;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Content;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// Every label of every scene of the build list (inactive panels and the platform's own screens included) fits its box
/// in every language, measured with the fonts the window draws with, at full size: the window would shrink a text that
/// does not fit, and a shrunken text is a fault too.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextFitTests
{
    public static TheoryData<int> Scenes() => new(Enumerable.Range(0, GameScenes.Create().Count));

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Every_text_fits_its_box_in_every_language(int scene)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the text measures (" + noDisplay + ")");
        HiddenGlWindow.Open();
        using var fonts = FontSet.Load();
        var painter = new TextPainter(fonts);
        using var host = Open(scene);

        var faults = new List<string>();
        int measured = 0;
        foreach (var language in Enum.GetValues<Language>())
        {
            Localizer.Set(language);
            host.Step();
            foreach (var (label, text) in Texts(host.Runtime))
            {
                measured++;
                if (Overflow(painter, label, text) is { } fault)
                {
                    faults.Add($"{language} '{Path(label.SceneObject)}': \"{text}\" {fault}");
                }
                foreach (var rune in text.EnumerateRunes())
                {
                    if (!fonts.HasGlyph(rune.Value, label.Bold) && !SymbolPainter.CanDraw(rune.Value))
                    {
                        faults.Add($"{language} '{Path(label.SceneObject)}': no glyph for U+{rune.Value:X4} in \"{text}\"");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} texts of scene {scene} do not fit:\n" + string.Join("\n", faults.Distinct()));
        Assert.True(scene == GameScene.Spare.BuildIndex || measured > 0, "no text was measured");
    }

    /// <summary>The scene as a returning player meets it, with the level played to a win and a loss so their numbers show.</summary>
    private static HeadlessHost Open(int scene)
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.Doller, 1_234_567);
        var host = new HeadlessHost(GameScenes.Create(), store, FakeServices.Create(), startScene: scene, prepare: rt =>
        {
            GameContent.Register(rt.Resources);
            LocalScreens.Install(rt, new SimulatedAdNetwork(), new LocalShareSheet(_ => { }, System.IO.Path.GetTempPath()));
        });
        host.RunFor(1.5f);
        if (host.Runtime.FindObject("Level UI Manager")?.GetComponent<LevelBasedUIManager>() is { } level)
        {
            level.GameWin(12_500, 12, 0.8753846f);
            host.RunFor(1.1f);
            level.GameLoss(0.6234f, 12, false);
            host.RunFor(0.4f);
        }
        return host;
    }

    /// <summary>Each label with the text it shows in the player's language, whether it is on screen or not.</summary>
    private static IEnumerable<(Label Label, string Text)> Texts(EngineRuntime runtime)
    {
        foreach (var o in runtime.Objects.ToList())
        {
            foreach (var label in o.GetComponents<Label>())
            {
                // A hidden label is written when it shows; its phrase says what it will show.
                var text = label.GetComponent<LocalizedText>() is { Phrase: not null } localized ? localized.Formatted : label.Text;
                if (text.Length > 0)
                {
                    yield return (label, text);
                }
            }
            foreach (var options in o.GetComponents<LocalizedOptions>())
            {
                if (options.dropdown?.CaptionLabel is { } caption)
                {
                    foreach (var word in options.words)
                    {
                        yield return (caption, Localizer.Text(word));
                    }
                }
            }
            foreach (var locked in o.GetComponents<LockedTool>())
            {
                if (locked.message != null && locked.notice?.text?.GetComponent<Label>() is { } notice)
                {
                    yield return (notice, Localizer.Text(locked.message));
                }
            }
        }
    }

    private static string? Overflow(TextPainter painter, Label label, string text)
    {
        var box = RectTransform.Of(label.SceneObject).Size;
        var layout = painter.Layout(text, label.FontSize, label.Bold, box.X, float.MaxValue, label.WordWrap);
        float widest = layout.Widths.Count == 0 ? 0f : layout.Widths.Max();
        // The window's own tolerance before it shrinks a text.
        bool fits = layout.Height <= box.Y * 1.02f + 0.5f && widest <= box.X * 1.02f + 0.5f;
        return fits ? null : $"needs {widest:0} × {layout.Height:0} ({layout.Lines.Count} lines), box {box.X:0} × {box.Y:0}";
    }

    private static string Path(SceneObject o)
    {
        var names = new StringBuilder(o.Name);
        for (var parent = o.Transform.Parent; parent != null; parent = parent.Parent)
        {
            names.Insert(0, parent.SceneObject.Name + "/");
        }
        return names.ToString();
    }
}
