/*
 * Feeds the filter one call per frame and checks which buttons and wheel movement it lets through.
 * The filter remembers between calls where a press began, so the order of frames matters and each
 * test starts with a new filter. A press that begins in a bar stays blocked until the button is
 * released.
 */
using Chairside.Engine.Desktop.Input;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Input;

/// <summary>Clicks in the bars beside the game's column do nothing; a drag that starts in the column may leave it.</summary>
public sealed class BarPressesTests
{
    /// <summary>Frames of (pointer in the column, left button down) and what the game must see of the left button.</summary>
    public static TheoryData<string, (bool InColumn, bool Down)[], bool[]> Presses => new()
    {
        { "a click in the column", new[] { (true, false), (true, true), (true, false) }, new[] { false, true, false } },
        { "a click in a bar", new[] { (false, false), (false, true), (false, true), (false, false) }, new[] { false, false, false, false } },
        { "a press in a bar dragged into the column", new[] { (false, true), (true, true), (true, false) }, new[] { false, false, false } },
        { "a drag from the column into a bar", new[] { (true, true), (false, true), (false, false) }, new[] { true, true, false } },
        { "a bar press, then a column press", new[] { (false, true), (false, false), (true, true) }, new[] { false, false, true } },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_left_button_reaches_the_game_only_for_presses_that_begin_in_the_column(string why, (bool InColumn, bool Down)[] frames,
        bool[] seen)
    {
        var bars = new BarPresses();

        // ToArray runs the filter exactly once per frame. A lazy query would be walked again for
        // the failure message, sending the frames through a filter that already holds state.
        var held = frames.Select(f => bars.Filter(f.InColumn, f.Down, rightDown: false, wheel: 0f).Left).ToArray();

        Assert.True(seen.SequenceEqual(held), $"{why}: saw {string.Join(",", held)}");
    }

    [Fact]
    public void The_right_button_and_the_wheel_are_kept_out_of_the_bars_as_well()
    {
        var bars = new BarPresses();

        Assert.Equal((false, false, 0f), bars.Filter(inColumn: false, leftDown: false, rightDown: true, wheel: 2f));
        // The right button is still held from the bar, so moving into the column does not let it
        // through. Only after the release in the next call does a new press count.
        Assert.Equal((false, false, 0f), bars.Filter(inColumn: true, leftDown: false, rightDown: true, wheel: 0f));
        Assert.Equal((false, false, 1f), bars.Filter(inColumn: true, leftDown: false, rightDown: false, wheel: 1f));
        Assert.Equal((false, true, 0f), bars.Filter(inColumn: true, leftDown: false, rightDown: true, wheel: 0f));
    }
}
