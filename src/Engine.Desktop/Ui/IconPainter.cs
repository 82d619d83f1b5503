/*
 * Draws an icon chosen by name from shapes laid out in a 100 × 100 box with y down. Draw strips a
 * trailing "_off" through Base, finds the rest in Icons and runs that method with a pen set on the
 * largest centred square, the element's colour and a darker shade; a stripped suffix adds the
 * slash last, on top. Icon methods keep no state and paint in call order, so details must follow
 * the silhouette they lie on. To add an icon, write such a method and enter it in Icons.
 */
using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Ui;

/// <summary>
/// The game's icons, drawn by code in one flat style: a silhouette in the element's colour with details
/// in a darker shade of it. A name ending in "_off" adds a slash (sound_off, vibrate_off).
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Keys ignore case, and several names may share one method. Each entry takes the pen, the main
    /// colour and the detail colour; the chevron entries drop the last and fix an angle instead.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen, Color, Color>> Icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["pause"] = Pause,
        ["play"] = Play,
        ["home"] = Home,
        ["restart"] = Restart,
        ["retry"] = Restart,
        ["refresh"] = Restart,
        ["next"] = Next,
        ["skip"] = Next,
        ["back"] = Back,
        ["arrow_left"] = Back,
        ["star"] = Star,
        ["coin"] = Coin,
        ["money"] = Coin,
        ["trimmer"] = Trimmer,
        ["razor"] = Razor,
        ["nosetrimmer"] = NoseTrimmer,
        ["transplant"] = Transplant,
        ["color"] = ColorDrop,
        ["finger"] = Finger,
        ["hand"] = Finger,
        ["close"] = Close,
        ["check"] = Check,
        ["lock"] = Lock,
        ["ad"] = Ad,
        ["gear"] = Gear,
        ["settings"] = Gear,
        ["sound"] = Sound,
        ["music"] = Sound,
        ["vibrate"] = Vibrate,
        ["cart"] = Cart,
        ["shop"] = Cart,
        ["plus"] = Plus,
        ["minus"] = Minus,
        ["heart"] = Heart,
        ["share"] = Share,
        ["camera"] = CameraIcon,
        ["scissors"] = Scissors,
        ["trophy"] = Trophy,
        ["menu"] = Menu,
        ["info"] = Info,
        ["globe"] = Globe,
        ["language"] = Globe,
        ["hourglass"] = Hourglass,
        ["left"] = (p, c, _) => Chevron(p, c, 180f),
        ["right"] = (p, c, _) => Chevron(p, c, 0f),
        ["up"] = (p, c, _) => Chevron(p, c, 270f),
        ["down"] = (p, c, _) => Chevron(p, c, 90f),
        ["chair"] = Chair,
        ["comb"] = Comb,
        ["mail"] = Mail,
        ["message"] = Message,
        ["picture"] = PictureIcon,
        ["eye"] = Eye,
        ["preview"] = Eye,
        ["pyramid"] = Pyramid,
        ["clock"] = Clock,
    };

    /// <summary>
    /// Names already warned about, so that an icon missing from the table is logged once and not on
    /// every frame.
    /// </summary>
    private static readonly HashSet<string> Reported = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Looks up the name without its suffix, as Draw does, so "sound_off" is known because "sound"
    /// is.
    /// </summary>
    public static bool IsKnown(string name) => Icons.ContainsKey(Base(name));

    /// <summary>Draws the named icon centred in the rectangle [0, w] × [0, h] of the current transform.</summary>
    public static void Draw(string name, float w, float h, Core.Color color)
    {
        float side = MathF.Min(w, h);
        if (side <= 0f || color.A <= 0f)
        {
            return;
        }
        // The shorter side spans 100 design steps: in a 300 × 200 rectangle the origin is (50, 0)
        // and a step is 2 pixels.
        var pen = new IconPen(new Vector2((w - side) * 0.5f, (h - side) * 0.5f), side / 100f);
        var main = color.ToRaylib();
        var detail = color.Shade(0.7f).ToRaylib();
        var key = Base(name);
        if (Icons.TryGetValue(key, out var draw))
        {
            draw(pen, main, detail);
            // The lengths differ only when Base cut the suffix. The slash runs from bottom left to
            // top right.
            if (key.Length != name.Length)
            {
                pen.Line(16, 84, 84, 16, 9, main);
            }
            return;
        }
        // Add returns false for a name already in the set, which keeps the warning to the first
        // time.
        if (Reported.Add(name))
        {
            Core.Log.Warning($"UI: no icon named '{name}'.");
        }
        // An unknown name still leaves a visible mark, a plain ring, but no slash even if it ends
        // in "_off".
        pen.Ring(50, 50, 30, 40, 0, 360, main);
    }

    /// <summary>
    /// Cuts one suffix of four characters, whatever its case: "Vibrate_OFF" becomes "Vibrate".
    /// </summary>
    private static string Base(string name) =>
        name.EndsWith("_off", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;

    private static void Pause(IconPen p, Color c, Color d)
    {
        p.Round(24, 16, 19, 68, 6, c);
        p.Round(57, 16, 19, 68, 6, c);
    }

    private static void Play(IconPen p, Color c, Color d) => p.Poly(c, 32, 14, 86, 50, 32, 86);

    private static void Home(IconPen p, Color c, Color d)
    {
        p.Rect(66, 14, 10, 22, c);
        p.Poly(c, 50, 8, 94, 48, 6, 48);
        p.Rect(18, 46, 24, 44, c);
        p.Rect(58, 46, 24, 44, c);
        p.Rect(18, 46, 64, 16, c);
    }

    private static void Restart(IconPen p, Color c, Color d)
    {
        // An arc of 290°, leaving a gap of 70° at the top.
        p.Ring(50, 54, 25, 37, -55f, 235f, c);
        float a = -55f * MathF.PI / 180f;
        // Radius 31 is the middle of the band from 25 to 37, so the arrowhead straddles the stroke
        // and its base, 17 to each side, stands out beyond both edges.
        var centre = new Vector2(50f + MathF.Cos(a) * 31f, 54f + MathF.Sin(a) * 31f);
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var back = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var tip = centre - back * 16f;
        var left = centre + radial * 17f + back * 4f;
        var right = centre - radial * 17f + back * 4f;
        p.Poly(c, tip.X, tip.Y, left.X, left.Y, right.X, right.Y);
    }

    private static void Next(IconPen p, Color c, Color d)
    {
        p.Poly(c, 18, 16, 66, 50, 18, 84);
        p.Round(68, 16, 14, 68, 5, c);
    }

    private static void Back(IconPen p, Color c, Color d)
    {
        // The shaft starts at x 34, inside the head that ends at 46, so no seam shows between
        // them.
        p.Round(34, 41, 54, 18, 7, c);
        p.Poly(c, 8, 50, 46, 16, 46, 84);
    }

    /// <summary>
    /// Centred at 54 because a five-pointed star reaches less far down than up: 48 up to y 6, but
    /// 48 × cos 36° ≈ 39 down to about 93.
    /// </summary>
    private static void Star(IconPen p, Color c, Color d) => p.Star(50, 54, 48, 20, c);

    private static void Coin(IconPen p, Color c, Color d)
    {
        p.Circle(50, 50, 46, c);
        p.Ring(50, 50, 33, 39, 0, 360, d);
        p.Star(50, 52, 22, 9, d);
    }

    private static void Trimmer(IconPen p, Color c, Color d)
    {
        // Seven teeth, from x 24.5 to 73.5, stay within the head below (22 to 78) and run 3 steps
        // into it.
        for (int i = 0; i < 7; i++)
        {
            p.Rect(24.5f + i * 7.5f, 5, 4, 12, c);
        }
        p.Rect(22, 14, 56, 20, c);
        p.Round(28, 30, 44, 64, 16, c);
        p.Round(43, 48, 14, 24, 6, d);
    }

    private static void Razor(IconPen p, Color c, Color d)
    {
        p.Round(12, 10, 76, 24, 7, c);
        p.Rect(16, 20, 68, 4, d);
        p.Rect(44, 32, 12, 10, c);
        p.Round(41, 40, 18, 56, 8, c);
        // Three grip lines at y 58, 67 and 76, painted after the handle so that they lie on it.
        for (int i = 0; i < 3; i++)
        {
            p.Rect(45, 58 + i * 9, 10, 3, d);
        }
    }

    private static void NoseTrimmer(IconPen p, Color c, Color d)
    {
        p.Poly(c, 42, 6, 58, 6, 63, 30, 37, 30);
        p.Round(35, 27, 30, 69, 13, c);
        // The two slits mirror each other about x 50: 45.5 to 48.5 and 51.5 to 54.5.
        p.Rect(45.5f, 10, 3, 14, d);
        p.Rect(51.5f, 10, 3, 14, d);
        p.Circle(50, 52, 7, d);
    }

    private static void Transplant(IconPen p, Color c, Color d)
    {
        p.Rect(32, 4, 36, 8, c);
        p.Rect(45, 10, 10, 16, c);
        p.Round(35, 24, 30, 50, 6, c);
        for (int i = 0; i < 3; i++)
        {
            p.Rect(38, 36 + i * 11, 13, 3.5f, d);
        }
        p.Poly(c, 41, 72, 59, 72, 54, 82, 46, 82);
        p.Rect(48.5f, 80, 3, 17, c);
    }

    private static void ColorDrop(IconPen p, Color c, Color d)
    {
        p.Circle(50, 63, 30, c);
        // The base of the triangle, 26 to each side at y 50, lies just inside the circle, which is
        // about 27 wide to each side there, so the outline has no step.
        p.Poly(c, 50, 4, 76, 50, 24, 50);
        var shine = new Color((byte)((c.R + 255) / 2), (byte)((c.G + 255) / 2), (byte)((c.B + 255) / 2), c.A);
        p.Circle(39, 67, 7, shine);
    }

    private static void Finger(IconPen p, Color c, Color d)
    {
        // Angles run clockwise from the right, so 200° to 340° is an arc over the fingertip.
        p.Ring(49, 15, 15, 19, 200, 340, c);
        p.Round(40, 10, 18, 58, 9, c);
        p.Round(22, 50, 17, 28, 8, c);
        p.Round(28, 44, 50, 48, 16, c);
        p.Rect(56, 56, 3, 14, d);
        p.Rect(66, 56, 3, 14, d);
    }

    private static void Close(IconPen p, Color c, Color d)
    {
        p.Line(22, 22, 78, 78, 15, c);
        p.Line(78, 22, 22, 78, 15, c);
    }

    private static void Check(IconPen p, Color c, Color d)
    {
        // Both strokes share the point (40, 76), and the pen's round line ends make the joint
        // smooth.
        p.Line(16, 52, 40, 76, 15, c);
        p.Line(40, 76, 84, 26, 15, c);
    }

    private static void Lock(IconPen p, Color c, Color d)
    {
        // 180° to 360° is the upper half of the ring. Its feet span x 24 to 35 and 65 to 76, and
        // the two rectangles below carry exactly those widths down into the body.
        p.Ring(50, 40, 15, 26, 180, 360, c);
        p.Rect(24, 39, 11, 8, c);
        p.Rect(65, 39, 11, 8, c);
        p.Round(16, 44, 68, 50, 10, c);
        p.Circle(50, 63, 8, d);
        p.Rect(46.5f, 63, 7, 17, d);
    }

    private static void Ad(IconPen p, Color c, Color d)
    {
        p.Round(6, 20, 88, 62, 14, c);
        p.Poly(d, 40, 35, 67, 51, 40, 67);
        p.Line(38, 8, 46, 18, 5, c);
        p.Line(62, 8, 54, 18, 5, c);
    }

    private static void Gear(IconPen p, Color c, Color d)
    {
        // Eight teeth, 45° apart, each narrowing from 20 wide at radius 30 to 15 at radius 47. The
        // ring reaches out to 37 and covers their roots, while its inner radius of 14 leaves the
        // hole open.
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var c0 = new Vector2(50, 50) + dir * 30f;
            var c1 = new Vector2(50, 50) + dir * 47f;
            p.Poly(c,
                (c0 + side * 10f).X, (c0 + side * 10f).Y,
                (c1 + side * 7.5f).X, (c1 + side * 7.5f).Y,
                (c1 - side * 7.5f).X, (c1 - side * 7.5f).Y,
                (c0 - side * 10f).X, (c0 - side * 10f).Y);
        }
        p.Ring(50, 50, 14, 37, 0, 360, c);
    }

    private static void Sound(IconPen p, Color c, Color d)
    {
        p.Rect(8, 36, 20, 28, c);
        p.Poly(c, 26, 36, 52, 14, 52, 86, 26, 64);
        // Both waves are arcs about the cone's front edge, from 50° above the horizontal to 50°
        // below.
        p.Ring(52, 50, 16, 23, -50, 50, c);
        p.Ring(52, 50, 31, 38, -50, 50, c);
    }

    private static void Vibrate(IconPen p, Color c, Color d)
    {
        p.Round(32, 12, 36, 76, 8, c);
        p.Round(37, 20, 26, 54, 3, d);
        p.Line(22, 32, 22, 68, 6, c);
        p.Line(10, 40, 10, 60, 6, c);
        p.Line(78, 32, 78, 68, 6, c);
        p.Line(90, 40, 90, 60, 6, c);
    }

    private static void Cart(IconPen p, Color c, Color d)
    {
        p.Line(6, 14, 18, 14, 7, c);
        p.Line(18, 14, 30, 64, 7, c);
        p.Poly(c, 22, 24, 92, 24, 82, 58, 28, 58);
        p.Line(30, 66, 82, 66, 7, c);
        p.Circle(36, 82, 9, c);
        p.Circle(74, 82, 9, c);
    }

    private static void Plus(IconPen p, Color c, Color d)
    {
        p.Round(41, 12, 18, 76, 7, c);
        p.Round(12, 41, 76, 18, 7, c);
    }

    private static void Minus(IconPen p, Color c, Color d) => p.Round(12, 41, 76, 18, 7, c);

    private static void Eye(IconPen p, Color c, Color d)
    {
        p.Poly(c, 4, 50, 26, 26, 50, 18, 74, 26, 96, 50, 74, 74, 50, 82, 26, 74);
        // The order makes the rings of the eye: detail on the white shape, then a smaller circle
        // of the main colour on top.
        p.Circle(50, 50, 20, d);
        p.Circle(50, 50, 10, c);
    }

    private static void Pyramid(IconPen p, Color c, Color d) => p.Poly(c, 4, 92, 50, 14, 96, 92);

    private static void Clock(IconPen p, Color c, Color d)
    {
        p.Circle(50, 50, 44, c);
        // Covers all but a rim 10 steps wide, and gives the hands, in the main colour, something
        // to stand out from.
        p.Circle(50, 50, 34, d);
        p.Line(50, 50, 50, 26, 7, c);
        p.Line(50, 50, 68, 60, 7, c);
    }

    private static void Heart(IconPen p, Color c, Color d)
    {
        p.Circle(31, 36, 22, c);
        p.Circle(69, 36, 22, c);
        // The top corners, x 11 and 89 at y 44, lie just inside the circles, which reach about
        // 10.5 and 89.5 at that height, so the sides run on without a notch.
        p.Poly(c, 11, 44, 89, 44, 50, 88);
    }

    private static void Share(IconPen p, Color c, Color d)
    {
        p.Line(72, 22, 28, 50, 7, c);
        p.Line(28, 50, 72, 78, 7, c);
        p.Circle(72, 22, 14, c);
        p.Circle(28, 50, 14, c);
        p.Circle(72, 78, 14, c);
    }

    private static void CameraIcon(IconPen p, Color c, Color d)
    {
        p.Round(32, 16, 36, 18, 5, c);
        p.Round(6, 26, 88, 62, 12, c);
        p.Circle(50, 57, 22, d);
        p.Circle(50, 57, 13, c);
        p.Circle(80, 38, 4, d);
    }

    private static void Scissors(IconPen p, Color c, Color d)
    {
        p.Line(36, 62, 72, 8, 9, c);
        p.Line(64, 62, 28, 8, 9, c);
        // The blades end about 15 steps from the ring centres, inside the band from 8 to 16, so
        // handles and blades join without filling the holes.
        p.Ring(28, 75, 8, 16, 0, 360, c);
        p.Ring(72, 75, 8, 16, 0, 360, c);
    }

    private static void Trophy(IconPen p, Color c, Color d)
    {
        // 90° to 270° is the left half of a ring and -90° to 90° the right half; the cup, drawn
        // next, covers their inner ends.
        p.Ring(24, 30, 9, 16, 90, 270, c);
        p.Ring(76, 30, 9, 16, -90, 90, c);
        p.Poly(c, 22, 10, 78, 10, 72, 44, 50, 60, 28, 44);
        p.Rect(44, 56, 12, 20, c);
        p.Round(26, 74, 48, 14, 4, c);
        p.Star(50, 32, 13, 5.5f, d);
    }

    private static void Menu(IconPen p, Color c, Color d)
    {
        // Bars are 23.5 apart, which puts the middle one's centre at y 50 and leaves 20 free above
        // and below.
        p.Round(12, 20, 76, 13, 6, c);
        p.Round(12, 43.5f, 76, 13, 6, c);
        p.Round(12, 67, 76, 13, 6, c);
    }

    private static void Info(IconPen p, Color c, Color d)
    {
        p.Circle(50, 50, 46, c);
        p.Circle(50, 28, 7, d);
        p.Round(43.5f, 41, 13, 37, 5, d);
    }

    private static void Globe(IconPen p, Color c, Color d)
    {
        p.Ring(50, 50, 39, 46, 0, 360, c);
        p.Rect(47, 6, 6, 88, c);
        p.Rect(6, 47, 88, 6, c);
        p.Rect(16, 26, 68, 5, c);
        p.Rect(16, 69, 68, 5, c);
        // Built in pixels, not design steps, hence the factors of Unit. The call returns a new
        // list, so its points can be moved in place.
        var ellipse = ShapeGeometry.Ellipse(38f * p.Unit, 88f * p.Unit, 40);
        for (int i = 0; i < ellipse.Count; i++)
        {
            // P adds the pen's origin as well as the scaled offset. Starting at (31, 6), a 38 × 88
            // ellipse is centred on (50, 50).
            ellipse[i] += p.P(31, 6);
        }
        Draw2D.Outline(ellipse, 5f * p.Unit, c);
    }

    private static void Hourglass(IconPen p, Color c, Color d)
    {
        p.Round(18, 4, 64, 10, 4, c);
        p.Round(18, 86, 64, 10, 4, c);
        // The two triangles meet in the point (50, 50), which makes the neck.
        p.Poly(c, 26, 14, 74, 14, 50, 50);
        p.Poly(c, 50, 50, 74, 86, 26, 86);
    }

    /// <summary>
    /// An open arrow turned by an angle, 0° right and 90° down since y runs down. At 0° the tip is
    /// (68, 50) and the arms end at (34, 82) and (34, 18).
    /// </summary>
    private static void Chevron(IconPen p, Color c, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var tip = new Vector2(50, 50) + dir * 18f;
        var e0 = new Vector2(50, 50) - dir * 16f + side * 32f;
        var e1 = new Vector2(50, 50) - dir * 16f - side * 32f;
        p.Line(e0.X, e0.Y, tip.X, tip.Y, 14, c);
        p.Line(tip.X, tip.Y, e1.X, e1.Y, 14, c);
    }

    private static void Chair(IconPen p, Color c, Color d)
    {
        p.Round(28, 6, 44, 40, 9, c);
        p.Round(18, 46, 64, 15, 6, c);
        p.Rect(44, 60, 12, 22, c);
        p.Round(24, 82, 52, 10, 5, c);
        p.Round(14, 40, 10, 18, 4, d);
        p.Round(76, 40, 10, 18, 4, d);
    }

    private static void Comb(IconPen p, Color c, Color d)
    {
        p.Round(8, 26, 84, 20, 6, c);
        // Nine teeth 8.9 apart; the last ends at 12 + 71.2 + 4.5 = 87.7, within the back's 92.
        // They start 2 steps inside the back.
        for (int i = 0; i < 9; i++)
        {
            p.Rect(12 + i * 8.9f, 44, 4.5f, 30, c);
        }
    }

    private static void Mail(IconPen p, Color c, Color d)
    {
        p.Round(6, 20, 88, 60, 8, c);
        p.Line(14, 30, 50, 56, 6, d);
        p.Line(50, 56, 86, 30, 6, d);
    }

    private static void Message(IconPen p, Color c, Color d)
    {
        p.Round(6, 12, 88, 62, 18, c);
        // The tail begins above the bubble's lower edge at y 74, so the two read as one shape.
        p.Poly(c, 22, 66, 44, 70, 18, 92);
        p.Circle(30, 43, 6, d);
        p.Circle(50, 43, 6, d);
        p.Circle(70, 43, 6, d);
    }

    private static void PictureIcon(IconPen p, Color c, Color d)
    {
        p.Round(6, 14, 88, 72, 8, c);
        // Both hills stand on y 78, above the frame's lower edge at 86, and overlap between x 44
        // and 60.
        p.Poly(d, 14, 78, 40, 44, 60, 78);
        p.Poly(d, 44, 78, 66, 54, 86, 78);
        p.Circle(70, 34, 8, d);
    }
}
