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

    /// <summary>Every authored level as "Level " + n, every customer template under its own name, and the creative mode's characters.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var recipe in LevelCatalog.All)
        {
            registry.Register(recipe.Customer.Template);
            registry.Register(recipe.AssetName, recipe.ToLevel());
        }
        registry.Register(DenseCustomer.Template);
        foreach (var character in CreativeCharacters.All)
        {
            registry.Register(CreativeCharacters.Template(character));
        }
    }
}
