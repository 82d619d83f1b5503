/*
 * Checks the sound bank as plain sample data, without playing anything. One bank is built for the
 * class and shared by the tests, and Names turns it into a case per sound, so a new sound is
 * checked for level, length and seam with no change here. The last test builds a second bank to
 * compare with the first.
 */
using Chairside.Game.Content.Sounds;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class SoundBankTests
{
    private static readonly IReadOnlyList<SoundEntry> Bank = SoundBank.Create();

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var s in Bank)
        {
            data.Add(s.Name);
        }
        return data;
    }

    [Fact]
    public void Bank_holds_every_sound_the_game_asks_for_once()
    {
        var names = Bank.Select(s => s.Name).ToList();

        // Subset takes the larger set first, so the bank may hold more sounds than these seven.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "click", "bg", "trimmer", "razor", "nosetrimmer", "purchase", "ss" });
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(new[] { "bg", "trimmer", "razor", "nosetrimmer" }, n => Assert.True(Bank.Single(s => s.Name == n).Loop, n));
        Assert.All(new[] { "click", "purchase", "ss" }, n => Assert.False(Bank.Single(s => s.Name == n).Loop, n));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Samples_are_finite_audible_and_within_full_scale(string name)
    {
        var sound = Bank.Single(s => s.Name == name);

        Assert.Contains(sound.SampleRate, new[] { 22050, 44100 });
        Assert.All(sound.Samples, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f, $"{name}: sample {x}"));
        Assert.True(sound.Samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
        Assert.InRange(sound.Volume, 0f, 1f);
        Assert.InRange(sound.Pitch, 0.1f, 3f);
        // Loops may last 0.5 to 20 seconds, one-shots 0.01 to 1.5.
        Assert.InRange(sound.Seconds, sound.Loop ? 0.5f : 0.01f, sound.Loop ? 20f : 1.5f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_looping_sound_runs_from_its_end_into_its_start_without_a_jump(string name)
    {
        var sound = Bank.Single(s => s.Name == name);
        if (!sound.Loop)
        {
            return;
        }
        var x = sound.Samples;

        // Root mean square of the steps between neighbours: steps of 0.1 and -0.1 give 0.1. The
        // index starts at 1, so the wrap from end to start is not part of the average.
        double rmsStep = Math.Sqrt(Enumerable.Range(1, x.Length - 1).Average(i => (double)(x[i] - x[i - 1]) * (x[i] - x[i - 1])));
        float seam = MathF.Abs(x[0] - x[^1]);

        // With a typical step of 0.01, a seam of up to 0.041 passes. The added 1e-3 keeps a very
        // smooth sound from failing over a tiny seam.
        Assert.True(seam <= 4 * rmsStep + 1e-3, $"{name}: seam {seam} against a typical step of {rmsStep}");
    }

    [Fact]
    public void A_one_shot_sound_fades_out_to_silence()
    {
        Assert.All(Bank.Where(s => !s.Loop), s => Assert.True(MathF.Abs(s.Samples[^1]) < 0.01f, $"{s.Name} ends at {s.Samples[^1]}"));
    }

    [Fact]
    public void Sounds_are_the_same_every_start()
    {
        var again = SoundBank.Create();

        // Samples are compared exactly and by position, so noise drawn from an unseeded random
        // source would fail here.
        Assert.All(Bank.Zip(again), p => Assert.Equal(p.First.Samples, p.Second.Samples));
    }
}
