/*
 * Checks punch and shake tweens by the path they take, not only by where they end. Each test makes
 * a headless host, starts one tween on a fresh object and hands both to Record, which steps the
 * host until the tween is over and samples the transform after each frame. The samples are then
 * searched for peaks, bounds and fading, or compared with those of another run.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

public class PunchAndShakeTests
{
    [Fact]
    public void A_punch_peaks_at_its_strength_swings_back_and_returns_exactly_to_the_start_scale()
    {
        using var host = Fixtures.Empty();
        var item = new SceneObject("variant").Transform;
        item.LocalScale = new Vector3(2f, 2f, 1f);
        var punch = item.PunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 5);
        var xs = Record(host, punch, () => item.LocalScale);
        Assert.Equal(2.5f, xs.Max(v => v.X), 1e-3f);
        // The swing back reaches 0.8 of the strength on the other side of the start: 2 - 0.4 =
        // 1.6.
        Assert.Equal(2f - 0.5f * 0.8f, xs.Min(v => v.X), 1e-3f);
        Assert.All(xs, v => Assert.Equal(1f, v.Z));
        // Compared without tolerance, so the last frame has to restore the start scale itself and
        // not a value close to it.
        Assert.Equal(new Vector3(2f, 2f, 1f), item.LocalScale);
    }

    [Fact]
    public void A_punch_without_elasticity_never_swings_below_its_start()
    {
        using var host = Fixtures.Empty();
        var item = new SceneObject("variant").Transform;
        var punch = item.PunchPosition(new Vector3(0f, 3f, 0f), 0.6f, vibrato: 6, elasticity: 0f);
        var ys = Record(host, punch, () => item.LocalPosition);
        Assert.All(ys, v => Assert.True(v.Y >= -1e-5f, $"went below: {v.Y}"));
        // The tolerance is wider here because a sampled frame need not fall right on the peak.
        Assert.Equal(3f, ys.Max(v => v.Y), 1e-2f);
        Assert.Equal(Vector3.Zero, item.LocalPosition);
    }

    [Fact]
    public void A_shake_follows_the_runtime_seed()
    {
        List<Vector3> Shake(int seed)
        {
            using var host = Fixtures.Empty();
            // Reseeding comes before the shake is made, so that whatever it draws comes from the
            // given seed.
            host.Runtime.Random.Reseed(seed);
            var glass = new SceneObject("glass").Transform;
            return Record(host, glass.ShakeScale(0.5f, 0.3f, 10, 90f, true), () => glass.LocalScale);
        }

        Assert.Equal(Shake(7), Shake(7));
        Assert.NotEqual(Shake(7), Shake(8));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_out_and_ends_at_the_start_scale()
    {
        using var host = Fixtures.Empty();
        var glass = new SceneObject("glass").Transform;
        var shake = glass.ShakeScale(0.8f, 0.3f, 10, 90f, true);
        var offsets = Record(host, shake, () => glass.LocalScale - Vector3.One);
        // The strength bounds each axis by itself; the length of the whole offset may be greater
        // than 0.3.
        Assert.All(offsets, o => Assert.True(MathF.Max(MathF.Abs(o.X), MathF.Max(MathF.Abs(o.Y), MathF.Abs(o.Z))) <= 0.3f + 1e-5f));
        // 0.8 seconds at 60 frames a second give about 48 samples, so some 12 from each end are
        // compared.
        int quarter = offsets.Count / 4;
        float early = offsets.Take(quarter).Max(o => o.Length());
        float late = offsets.Skip(offsets.Count - quarter).Max(o => o.Length());
        Assert.True(early > 0.1f, $"barely shook: {early}");
        Assert.True(late < early * 0.5f, $"did not fade: early {early}, late {late}");
        Assert.Equal(Vector3.One, glass.LocalScale);
    }

    [Fact]
    public void A_shake_keeps_still_the_axes_with_no_strength()
    {
        using var host = Fixtures.Empty();
        var cam = new SceneObject("camera").Transform;
        var shake = cam.ShakePosition(0.5f, new Vector3(1f, 0f, 1f));
        var offsets = Record(host, shake, () => cam.LocalPosition);
        Assert.All(offsets, o => Assert.Equal(0f, o.Y));
        // Without this check a shake that never moved would pass.
        Assert.Contains(offsets, o => MathF.Abs(o.X) > 0.2f);
    }

    [Fact]
    public void A_shake_repeats_exactly_from_run_to_run()
    {
        List<Vector3> Run()
        {
            using var host = Fixtures.Empty();
            var glass = new SceneObject("glass").Transform;
            return Record(host, glass.ShakeScale(0.8f, 0.3f), () => glass.LocalScale);
        }
        // Neither run sets a seed, so a new host must begin from the same random state each time.
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Reads after each step, so the last sample is the value the ending frame left behind. A tween
    /// that never ends would keep this looping.
    /// </summary>
    private static List<Vector3> Record(HeadlessHost host, Tween tween, Func<Vector3> read)
    {
        var seen = new List<Vector3>();
        while (tween.IsActive)
        {
            host.Step(1f / 60f);
            seen.Add(read());
        }
        return seen;
    }
}
