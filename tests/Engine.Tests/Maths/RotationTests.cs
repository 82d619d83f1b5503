/*
 * Pins down the rotation and number conventions of the maths helpers with values worked out by
 * hand. Most rotation tests build a quaternion, turn a unit axis with it and compare the result
 * through Near, which allows for float error. The later tests cover angle and value interpolation,
 * rounding and number formatting, where the exact choice at a boundary matters.
 */
using System.Numerics;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Tests.Maths;

public class RotationTests
{
    /// <summary>
    /// Passes when the distance between the points is strictly below tol; it also compares Euler
    /// triples, where tol is in degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // a positive turn about up swings forward to the right (clockwise from above)
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // positive pitch looks down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(45f, 90f, 0f, 0.70710677f, -0.70710677f, 0f)]
    public void Euler_angles_turn_forward_as_worked_by_hand(float x, float y, float z, float fx, float fy, float fz)
    {
        // Angles are in degrees and forward is +z. For (45, 90, 0), pitch tilts forward to (0,
        // -0.707, 0.707), then yaw carries its z part onto x, giving (0.707, -0.707, 0).
        var q = Rotations.FromEuler(x, y, z);
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw()
    {
        // Roll 90 turns up towards -x; pitch then leaves that x axis alone; yaw 90 carries -x to +z.
        var q = Rotations.FromEuler(30f, 90f, 90f);
        Near(new Vector3(0f, 0f, 1f), Vector3.Transform(Vector3.UnitY, q));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 0f, 0f)]
    [InlineData(0f, 270f, 45f)]
    [InlineData(80f, 123f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        // The angles must come back in the same form, so 350 has to return as 350 and not as -10.
        // The tolerance is wider because these are degrees, not unit vectors.
        Near(new Vector3(x, y, z), back, 2e-3f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept_near_world_up()
    {
        // The direction has length 1.41, so this also shows that the input need not be normalised.
        // Equal x and z parts mean a yaw of 45.
        var q = Rotations.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        Near(new Vector3(0f, 45f, 0f), Rotations.ToEuler(q), 1e-3f);
    }

    [Fact]
    public void Look_rotation_into_a_surface_below_still_gives_a_valid_rotation()
    {
        // Looking straight down makes the direction parallel to the up hint, so their cross
        // product is zero and gives no sideways axis. The result must still be a unit quaternion
        // facing down.
        var q = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitY);
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        Assert.Equal(1f, q.Length(), 4);
    }

    [Fact]
    public void Slerp_clamps_its_factor()
    {
        var a = Quaternion.Identity;
        var b = Rotations.FromEuler(0f, 90f, 0f);
        // A factor of 5 acts as 1 and lands on b, -1 acts as 0 and stays on a, and 0.5 gives half
        // of the 90 degree turn.
        Assert.Equal(0f, Rotations.Angle(b, Rotations.Slerp(a, b, 5f)), 3);
        Assert.Equal(0f, Rotations.Angle(a, Rotations.Slerp(a, b, -1f)), 3);
        Assert.Equal(45f, Rotations.Angle(a, Rotations.Slerp(a, b, 0.5f)), 2);
    }

    /// <summary>
    /// The result is not wrapped: 350 to 10 is a step of +20, so halfway is 360, not 0. From 0 to
    /// 270 the short way is -90, and a factor of 2 stops at the end.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 1f, -90f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void Angles_interpolate_the_shortest_way_round(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathX.LerpAngle(a, b, t), 3);

    /// <summary>
    /// 12.5 goes down to 12 while 13.5 goes up to 14, since a half picks the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(99.6f, 100)]
    [InlineData(57.2f, 57)]
    public void Rounding_goes_halves_to_even(float value, int expected) => Assert.Equal(expected, MathX.RoundToInt(value));

    /// <summary>
    /// Whole numbers carry no decimal part, and 87.53846 keeps all its digits.
    /// </summary>
    [Theory]
    [InlineData(80f, "80")]
    [InlineData(72.5f, "72.5")]
    [InlineData(87.53846f, "87.53846")]
    [InlineData(100f, "100")]
    [InlineData(62.5f, "62.5")]
    public void Numbers_show_in_their_shortest_general_form(float value, string expected) =>
        Assert.Equal(expected, MathX.FormatNumber(value));

    [Fact]
    public void Clamped_lerp_stays_between_its_ends()
    {
        Assert.Equal(10f, MathX.Lerp(0f, 10f, 3f));
        Assert.Equal(0f, MathX.Lerp(0f, 10f, -3f));
        Assert.Equal(new Vector3(5f, 0f, 0f), MathX.Lerp(Vector3.Zero, new Vector3(10f, 0f, 0f), 0.5f));
    }
}
