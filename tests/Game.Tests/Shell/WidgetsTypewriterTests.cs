/*
 * Runs typewriterUI_v2 on a canvas built for each test and compares what its labels show at chosen
 * moments. Scene makes a host whose one scene is filled by the test's callback, Text adds a label
 * of a known size and place, and Sample advances the game clock and reads the labels. The
 * callbacks hand their objects out through captured variables, which hold null until the host has
 * built the scene. The tests cover typing by itself, typing into two labels at once, and typing
 * that a contact starts and its end cuts short.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.Shell.Widgets;

namespace Chairside.Game.Tests.Shell;

/// <summary>The typewriter on a small canvas: what its labels show over time.</summary>
public sealed class WidgetsTypewriterTests
{
    /// <summary>
    /// Ten steps to a character, so a sample taken half-way between two characters stays clear of
    /// rounding in the summed time.
    /// </summary>
    private const float Dt = 0.01f;

    // Half-way between the typing steps of a 1 s delay and 0.1 s per character.
    private static readonly float[] SampleTimes = { 0.5f, 1.05f, 1.15f, 1.25f, 1.35f };

    private static HeadlessHost Scene(Action<SceneObject> build) =>
        new(new SceneList().Add("ui", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            build(canvas);
        }));

    /// <summary>
    /// Anchors and pivot at zero put the lower left corner at x, so the label covers x to x + 100.
    /// The contact test relies on this to place its bodies apart or overlapping.
    /// </summary>
    private static T Text<T>(SceneObject canvas, string name, string text, float x = 0f) where T : Label, new()
    {
        var o = new SceneObject(name, canvas);
        var rect = RectTransform.Of(o);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        var label = o.AddComponent<T>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The times must ascend, because each read runs the same host onward and the clock does not go
    /// back. ToArray forces the reads to happen here, in order, and not when the result is
    /// compared.
    /// </summary>
    private static string[] Sample(HeadlessHost host, Func<string> read, IEnumerable<float> times) =>
        times.Select(t =>
        {
            host.RunUntil(() => host.Runtime.Time.Time >= t, 5f, Dt);
            return read();
        }).ToArray();

    /// <summary>
    /// With "ab" the letters come at 1.0 and 1.1 s and the leading text goes at 1.2 s. With "abc"
    /// it goes at 1.3 s, so only the last sample, at 1.35 s, shows the text alone.
    /// </summary>
    [Theory]
    // The worked example: the leading character alone through the delay, then one character a step, then the text alone.
    [InlineData("ab", "|", true, new[] { "|", "a|", "ab|", "ab", "ab" })]
    [InlineData("ab", "|", false, new[] { "", "a|", "ab|", "ab", "ab" })]
    [InlineData("abc", "<>", true, new[] { "<>", "a<>", "ab<>", "abc<>", "abc" })]
    // Without a leading text the label only grows.
    [InlineData("ab", "", true, new[] { "", "a", "ab", "ab", "ab" })]
    // An empty text ends empty, with or without a leading text.
    [InlineData("", "|", true, new[] { "|", "", "", "", "" })]
    [InlineData("", "", false, new[] { "", "", "", "", "" })]
    public void The_label_types_one_character_a_step_behind_its_leading_text(string writer, string leading, bool leadingBeforeDelay,
        string[] expected)
    {
        Label? label = null;
        using var host = Scene(canvas =>
        {
            label = Text<Label>(canvas, "Text", writer);
            var typewriter = label.SceneObject.AddComponent<typewriterUI_v2>();
            typewriter.text = label;
            typewriter.leadingChar = leading;
            typewriter.leadingCharBeforeDelay = leadingBeforeDelay;
            typewriter.delayBeforeStart = 1f;
            typewriter.timeBtwChars = 0.1f;
            typewriter.startOnEnable = true;
        });

        Assert.Equal(expected, Sample(host, () => label!.Text, SampleTimes));
    }

    /// <summary>
    /// The styled label's "xy" is typed into both labels, and the plain label's own text is not
    /// used.
    /// </summary>
    [Fact]
    public void Both_labels_type_the_styled_labels_text_from_creation_in_step()
    {
        Label? plain = null;
        StyledLabel? styled = null;
        typewriterUI_v2? typewriter = null;
        using var host = Scene(canvas =>
        {
            plain = Text<Label>(canvas, "Plain", "plain");
            styled = Text<StyledLabel>(canvas, "Styled", "xy");
            typewriter = new SceneObject("Typewriter", canvas).AddComponent<typewriterUI_v2>();
            typewriter.text = plain;
            typewriter.styledText = styled;
            typewriter.delayBeforeStart = 1f;
            typewriter.timeBtwChars = 0.1f;
        });
        host.Step();
        // Changing the label after creation does not change what is typed.
        styled!.Text = "something else";
        // The delay counts from this call, so the sample times are moved on by the time already on
        // the clock.
        typewriter!.StartTypewriter();
        float now = (float)host.Runtime.Time.Time;
        var times = SampleTimes.Select(t => t + now).ToArray();

        var shown = Sample(host, () => plain!.Text + "/" + styled.Text, times);
        Assert.Equal(new[] { "/", "x/x", "xy/xy", "xy/xy", "xy/xy" }, shown);
    }

    [Theory]
    [InlineData(options.complete, "hello")]
    [InlineData(options.clear, "")]
    public void A_contact_that_ends_while_typing_completes_or_clears_the_label_and_stops_typing(options exit, string after)
    {
        Label? label = null;
        SceneObject? finger = null;
        using var host = Scene(canvas =>
        {
            // The label spans 0 to 100 and the finger starts at 400, so the two bodies begin
            // apart.
            label = Text<Label>(canvas, "Text", "hello");
            label.SceneObject.AddComponent<Body2D>();
            var typewriter = label.SceneObject.AddComponent<typewriterUI_v2>();
            typewriter.text = label;
            typewriter.clearAtStart = true;
            typewriter.startOnCollision = true;
            typewriter.collisionExitOptions = exit;
            typewriter.timeBtwChars = 0.1f;
            finger = Text<Label>(canvas, "Finger", "", x: 400f).SceneObject;
            finger.AddComponent<Body2D>();
        });
        host.StepFrames(2);
        Assert.Equal("", label!.Text);
        // Emptying the log ensures that the "Collision!" found below comes from the contact made
        // next.
        Log.Clear();

        // At 50 the finger covers 50 to 150 and overlaps the label. Letters then come at about 0,
        // 0.1 and 0.2 s, which gives "hel" after 0.25 s.
        RectTransform.Of(finger!).AnchoredPosition = new Vector2(50f, 0f);
        host.RunFor(0.25f, Dt);
        Assert.Contains("Collision!", Log.Lines);
        Assert.Equal("hel", label.Text);

        RectTransform.Of(finger!).AnchoredPosition = new Vector2(400f, 0f);
        host.Step(Dt);
        Assert.Equal(after, label.Text);
        // The two letters left would need only about 0.2 s, so a second is ample to show typing
        // that had not stopped.
        host.RunFor(1f, Dt);
        Assert.Equal(after, label.Text);
    }
}
