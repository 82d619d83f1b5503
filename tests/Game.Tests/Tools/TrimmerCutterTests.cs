/*
 * Cuts hair layers with a bare TrimmerCutter in a headless host and checks what a cut leaves
 * behind: a light tap, a hidden layer and sometimes a particle. The blade and layers are made in
 * the scene callback and handed out through captured locals, so they exist only once the host is
 * built. CutLayers does this for many layers at a time, and the seed decides which of them leave a
 * particle.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class TrimmerCutterTests
{
    /// <summary>
    /// The stored text is matched exactly, so a change of case, a leading space or "1" counts as
    /// off.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("True", 0)]
    [InlineData("TRUE", 0)]
    [InlineData("1", 0)]
    [InlineData("false", 0)]
    [InlineData("", 0)]
    [InlineData(" true", 0)]
    public void A_cut_taps_only_when_vibration_is_exactly_true(string vibrate, int taps)
    {
        TrimmerCutter blade = null!;
        SceneObject layer = null!;
        using var host = new HeadlessHost(new SceneList().Add("Bench", _ =>
        {
            blade = new SceneObject("Blade").AddComponent<TrimmerCutter>();
            layer = new SceneObject("Layer") { Tag = "Hair3" };
        }));
        host.Runtime.Store.SetString(SaveKeys.Vibrate, vibrate);
        blade.CutHairLayer(layer);

        var haptics = (CountingHaptics)host.Runtime.Services.Haptics;
        Assert.Equal(taps, haptics.LightImpactCount);
        // Haptics are initialised once even in the cases that never tap, so this count does not
        // depend on the setting.
        Assert.Equal(1, haptics.InitialiseCount);
        // A cut layer is switched off, not destroyed.
        Assert.False(layer.ActiveSelf);
        Assert.True(layer.IsAlive);
    }

    [Fact]
    public void About_one_cut_in_four_leaves_a_particle_where_the_layer_was()
    {
        using var host = CutLayers(400, seed: null);

        var snips = host.Runtime.Objects.Where(o => o.Name == "Snip").ToList();
        // One in four of 400 is 100 on average, with a standard deviation of about 8.7. The run is
        // unseeded, so the range reaches over four deviations each way.
        Assert.InRange(snips.Count, 60, 140);
        Assert.All(snips, s => Assert.Equal(2f, s.Transform.Position.Y));
        Assert.All(snips, s => Assert.Equal(System.Numerics.Quaternion.Identity, s.Transform.Rotation));
    }

    [Fact]
    public void With_the_seed_fixed_the_same_cuts_leave_the_same_particles()
    {
        // Layer i stands at x = i, so the X values tell which cuts left a particle.
        List<float> Snips(int seed)
        {
            using var host = CutLayers(60, seed);
            return host.Runtime.Objects.Where(o => o.Name == "Snip").Select(o => o.Transform.Position.X).ToList();
        }

        Assert.Equal(Snips(5), Snips(5));
        Assert.NotEqual(Snips(5), Snips(6));
    }

    // A blade cuts one Hair5 layer after another, the layers placed one unit apart along x.
    private static HeadlessHost CutLayers(int count, int? seed)
    {
        TrimmerCutter blade = null!;
        var layers = new List<SceneObject>();
        var particle = new ObjectTemplate("Snip", () => new SceneObject("Snip"));
        var host = new HeadlessHost(new SceneList().Add("Bench", _ =>
        {
            blade = new SceneObject("Blade").AddComponent<TrimmerCutter>();
            blade.hairCutParticle = particle;
            for (int i = 0; i < count; i++)
            {
                var layer = new SceneObject("Layer" + i) { Tag = "Hair5" };
                layer.Transform.Position = new System.Numerics.Vector3(i, 2f, 0f);
                layers.Add(layer);
            }
        }));
        // Reseeding has to come before the first cut, or the early draws would not repeat.
        if (seed.HasValue)
        {
            host.Runtime.Random.Reseed(seed.Value);
        }
        foreach (var layer in layers)
        {
            blade.CutHairLayer(layer);
        }
        // The caller owns the running host and must dispose it.
        return host;
    }
}
