using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Levels;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content;

/// <summary>Registers the game's content under the names the game loads it by.</summary>
public static class GameContent
{
    /// <summary>The densest customer, for the benchmark: at least 10,000 strand objects.</summary>
    public static readonly Customer DenseCustomer = new("Customer Dense", CustomerCast.Bear, Looks.FullService);

    /// <summary>
    /// Levels in play. The later authored levels need the razor, the nose trimmer and the colour and transplant
    /// machines; they join the campaign as those machines do.
    /// </summary>
    public const int ReleasedLevels = 3;

    /// <summary>
    /// The released levels as "Level " + n (or every authored level), and every customer template under its own name.
    /// </summary>
    public static void Register(ResourceRegistry registry, bool includeUnreleased = false)
    {
        foreach (var recipe in LevelCatalog.All)
        {
            registry.Register(recipe.Customer.Template);
            if (includeUnreleased || recipe.Number <= ReleasedLevels)
            {
                registry.Register(recipe.AssetName, recipe.ToLevel());
            }
        }
        registry.Register(DenseCustomer.Template);
    }
}
