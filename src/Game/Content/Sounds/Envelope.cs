namespace Chairside.Game.Content.Sounds;

/// <summary>
/// The loudness shape of a tone: percussive (a short attack, then exponential decay) or a swell (rise, hold,
/// fall at the end). Stepped sample by sample.
/// </summary>
internal readonly record struct Envelope(bool IsSwell, float Attack, float Decay, float Length, float Release)
{
    /// <summary>Attack of <paramref name="attack"/> seconds, then decay with time constant <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(false, attack, decay, 0f, 0f);

    /// <summary>Rises over <paramref name="attack"/>, holds, falls over <paramref name="release"/> at the end of <paramref name="length"/>.</summary>
    public static Envelope Swell(float length, float attack, float release) => new(true, attack, 0f, length, release);

    public Stepper Start(int rate) => new(this, rate);

    /// <summary>Walks an envelope one sample at a time.</summary>
    public struct Stepper
    {
        private readonly Envelope shape;
        private readonly float dt;
        private readonly float decayFactor;
        private float t;
        private float level;

        public Stepper(Envelope shape, int rate)
        {
            this.shape = shape;
            dt = 1f / rate;
            decayFactor = shape.IsSwell ? 1f : MathF.Exp(-dt / shape.Decay);
            t = 0f;
            level = 1f;
        }

        public float Next()
        {
            float now = t;
            t += dt;
            if (shape.IsSwell)
            {
                return MathF.Min(1f, MathF.Min(now / shape.Attack, MathF.Max(0f, (shape.Length - now) / shape.Release)));
            }
            if (now < shape.Attack)
            {
                return now / shape.Attack;
            }
            float v = level;
            level *= decayFactor;
            return v;
        }
    }
}
