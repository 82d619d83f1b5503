namespace Chairside.Game.Content.Sounds;

/// <summary>One named sound of the bank: mono samples in [−1, 1] at <see cref="SampleRate"/>, and how it is played.</summary>
public sealed record SoundEntry(string Name, float[] Samples, int SampleRate, float Volume, float Pitch, bool Loop)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
