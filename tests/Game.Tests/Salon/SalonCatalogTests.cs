/*
 * Checks the salon's catalog as plain data, with no host running. Variant names serve as parts of
 * store keys, so they are compared with each other, with machine titles, level names and the fixed
 * keys. Prices are compared within a slot and then with what the levels pay.
 */
using Chairside.Game.Content.Levels;
using Chairside.Game.Content.Machines;
using Chairside.Game.Content.Salon;

namespace Chairside.Game.Tests.Salon;

/// <summary>The salon's catalog: names that key the store, and prices against what the campaign pays.</summary>
public sealed class SalonCatalogTests
{
    /// <summary>The fixed keys without their suffix: names of the same key space as the machine titles and the levels.</summary>
    private static readonly string[] TakenNames = { "Level", "LevelCompleted", "Doller", "CreativeMode" };

    [Fact]
    public void Every_slot_offers_five_variants_whose_names_are_unique_and_free_of_other_keys()
    {
        Assert.True(SalonCatalog.Slots.Count >= 6);
        Assert.All(SalonCatalog.Slots, s => Assert.Equal(5, s.Variants.Count));
        Assert.Equal(SalonCatalog.AllNames.Count, SalonCatalog.AllNames.Distinct(StringComparer.Ordinal).Count());
        var levelNames = LevelCatalog.All.SelectMany(l => new[] { l.Name, l.AssetName });
        Assert.Equal(25, MachineCatalog.AllTitles.Count);
        // A name shared with a machine, a level or a fixed key would make two things read and
        // write the same stored value.
        Assert.Empty(SalonCatalog.AllNames.Intersect(TakenNames.Concat(MachineCatalog.AllTitles).Concat(levelNames), StringComparer.Ordinal));
        // Names ending in a key suffix could be mistaken for the key of another name.
        Assert.All(SalonCatalog.AllNames, n => Assert.False(n.EndsWith("purchase", StringComparison.Ordinal) || n.EndsWith("select", StringComparison.Ordinal)));
    }

    [Fact]
    public void Within_a_slot_every_variant_shows_its_own_colour_on_its_button()
    {
        Assert.All(SalonCatalog.Slots, s => Assert.Equal(5, s.Variants.Select(v => v.Swatch).Distinct().Count()));
    }

    [Fact]
    public void The_first_variant_is_free_and_decorating_everything_costs_about_the_whole_campaigns_pay()
    {
        Assert.All(SalonCatalog.Slots, s => Assert.Equal(0, s.Variants[0].Price));
        // Pairs each price with the next: 0, 100, 250 gives (0, 100) and (100, 250). Equal
        // neighbours fail too.
        Assert.All(SalonCatalog.Slots, s => Assert.True(s.Variants.Zip(s.Variants.Skip(1)).All(p => p.First.Price < p.Second.Price)));
        int salon = SalonCatalog.Slots.Sum(s => s.Variants.Sum(v => v.Price));
        int campaign = LevelCatalog.All.Sum(l => l.Reward);
        // A campaign paying 10000 allows a salon costing 9000 to 11000.
        Assert.InRange(salon, campaign * 0.9, campaign * 1.1);
        // The first win buys a first piece, and no more.
        var paid = SalonCatalog.Slots.SelectMany(s => s.Variants).Where(v => v.Price > 0).Select(v => v.Price).ToList();
        Assert.True(paid.Min() <= LevelCatalog.All[0].Reward);
        // What is left after the cheapest piece must not reach the next one. With a reward of 150
        // and prices 100 and 120, 50 is left and 120 is out of reach.
        Assert.True(paid.Order().Skip(1).First() > LevelCatalog.All[0].Reward - paid.Min());
    }
}
