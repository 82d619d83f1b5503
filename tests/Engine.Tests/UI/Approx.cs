/*
 * Compares points and rectangles within a small distance, so that float rounding in layout results
 * does not fail a test.
 */
using System.Numerics;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    public static void Equal(UiRect expected, UiRect actual, float tolerance = 1e-3f)
    {
        // Two opposite corners fix both position and size, so nothing else needs comparing.
        Assert.True(Vector2.Distance(expected.Min, actual.Min) <= tolerance && Vector2.Distance(expected.Max, actual.Max) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
