/*
 * Drives a customer's face in a small headless scene and checks what it shows frame by frame. Each
 * test makes a `Seated`, which builds a camera and the first catalog level's customer, steps once
 * and finds the `CustomerFace`. The tests then call `SetMood` or `React`, step the host and read
 * `Showing`, `Blinks`, `Settled` or the transforms of named pieces. Time passes only while the
 * host steps, so pieces are measured at rest before an expression is set.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Game.Content.Levels;
using Chairside.Game.Reactions;

namespace Chairside.Game.Tests.Reactions;

/// <summary>A customer's face on its own: the blinks, and what each expression does to the pieces of the face.</summary>
public class CustomerFaceTests
{
    private sealed class Seated : IDisposable
    {
        public Seated(int? seed = null)
        {
            Host = new HeadlessHost(new SceneList().Add("Chair", _ =>
            {
                var camera = new SceneObject("Main Camera").AddComponent<Camera>();
                camera.Transform.Position = new Vector3(0f, 0.3f, -6f);
                Customer = SceneObject.Instantiate(LevelCatalog.All[0].Customer.Template);
            }));
            // The seed goes in before the first step, so what the face draws from that step on
            // depends on it. Without a seed the runtime's own random sequence stays.
            if (seed is { } s)
            {
                Host.Runtime.Random.Reseed(s);
            }
            Host.Step();
            // `Customer` is filled in by the scene's build callback, so this lookup works only
            // once the scene has been built.
            Face = Customer.GetComponentInChildren<CustomerFace>()!;
        }

        public HeadlessHost Host { get; }

        public SceneObject Customer { get; private set; } = null!;

        public CustomerFace Face { get; }

        public Transform Piece(string name) => Face.Transform.Find(name)!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>The frames in which a blink began, over <paramref name="seconds"/>.</summary>
    private static List<int> BlinkFrames(Seated seated, float seconds)
    {
        // `Blinks` is a running counter, so a frame counts when the number differs from the last
        // one seen. The frame numbers start at 0 with this call, which makes two lists comparable
        // only if both hosts had run equally long before it.
        var frames = new List<int>();
        int blinks = seated.Face.Blinks;
        for (int frame = 0; frame < seconds / HeadlessHost.DefaultStep; frame++)
        {
            seated.Host.Step();
            if (seated.Face.Blinks != blinks)
            {
                blinks = seated.Face.Blinks;
                frames.Add(frame);
            }
        }
        return frames;
    }

    [Fact]
    public void The_customer_blinks_every_few_seconds_at_moments_the_seed_decides()
    {
        using var first = new Seated(seed: 5);
        using var again = new Seated(seed: 5);
        using var other = new Seated(seed: 6);
        const float seconds = 60f;

        var blinks = BlinkFrames(first, seconds);
        // The longest gap gives the fewest blinks and the shortest gap the most. One blink of
        // slack each way covers the cut-off at the ends and the truncating casts.
        Assert.InRange(blinks.Count, (int)(seconds / CustomerFace.MaxBlinkGap) - 1, (int)(seconds / CustomerFace.MinBlinkGap) + 1);
        // Equal seeds must agree on the very frames, not just on the number of blinks.
        Assert.Equal(blinks, BlinkFrames(again, seconds));
        Assert.NotEqual(blinks, BlinkFrames(other, seconds));
    }

    [Fact]
    public void A_blink_shuts_the_eyes_and_opens_them_again()
    {
        using var seated = new Seated();
        var eye = seated.Piece("Eye left");
        float open = eye.LocalScale.Y;
        int before = seated.Face.Blinks;
        // The counter rises when a blink begins, so the run stops with the lid movement still
        // ahead. The longest gap plus 0.1 s is the time limit.
        Assert.True(seated.Host.RunUntil(() => seated.Face.Blinks > before, CustomerFace.MaxBlinkGap + 0.1f), "no blink");

        // The eye is shut only somewhere inside the blink, so the smallest height over its whole
        // length is kept. An eye 1 high when open must get below 0.2.
        float least = open;
        for (float t = 0f; t < CustomerFace.BlinkSeconds; t += HeadlessHost.DefaultStep)
        {
            seated.Host.Step();
            least = MathF.Min(least, eye.LocalScale.Y);
        }
        // The loop may stop a frame short of fully open, so a little more time passes before the
        // height is compared to four decimals.
        seated.Host.RunFor(0.1f);
        Assert.True(least < open * 0.2f, $"the eye only narrowed to {least / open:P0}");
        Assert.Equal(open, eye.LocalScale.Y, 4);
        Assert.True(seated.Piece("Lash left").SceneObject.GetComponent<MeshRenderer>()!.RendererEnabled == false, "the lash line stays");
    }

    [Fact]
    public void A_reaction_over_a_mood_of_its_own_kind_still_ends_and_lets_the_next_one_play()
    {
        using var seated = new Seated();
        var face = seated.Face;
        // The mood already shows Pleased, so the Pleased reaction below changes nothing visible.
        // If the end of a reaction were judged by a change of `Showing`, it would never end and
        // the wince would be stuck behind it.
        face.SetMood(Expression.Pleased);
        seated.Host.RunFor(1f);

        face.React(Expression.Pleased);
        seated.Host.Step();
        face.React(Expression.Wincing);
        var seen = new List<Expression> { face.Showing };
        // Twice the longest reaction leaves room for the Pleased reaction and then for the wince
        // that waited. The last Pleased is the mood coming back.
        for (float t = 0f; t < 2 * CustomerFace.LongestReaction; t += HeadlessHost.DefaultStep)
        {
            seated.Host.Step();
            if (face.Showing != seen[^1])
            {
                seen.Add(face.Showing);
            }
        }

        Assert.Equal(new[] { Expression.Pleased, Expression.Wincing, Expression.Pleased }, seen);
        Assert.True(face.Settled);
    }

    [Fact]
    public void Causes_kept_up_for_seconds_give_a_wince_only_after_each_rest()
    {
        using var seated = new Seated();
        var face = seated.Face;
        int winces = 0;
        const float seconds = 4f;
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultStep)
        {
            // Read before `React`, so a wince is counted only on the frame where it starts. A
            // wince that lasts many frames adds one, though its cause is repeated on each of them.
            var before = face.Showing;
            face.React(Expression.Wincing);
            seated.Host.Step();
            if (face.Showing == Expression.Wincing && before != Expression.Wincing)
            {
                winces++;
            }
        }

        // A wince takes under a second and its rest another one and a half: four seconds of causes give two winces.
        Assert.Equal(2, winces);
    }

    /// <summary>Mouth corners: +1 up, −1 down, 0 level; then whether the mouth opens, the eyes shut, the brows go down.</summary>
    public static TheoryData<Expression, int, bool, bool, bool> Looks => new()
    {
        { Expression.Neutral, 0, false, false, false },
        { Expression.Pleased, 1, false, false, false },
        { Expression.Delighted, 1, true, false, false },
        { Expression.Wincing, -1, true, true, true },
        { Expression.Unhappy, -1, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_expression_moves_the_face_s_own_pieces(Expression expression, int corners, bool mouthOpen, bool eyesShut, bool browsDown)
    {
        using var seated = new Seated();
        // A blink during the second of waiting would shut the eyes and spoil the rows that expect
        // them open.
        seated.Face.blinks = false;
        // The rest pose must be taken before `SetMood`, as the checks below compare against it.
        // Pieces are keyed by name, and two children with the same name would make `ToDictionary`
        // throw.
        var rest = seated.Face.Transform.Children.ToDictionary(c => c.SceneObject.Name, c => (c.LocalPosition, c.LocalRotation, c.LocalScale));
        // How far the outer end of a mouth corner has risen from where it rests.
        float CornerLift(string corner)
        {
            var piece = seated.Piece(corner);
            var (position, turn, _) = rest[corner];
            // The outer end lies 0.05 from the piece's origin, on the side its X points to.
            // Turning that arm by the rotation since rest gives the end's own rise, which is added
            // to the origin's. On the positive side a turn of +30° about Z lifts it by 0.05 × 0.5
            // = 0.025; the negative side needs −30° for the same lift.
            var outwards = new Vector3(0.05f * MathF.Sign(position.X), 0f, 0f);
            var turned = piece.LocalRotation * Quaternion.Inverse(turn);
            return piece.LocalPosition.Y - position.Y + Vector3.Transform(outwards, turned).Y;
        }
        bool Shown(string piece) => seated.Piece(piece).SceneObject.GetComponent<MeshRenderer>()!.RendererEnabled;

        seated.Face.SetMood(expression);
        seated.Host.RunFor(1f);

        Assert.Equal(expression, seated.Face.Showing);
        foreach (var side in new[] { "left", "right" })
        {
            // Rounding to thousandths keeps tiny leftovers level: a lift of 0.0004 becomes 0,
            // while 0.025 becomes 25 and counts as up.
            Assert.Equal(corners, Math.Sign(MathF.Round(CornerLift($"Mouth corner {side}") * 1000f)));
            Assert.Equal(corners, Math.Sign(MathF.Round(CornerLift($"Lips {side}") * 1000f)));
            Assert.Equal(browsDown, seated.Piece($"Brow {side}").LocalPosition.Y < rest[$"Brow {side}"].LocalPosition.Y - 0.01f);
            Assert.Equal(eyesShut, seated.Piece($"Eye {side}").LocalScale.Y < rest[$"Eye {side}"].LocalScale.Y * 0.2f);
            // Checked one way only: shut eyes need the lash line, and open eyes ask nothing of it
            // here.
            Assert.True(!eyesShut || Shown($"Lash {side}"), "shut eyes show no line");
        }
        // An open mouth may be drawn by either pair of pieces, so one of the two is enough. A
        // closed mouth must hide both.
        Assert.Equal(mouthOpen, Shown("Mouth inside") || Shown("Grin"));
        Assert.Equal(mouthOpen, Shown("Teeth") || Shown("Grin teeth"));
    }
}
