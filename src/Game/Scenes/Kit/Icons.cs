/*
 * Holds the game's icons as shared drawings, each built once from a chain of simple shapes when
 * the class is first used. Shapes paint in the order they are added, so later ones cover earlier
 * ones, and those without a tone take the main one. Arc angles are in degrees from the right and
 * grow clockwise, because y runs down. Icons that repeat a form get their points from
 * RestartArrow, Tooth and Chevron. Field order matters where one icon is made from another.
 */
using System.Numerics;
using Chairside.Engine.UI;
using Chairside.Game.Tools;
using static Chairside.Engine.UI.IconTone;

namespace Chairside.Game.Scenes.Kit;

/// <summary>
/// The game's icons, drawn in one flat style: a silhouette in the element's colour with details in a darker
/// shade of it. Coordinates are in the icon's 100 × 100 box, y down.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The bars span x 24 to 43 and 57 to 76, so the pair is centred on 50.
    /// </summary>
    public static readonly IconDrawing Pause = new IconDrawing()
        .Round(24, 16, 19, 68, 6)
        .Round(57, 16, 19, 68, 6);

    public static readonly IconDrawing Play = new IconDrawing()
        .Polygon(Main, 32, 14, 86, 50, 32, 86);

    /// <summary>
    /// The two walls leave a doorway from x 42 to 58, and the last rectangle closes it above y =
    /// 62. The chimney's foot is hidden in the roof.
    /// </summary>
    public static readonly IconDrawing Home = new IconDrawing()
        .Rect(66, 14, 10, 22)
        .Polygon(Main, 50, 8, 94, 48, 6, 48)
        .Rect(18, 46, 24, 44)
        .Rect(58, 46, 24, 44)
        .Rect(18, 46, 64, 16);

    public static readonly IconDrawing Restart = RestartArrow();

    public static readonly IconDrawing Next = new IconDrawing()
        .Polygon(Main, 18, 16, 66, 50, 18, 84)
        .Round(68, 16, 14, 68, 5);

    public static readonly IconDrawing Back = new IconDrawing()
        .Round(34, 41, 54, 18, 7)
        .Polygon(Main, 8, 50, 46, 16, 46, 84);

    public static readonly IconDrawing Star = new IconDrawing()
        .Star(50, 54, 48, 20);

    /// <summary>
    /// The darker ring stops at radius 39 inside a disc of 46, which leaves a rim 7 wide in the
    /// main colour.
    /// </summary>
    public static readonly IconDrawing Coin = new IconDrawing()
        .Circle(50, 50, 46)
        .Ring(50, 50, 33, 39, tone: Detail)
        .Star(50, 52, 22, 9, Detail);

    /// <summary>
    /// Shared with the overlay's set, so a change there also alters the machine bar and the game's
    /// own icon.
    /// </summary>
    public static readonly IconDrawing Trimmer = OverlayIcons.Trimmer;

    /// <summary>
    /// The three grip lines fall at y = 58, 67 and 76, inside the handle that runs from 40 to 96.
    /// </summary>
    public static readonly IconDrawing Razor = new IconDrawing()
        .Round(12, 10, 76, 24, 7)
        .Rect(16, 20, 68, 4, Detail)
        .Rect(44, 32, 12, 10)
        .Round(41, 40, 18, 56, 8)
        .Repeat(3, (d, i) => d.Rect(45, 58 + i * 9, 10, 3, Detail));

    public static readonly IconDrawing NoseTrimmer = new IconDrawing()
        .Polygon(Main, 42, 6, 58, 6, 63, 30, 37, 30)
        .Round(35, 27, 30, 69, 13)
        .Rect(45.5f, 10, 3, 14, Detail)
        .Rect(51.5f, 10, 3, 14, Detail)
        .Circle(50, 52, 7, Detail);

    /// <summary>
    /// The three scale marks fall at y = 36, 47 and 58, inside the barrel that runs from 24 to 74.
    /// </summary>
    public static readonly IconDrawing Transplant = new IconDrawing()
        .Rect(32, 4, 36, 8)
        .Rect(45, 10, 10, 16)
        .Round(35, 24, 30, 50, 6)
        .Repeat(3, (d, i) => d.Rect(38, 36 + i * 11, 13, 3.5f, Detail))
        .Polygon(Main, 41, 72, 59, 72, 54, 82, 46, 82)
        .Rect(48.5f, 80, 3, 17);

    /// <summary>The colour tool: a drop with a highlight.</summary>
    public static readonly IconDrawing ColorDrop = new IconDrawing()
        .Circle(50, 63, 30)
        .Polygon(Main, 50, 4, 76, 50, 24, 50)
        .Circle(39, 67, 7, Shine);

    /// <summary>
    /// Points up, with the arc from 200 to 340 degrees curving over the fingertip. Users that need
    /// it to point down turn it by 180 degrees.
    /// </summary>
    public static readonly IconDrawing Finger = new IconDrawing()
        .Ring(49, 19, 15, 19, 200, 340)
        .Round(40, 14, 18, 58, 9)
        .Round(22, 54, 17, 28, 8)
        .Round(28, 48, 50, 48, 16)
        .Rect(56, 60, 3, 14, Detail)
        .Rect(66, 60, 3, 14, Detail);

    public static readonly IconDrawing Close = OverlayIcons.Close;

    /// <summary>
    /// Both strokes share the point (40, 76), so they join into one tick.
    /// </summary>
    public static readonly IconDrawing Check = new IconDrawing()
        .Line(16, 52, 40, 76, 15)
        .Line(40, 76, 84, 26, 15);

    /// <summary>
    /// The shackle is the upper half of a ring around (50, 40). Its ends cover x 24 to 35 and 65 to
    /// 76, just where the two short legs continue down to y = 47, past the body's top edge at 44.
    /// Moving or resizing the ring means moving the legs too.
    /// </summary>
    public static readonly IconDrawing Lock = new IconDrawing()
        .Ring(50, 40, 15, 26, 180, 360)
        .Rect(24, 39, 11, 8)
        .Rect(65, 39, 11, 8)
        .Round(16, 44, 68, 50, 10)
        .Circle(50, 63, 8, Detail)
        .Rect(46.5f, 63, 7, 17, Detail);

    /// <summary>A screen with a play mark and an antenna: watch an advertisement.</summary>
    public static readonly IconDrawing Ad = new IconDrawing()
        .Round(6, 20, 88, 62, 14)
        .Polygon(Detail, 40, 35, 67, 51, 40, 67)
        .Line(38, 8, 46, 18, 5)
        .Line(62, 8, 54, 18, 5);

    /// <summary>
    /// Eight teeth, 45 degrees apart. They start at radius 30, inside the ring's outer edge of 37,
    /// so no gap shows, and stay clear of the hole of radius 14.
    /// </summary>
    public static readonly IconDrawing Gear = new IconDrawing()
        .Repeat(8, (d, k) => d.Polygon(Main, Tooth(k * MathF.PI / 4f)))
        .Ring(50, 50, 14, 37);

    /// <summary>
    /// The waves are two arcs around one centre, each reaching 50 degrees above and below the
    /// direction to the right.
    /// </summary>
    public static readonly IconDrawing Sound = new IconDrawing()
        .Rect(8, 36, 20, 28)
        .Polygon(Main, 26, 36, 52, 14, 52, 86, 26, 64)
        .Ring(52, 50, 16, 23, -50, 50)
        .Ring(52, 50, 31, 38, -50, 50);

    /// <summary>
    /// Must stay below Sound: static fields are set in the order they are written, and Sound would
    /// still be null if this came first.
    /// </summary>
    public static readonly IconDrawing SoundOff = Sound.Slashed();

    public static readonly IconDrawing Vibrate = new IconDrawing()
        .Round(32, 12, 36, 76, 8)
        .Round(37, 20, 26, 54, 3, Detail)
        .Line(22, 32, 22, 68, 6)
        .Line(10, 40, 10, 60, 6)
        .Line(78, 32, 78, 68, 6)
        .Line(90, 40, 90, 60, 6);

    /// <summary>
    /// Has to follow Vibrate for the same reason that SoundOff follows Sound.
    /// </summary>
    public static readonly IconDrawing VibrateOff = Vibrate.Slashed();

    public static readonly IconDrawing Cart = new IconDrawing()
        .Line(6, 14, 18, 14, 7)
        .Line(18, 14, 30, 64, 7)
        .Polygon(Main, 22, 24, 92, 24, 82, 58, 28, 58)
        .Line(30, 66, 82, 66, 7)
        .Circle(36, 82, 9)
        .Circle(74, 82, 9);

    public static readonly IconDrawing Plus = new IconDrawing()
        .Round(41, 12, 18, 76, 7)
        .Round(12, 41, 76, 18, 7);

    public static readonly IconDrawing Minus = new IconDrawing()
        .Round(12, 41, 76, 18, 7);

    public static readonly IconDrawing Heart = new IconDrawing()
        .Circle(31, 36, 22)
        .Circle(69, 36, 22)
        .Polygon(Main, 11, 44, 89, 44, 50, 88);

    /// <summary>
    /// The circles come last so that they cover the ends of the two lines.
    /// </summary>
    public static readonly IconDrawing Share = new IconDrawing()
        .Line(72, 22, 28, 50, 7)
        .Line(28, 50, 72, 78, 7)
        .Circle(72, 22, 14)
        .Circle(28, 50, 14)
        .Circle(72, 78, 14);

    /// <summary>
    /// The lens is a darker disc of radius 22 with a main-colour disc of 13 on top, which leaves a
    /// dark ring 9 wide; swapping the two would hide the inner one.
    /// </summary>
    public static readonly IconDrawing Camera = new IconDrawing()
        .Round(32, 16, 36, 18, 5)
        .Round(6, 26, 88, 62, 12)
        .Circle(50, 57, 22, Detail)
        .Circle(50, 57, 13)
        .Circle(80, 38, 4, Detail);

    /// <summary>
    /// The blades mirror each other about x = 50 and cross near y = 41.
    /// </summary>
    public static readonly IconDrawing Scissors = new IconDrawing()
        .Line(36, 62, 72, 8, 9)
        .Line(64, 62, 28, 8, 9)
        .Ring(28, 75, 8, 16)
        .Ring(72, 75, 8, 16);

    /// <summary>
    /// The handles are half rings, left from 90 to 270 degrees and right from -90 to 90, with their
    /// open ends behind the cup.
    /// </summary>
    public static readonly IconDrawing Trophy = new IconDrawing()
        .Ring(24, 30, 9, 16, 90, 270)
        .Ring(76, 30, 9, 16, -90, 90)
        .Polygon(Main, 22, 10, 78, 10, 72, 44, 50, 60, 28, 44)
        .Rect(44, 56, 12, 20)
        .Round(26, 74, 48, 14, 4)
        .Star(50, 32, 13, 5.5f, Detail);

    /// <summary>
    /// The bars are 13 high and start 23.5 apart, which puts the middle one exactly on y = 50.
    /// </summary>
    public static readonly IconDrawing Menu = new IconDrawing()
        .Round(12, 20, 76, 13, 6)
        .Round(12, 43.5f, 76, 13, 6)
        .Round(12, 67, 76, 13, 6);

    public static readonly IconDrawing Info = new IconDrawing()
        .Circle(50, 50, 46)
        .Circle(50, 28, 7, Detail)
        .Round(43.5f, 41, 13, 37, 5, Detail);

    /// <summary>
    /// The two thinner bars have their middles at y = 28.5 and 71.5, the same distance from the
    /// equator.
    /// </summary>
    public static readonly IconDrawing Globe = new IconDrawing()
        .Ring(50, 50, 39, 46)
        .Rect(47, 6, 6, 88)
        .Rect(6, 47, 88, 6)
        .Rect(16, 26, 68, 5)
        .Rect(16, 69, 68, 5)
        .Ellipse(31, 6, 38, 88, 5);

    public static readonly IconDrawing Hourglass = new IconDrawing()
        .Round(18, 4, 64, 10, 4)
        .Round(18, 86, 64, 10, 4)
        .Polygon(Main, 26, 14, 74, 14, 50, 50)
        .Polygon(Main, 50, 50, 74, 86, 26, 86);

    /// <summary>
    /// Angles grow clockwise here, so 180 is left, 270 is up and 90 is down.
    /// </summary>
    public static readonly IconDrawing Left = Chevron(180f);

    public static readonly IconDrawing Right = Chevron(0f);

    public static readonly IconDrawing Up = Chevron(270f);

    public static readonly IconDrawing Down = Chevron(90f);

    public static readonly IconDrawing Chair = new IconDrawing()
        .Round(28, 6, 44, 40, 9)
        .Round(18, 46, 64, 15, 6)
        .Rect(44, 60, 12, 22)
        .Round(24, 82, 52, 10, 5)
        .Round(14, 40, 10, 18, 4, Detail)
        .Round(76, 40, 10, 18, 4, Detail);

    /// <summary>
    /// The last of the nine teeth starts at x = 12 + 8 * 8.9 = 83.2 and ends at 87.7, within the
    /// spine's right edge at 92. The teeth start at y = 44, 2 units inside the spine, so they join
    /// it.
    /// </summary>
    public static readonly IconDrawing Comb = new IconDrawing()
        .Round(8, 26, 84, 20, 6)
        .Repeat(9, (d, i) => d.Rect(12 + i * 8.9f, 44, 4.5f, 30));

    public static readonly IconDrawing Mail = OverlayIcons.Mail;

    public static readonly IconDrawing Message = OverlayIcons.Message;

    public static readonly IconDrawing Picture = OverlayIcons.Picture;

    /// <summary>The plain preview of the customer's target look.</summary>
    public static readonly IconDrawing Eye = new IconDrawing()
        .Polygon(Main, 4, 50, 26, 26, 50, 18, 74, 26, 96, 50, 74, 74, 50, 82, 26, 74)
        .Circle(50, 50, 20, Detail)
        .Circle(50, 50, 10);

    /// <summary>The heap of cut hair.</summary>
    public static readonly IconDrawing Pyramid = new IconDrawing()
        .Polygon(Main, 4, 92, 50, 14, 96, 92);

    /// <summary>
    /// The darker face covers the inside of the main disc and leaves a rim of 10; the hands come
    /// after it so that they stay visible.
    /// </summary>
    public static readonly IconDrawing Clock = new IconDrawing()
        .Circle(50, 50, 44)
        .Circle(50, 50, 34, Detail)
        .Line(50, 50, 50, 26, 7)
        .Line(50, 50, 68, 60, 7);

    /// <summary>An arc of most of a turn with an arrow head at its upper-right end.</summary>
    private static IconDrawing RestartArrow()
    {
        // The same -55 degrees as the start of the ring below; change both together, or the head
        // will leave the end of the arc.
        float a = -55f * MathF.PI / 180f;
        // Radius 31 is halfway between the ring's edges of 25 and 37, so the head is centred on
        // the band, at about (67.8, 28.6).
        var centre = new Vector2(50f + MathF.Cos(a) * 31f, 54f + MathF.Sin(a) * 31f);
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var back = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var tip = centre - back * 16f;
        var left = centre + radial * 17f + back * 4f;
        var right = centre - radial * 17f + back * 4f;
        return new IconDrawing()
            .Ring(50, 54, 25, 37, -55f, 235f)
            .Polygon(Main, tip, left, right);
    }

    /// <summary>One tooth of the gear, pointing at angle <paramref name="a"/> (radians).</summary>
    private static Vector2[] Tooth(float a)
    {
        // A unit vector, so the distances below are in icon units. For a = 0 it is (1, 0) and the
        // side vector is (0, 1).
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var c0 = new Vector2(50, 50) + dir * 30f;
        var c1 = new Vector2(50, 50) + dir * 47f;
        // The corners go round the tooth in order, so its outline does not cross itself, and it
        // narrows from 20 at the root to 15 at the tip. For a = 0 they are (80, 60), (97, 57.5),
        // (97, 42.5) and (80, 40).
        return new[] { c0 + side * 10f, c1 + side * 7.5f, c1 - side * 7.5f, c0 - side * 10f };
    }

    /// <summary>The icon of a kind of machine, as the machine bar and the shop's tabs show it.</summary>
    public static IconDrawing Of(MachineType kind) => kind switch
    {
        MachineType.Trimmer => Trimmer,
        MachineType.Razor => Razor,
        MachineType.HairColor => ColorDrop,
        MachineType.HairTransplant => Transplant,
        _ => NoseTrimmer,
    };

    /// <summary>An open arrow head pointing at <paramref name="degrees"/> (0 right, 90 down).</summary>
    private static IconDrawing Chevron(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        // For 0 degrees the tip is (68, 50) and the arms start at (34, 82) and (34, 18). For 90
        // degrees the tip is (50, 68) and the arms start at (18, 34) and (82, 34).
        var tip = new Vector2(50, 50) + dir * 18f;
        var e0 = new Vector2(50, 50) - dir * 16f + side * 32f;
        var e1 = new Vector2(50, 50) - dir * 16f - side * 32f;
        // Both strokes use the tip as an end point, so the arms meet there at any angle.
        return new IconDrawing()
            .Line(e0, tip, 14)
            .Line(tip, e1, 14);
    }
}
