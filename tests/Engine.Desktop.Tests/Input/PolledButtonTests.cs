using Chairside.Engine.Desktop.Input;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Input;

public class PolledButtonTests
{
    /// <summary>
    /// Polls between frames as a string, one character a poll ('1' down, '0' up), frames split by '|';
    /// what each frame then sees, 'D' pressed this frame, 'd' held, '.' up.
    /// </summary>
    [Theory]
    // A click whose press and release both land between two frames: down one frame, up the next.
    [InlineData("10|0|0", "D..")]
    [InlineData("0110|0|0", "D..")]
    // Two taps in one gap: both are seen, one frame each.
    [InlineData("1010|0|0|0|0", "D.D..")]
    // A held button and its release, however many polls saw it.
    [InlineData("1|111|1|0|0", "Ddd..")]
    // A release and a new press in one gap: up for one frame, then pressed again.
    [InlineData("1|01|1|1", "D.Dd")]
    [InlineData("0|00|0", "...")]
    public void Every_press_and_release_reaches_a_frame_of_its_own(string polls, string seen)
    {
        var button = new PolledButton();
        var frames = new List<char>();
        foreach (var gap in polls.Split('|'))
        {
            foreach (char poll in gap)
            {
                button.Poll(poll == '1');
            }
            button.NextFrame();
            frames.Add(button.Pressed ? 'D' : button.Down ? 'd' : '.');
        }

        Assert.Equal(seen, new string(frames.ToArray()));
    }
}
