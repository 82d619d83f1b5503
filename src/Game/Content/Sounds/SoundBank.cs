namespace Chairside.Game.Content.Sounds;

/// <summary>
/// Every sound the game plays, made by code at start-up so that no audio files are needed. Besides the fixed
/// names, "spray" and "transplant" are the running sounds of the colour and transplant machines.
/// </summary>
public static class SoundBank
{
    public static IReadOnlyList<SoundEntry> Create() => new[]
    {
        new SoundEntry("click", SoundRecipes.Click(), Synth.EffectRate, 0.8f, 1f, false),
        new SoundEntry("bg", SoundRecipes.Background(), Synth.LoopRate, 0.35f, 1f, true),
        new SoundEntry("trimmer", SoundRecipes.Trimmer(), Synth.LoopRate, 0.5f, 1f, true),
        new SoundEntry("razor", SoundRecipes.Razor(), Synth.LoopRate, 0.5f, 1f, true),
        new SoundEntry("nosetrimmer", SoundRecipes.NoseTrimmer(), Synth.LoopRate, 0.5f, 1f, true),
        new SoundEntry("spray", SoundRecipes.Spray(), Synth.LoopRate, 0.45f, 1f, true),
        new SoundEntry("transplant", SoundRecipes.Transplant(), Synth.LoopRate, 0.45f, 1f, true),
        new SoundEntry("purchase", SoundRecipes.Purchase(), Synth.EffectRate, 0.9f, 1f, false),
        new SoundEntry("ss", SoundRecipes.Shutter(), Synth.EffectRate, 0.9f, 1f, false),
    };
}
