/*
 * Draws sample screens of the desktop drawing code in a raylib window and writes each one out as a
 * PNG. Main opens the window first, because the drawing calls and the read-back of pixels work on
 * its screen, then hands one drawing callback after another to Shoot. Icons, Text and Fills paint
 * straight onto the canvas, while UiScreen and Overlays step a headless host and let one shared
 * UiDrawer paint the state it has reached. UiScreen also prints how long frames take with and
 * without the UI. The order of the calls matters in one place: Overlays shares the picture that
 * the icons shot has written.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;
using Raylib_cs;
using P = Chairside.Game.Scenes.Kit.Theme.Palette;
using T = Chairside.Game.Scenes.Kit.Theme.TypeScale;

namespace Chairside.Engine.Desktop.Preview;

/// <summary>Renders sample screens of the desktop drawing code to PNG files for a look by eye.</summary>
public static class Program
{
    /// <summary>Every icon of the game's set, by name, in the order the set lists them.</summary>
    private static readonly (string Name, IconDrawing Drawing)[] GameIcons = typeof(Icons)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Select(f => (f.Name, (IconDrawing)f.GetValue(null)!))
        .ToArray();

    /// <summary>
    /// Takes up to three positional arguments, the output folder, the width and the height, so "out
    /// 720 1280" gives a 720 by 1280 window. A size that is not a whole number makes int.Parse
    /// throw before the folder or the window exists. The exit code is 1 when no window could be
    /// opened and 0 after all pictures.
    /// </summary>
    public static int Main(string[] args)
    {
        string outFolder = args.Length > 0 ? args[0] : "out/preview";
        int width = args.Length > 1 ? int.Parse(args[1]) : 540;
        int height = args.Length > 2 ? int.Parse(args[2]) : 960;
        Directory.CreateDirectory(outFolder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Chairside preview");
        // InitWindow reports no failure by itself, so readiness is asked for before anything is
        // loaded or drawn.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No display: run under xvfb-run.");
            return 1;
        }
        Chairside.Engine.Core.Log.Sink = line => Console.WriteLine("log: " + line);
        // Opened only to report whether audio works here. A null result prints "none", and an
        // opened output is disposed at once.
        var audio = Chairside.Engine.Desktop.Audio.RaylibAudioOutput.TryOpen();
        Console.WriteLine(audio == null ? "Audio: none" : "Audio: open");
        (audio as IDisposable)?.Dispose();
        using var fonts = FontSet.Load();
        // Loaded with no font paths at all, so Text can show the built-in font beside the one
        // found on this machine.
        using var builtIn = FontSet.Load(Array.Empty<string>(), Array.Empty<string>());
        Console.WriteLine($"Font: {fonts.RegularPath ?? "built-in"}, bold {fonts.BoldPath ?? "built-in"}; ∞ in font: {fonts.HasGlyph(0x221E)}");

        Shoot(outFolder, "icons", map => Icons(map, new TextPainter(fonts)));
        Shoot(outFolder, "text", map => Text(map, new TextPainter(fonts), new TextPainter(builtIn)));
        Shoot(outFolder, "fills", map => Fills(map, new TextPainter(fonts)));
        using var drawer = new UiDrawer(fonts);
        // Needs icons.png from the first Shoot, which it passes to the share sheet as the picture.
        Overlays(outFolder, drawer);
        // The sample hosts get the size asked for the window, so their layout matches the pixels
        // drawn.
        UiScreen(outFolder, "ui-hud", UiSample.Hud(width, height), drawer, null);
        UiScreen(outFolder, "ui-lists", UiSample.Lists(width, height), drawer, UiSample.OpenDropdown);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Runs the callback inside a prepared frame, twice, and saves the second frame as name.png.
    /// The callback must therefore be repeatable and leave nothing behind that changes its next
    /// run.
    /// </summary>
    private static void Shoot(string folder, string name, Action<CanvasMapping> draw)
    {
        // Two frames: the first warms up the buffers.
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 44, 52, 255));
            var map = CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The canvas area gets a lighter colour than the cleared background, so any part of
            // the window outside the canvas can be told apart in the picture.
            Raylib.DrawRectangleRec(map.CanvasArea, new Color(120, 150, 170, 255));
            // With culling off, triangles show whichever way their corners wind.
            Rlgl.DisableBackfaceCulling();
            draw(map);
            // Raylib collects vertices and draws them later with the state of that moment.
            // Flushing here draws them while culling is still off, and puts them on the screen
            // before the pixels are read below.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            if (frame == 1)
            {
                // Read before EndDrawing, which swaps the buffers. The image is held in unmanaged
                // memory and has to be unloaded by hand.
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, Path.Combine(folder, name + ".png"));
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
        Console.WriteLine($"wrote {Path.Combine(folder, name + ".png")}");
    }

    /// <summary>
    /// Lays the icons out in rows of six from the top of a canvas 1920 units high, with y growing
    /// upwards. A column takes 170 units and a row 210, of which 40 are for the name under the
    /// icon. Icon 7 is in column 1 of row 1, so its box starts at x 200 and y 1460 and is 150 wide.
    /// </summary>
    private static void Icons(CanvasMapping map, TextPainter text)
    {
        var pen = new CanvasPen(text) { Map = map };
        var painter = new ElementPainter(text);
        const int columns = 6;
        const float cell = 170f;
        for (int i = 0; i < GameIcons.Length; i++)
        {
            int col = i % columns;
            int row = i / columns;
            var box = new CanvasBox(30f + col * cell, 1920f - 40f - (row + 1) * (cell + 40f), cell - 20f, cell - 20f);
            // Alternates like a chessboard, so neighbouring icons are seen on dark and on light
            // ground.
            bool dark = (row + col) % 2 == 0;
            pen.Fill(box, dark ? P.Primary : P.Surface, Theme.Metrics.RadiusMedium);
            var (name, drawing) = GameIcons[i];
            pen.Icon(box.Inset(28f), drawing, dark ? P.OnPrimary : name is "Coin" or "Star" ? P.Gold : P.Ink);
            pen.Label(new CanvasBox(box.X - 10f, box.Y - 40f, box.Width + 20f, 40f), name, T.Caption * 0.8f, false, P.Ink);
        }
        _ = painter;
    }

    /// <summary>
    /// Shows the type scale from large to small, then symbols, wrapping and outlined text. The y
    /// position runs down the page, and everything up to the wrapped block is placed relative to
    /// it, so a changed size moves those blocks along.
    /// </summary>
    private static void Text(CanvasMapping map, TextPainter system, TextPainter builtIn)
    {
        var pen = new CanvasPen(system) { Map = map };
        float y = 1800f;
        foreach (var (label, size) in new[] { ("Display", T.Display), ("Title", T.Title), ("Heading", T.Heading), ("Body", T.Body), ("Label", T.Label), ("Caption", T.Caption) })
        {
            pen.Label(new CanvasBox(40f, y, 1000f, size * 1.2f), $"{label} {size:0} — Level 12 ∞", size, label is "Display" or "Title", P.Ink, 0f);
            y -= size * 1.35f;
        }
        pen.Label(new CanvasBox(40f, y - 90f, 1000f, 80f), "Symbols: ∞ ★ ☆ ✓ ✔ × € ← ↑ → ↓ ● ▶ ♥ • ÄÖÜ ß ğ ş İ Ж", T.Body, false, P.Ink, 0f);
        var fallback = new CanvasPen(builtIn) { Map = map };
        fallback.Label(new CanvasBox(40f, y - 190f, 1000f, 80f), "Built-in: ∞ ★ ✓ × → 12 rounds", T.Body, false, P.Danger, 0f);
        pen.Fill(new CanvasBox(40f, y - 520f, 1000f, 300f), P.SurfaceDark, Theme.Metrics.RadiusMedium);
        pen.Label(new CanvasBox(70f, y - 510f, 940f, 280f),
            "A long description wraps inside its box and shrinks when it would not fit: the gold trimmer cuts two layers at once and never snags.",
            T.Body, false, P.OnPrimary, 0f, 0f);
        var painter = new ElementPainter(system);
        var quad = ElementQuad.FromBox(map, new CanvasBox(40f, 300f, 1000f, 160f));
        painter.Begin(quad);
        // ElementPainter and the layout work in screen pixels here, so sizes given in canvas units
        // are multiplied by the map's scale, as are the outline and shadow offset below.
        var layout = system.Layout("OUTLINED +500", T.Display * map.Scale, true, quad.Width, quad.Height);
        system.DrawBlock(layout, quad.Width, quad.Height, 0.5f, 0.5f, true, P.Gold.ToRaylib(), P.TextOutline.ToRaylib(), 4f * map.Scale,
            new Color(0, 0, 0, 90), new Vector2(0f, 6f * map.Scale));
        painter.End();
        fallback.Label(new CanvasBox(40f, 120f, 1000f, 140f), "∞", 140f, true, P.OnPrimary);
        pen.Label(new CanvasBox(40f, 120f, 300f, 140f), "∞", 140f, true, P.OnPrimary);
    }

    /// <summary>
    /// Draws nine rows, each fill kind with each shape, and four amounts across. Rows step down 190
    /// units from 1720, so the last one sits at 200, above the turned label.
    /// </summary>
    private static void Fills(CanvasMapping map, TextPainter text)
    {
        var painter = new ElementPainter(text);
        var pen = new CanvasPen(text) { Map = map };
        float[] amounts = { 0.15f, 0.4f, 0.65f, 0.9f };
        var shapes = new[] { ShapeKind.Rectangle, ShapeKind.RoundedRectangle, ShapeKind.Circle };
        var fills = new[] { FillKind.Horizontal, FillKind.Vertical, FillKind.Radial360 };
        float y = 1720f;
        foreach (var fill in fills)
        {
            foreach (var shape in shapes)
            {
                for (int i = 0; i < amounts.Length; i++)
                {
                    var box = new CanvasBox(60f + i * 250f, y, 200f, 150f);
                    var quad = ElementQuad.FromBox(map, box);
                    painter.Begin(quad);
                    // A faint full shape goes underneath, so the part left unfilled stays visible.
                    painter.Shape(shape, quad.Width, quad.Height, 40f * map.Scale, new Color(0, 0, 0, 60), FillPiece.Full);
                    // The four columns pass 0 and true, 1 and true, 0 and false, 1 and false,
                    // which covers each pairing once. Only the last column gets an outline.
                    painter.Shape(shape, quad.Width, quad.Height, 40f * map.Scale, P.Gold.ToRaylib(),
                        new FillPiece(fill, i % 2, i < 2, amounts[i]), P.Ink.ToRaylib(), i == 3 ? 6f * map.Scale : 0f);
                    painter.End();
                }
                y -= 190f;
            }
        }
        // A turned element with text: the sand clock's label.
        var turned = new ElementQuad(map.ToScreen(new Vector2(700f, 120f)), 260f * map.Scale, 90f * map.Scale, -20f);
        painter.Begin(turned);
        painter.Shape(ShapeKind.RoundedRectangle, turned.Width, turned.Height, 30f * map.Scale, P.Accent.ToRaylib(), FillPiece.Full);
        var layout = text.Layout("Round 2/∞", T.Label * map.Scale, true, turned.Width, turned.Height);
        text.DrawBlock(layout, turned.Width, turned.Height, 0.5f, 0.5f, true, P.OnPrimary.ToRaylib());
        painter.End();
        pen.Label(new CanvasBox(60f, 30f, 600f, 60f), "fills: horizontal, vertical, radial", T.Label, false, P.Ink, 0f);
    }

    /// <summary>
    /// Takes over the host and disposes it at the end, so the caller must not use it afterwards.
    /// The frames stepped before prepare bring the scene up, and the two after it let the change
    /// take effect before the shot.
    /// </summary>
    private static void UiScreen(string folder, string name, Chairside.Engine.Hosting.HeadlessHost host, UiDrawer drawer, Action<Chairside.Engine.Hosting.HeadlessHost>? prepare)
    {
        host.StepFrames(3);
        prepare?.Invoke(host);
        host.StepFrames(2);
        Shoot(folder, name, map => drawer.Draw(host.Runtime, map.ScreenWidth, map.ScreenHeight));
        // Frames of the UI alone, to see what it costs under this machine's OpenGL.
        double empty = TimeFrames(() => { });
        var cpu = new System.Diagnostics.Stopwatch();
        // The host is not stepped while timing, so each frame draws the same state. The stopwatch
        // adds up only the drawer's calls.
        double withUi = TimeFrames(() =>
        {
            cpu.Start();
            drawer.Draw(host.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            cpu.Stop();
        });
        // The 120 here must equal the frame count in TimeFrames: 240 ms on the stopwatch would
        // print as 2.00 ms a frame.
        Console.WriteLine($"{name}: {drawer.ElementsDrawn} elements, {withUi:0.00} ms a frame with the UI ({cpu.Elapsed.TotalMilliseconds / 120:0.00} ms in the drawer's calls), {empty:0.00} ms without");
        host.Dispose();
    }

    /// <summary>
    /// Averages wall time over whole frames, clearing and buffer swap included. An empty callback
    /// therefore gives the base cost to compare the UI's time with.
    /// </summary>
    private static double TimeFrames(Action draw)
    {
        const int frames = 120;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 44, 52, 255));
            draw();
            Raylib.EndDrawing();
        }
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The local ad card, banner and share sheet, as the desktop build shows them over a game.</summary>
    private static void Overlays(string folder, UiDrawer drawer)
    {
        var ads = new SimulatedAdNetwork(new AdNetworkSettings { LoadFrames = 1 });
        var sheet = new LocalShareSheet(_ => { }, Path.Combine(folder, "pictures"));
        // The scene list is empty, so only the installed local screens appear.
        using var host = new Chairside.Engine.Hosting.HeadlessHost(new Chairside.Engine.Scenes.SceneList(),
            screenWidth: Raylib.GetScreenWidth(), screenHeight: Raylib.GetScreenHeight());
        LocalScreens.Install(host.Runtime, ads, sheet, PictureFile.Load);
        // Draws without stepping the host, so a picture shows what the last Step left. Each change
        // below needs its Step before its Shot.
        void Shot(string name) => Shoot(folder, name, map => drawer.Draw(host.Runtime, map.ScreenWidth, map.ScreenHeight));

        ads.LoadRewardedAd("unit");
        host.Step(0f);
        ads.ShowRewardedAd("unit");
        // The time given to the host after the ad is shown adds up to 1.6 for the first picture
        // and 6.6 for the second, which is how one catches the countdown and the other the
        // closable card.
        host.Step(1.6f);
        Shot("ad-countdown");
        host.Step(5f);
        Shot("ad-closable");
        // Closed first, so that the ad card does not cover the banner.
        ads.Close();
        ads.CreateBanner("banner", Chairside.Engine.Platform.BannerPosition.TopLeft);
        ads.ShowBanner("banner");
        host.Step();
        Shot("banner");
        sheet.Share(Path.Combine(folder, "icons.png"), "Subject goes here", "Check out this cool game: https://example.com/chairside", (_, _) => { });
        host.Step();
        Shot("share");
    }
}
