using Chairside.Engine.Animation;
using Chairside.Engine.Core;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// The three people of the creative mode, "Character 1" to "Character 3": each with a different head of hair, beard
/// and colouring, so every machine has something to do on at least one of them. Each template's root carries an
/// animator that takes the trigger "goidle".
/// </summary>
public static class CreativeCharacters
{
    public const string IdleTrigger = "goidle";

    /// <summary>A dark-brown mop thinning on the crown (transplant room), a full beard and a moustache.</summary>
    public static readonly Customer First = new("Character 1", new CustomerTraits
    {
        Seed = 211, Shape = HeadShape.Round, Skin = CustomerColors.SkinMedium, Hair = CustomerColors.HairDarkBrown,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeTeal, TopLayers = 5, SidesLayers = 4, BackLayers = 4,
        BeardLayers = 4, MoustacheLayers = 4, BaldCrown = true,
    }, Looks.AsIs);

    /// <summary>Long blond hair all round with a ginger moustache, the chin clean.</summary>
    public static readonly Customer Second = new("Character 2", new CustomerTraits
    {
        Seed = 223, Shape = HeadShape.Long, Skin = CustomerColors.SkinLight, Hair = CustomerColors.HairBlond,
        BeardColor = CustomerColors.HairGinger, Eyes = CustomerColors.EyeBlue, Cape = CustomerColors.CapeNavy,
        TopLayers = 5, SidesLayers = 5, BackLayers = 5, MoustacheLayers = 5,
    }, Looks.AsIs);

    /// <summary>Thick black hair, long on top and short at the sides, with a short black beard.</summary>
    public static readonly Customer Third = new("Character 3", new CustomerTraits
    {
        Seed = 227, Shape = HeadShape.Square, Skin = CustomerColors.SkinDeep, Hair = CustomerColors.HairBlack,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeBurgundy, TopLayers = 5, SidesLayers = 2, BackLayers = 3,
        BeardLayers = 3, MoustacheLayers = 3,
    }, Looks.AsIs);

    public static IReadOnlyList<Customer> All { get; } = new[] { First, Second, Third };

    /// <summary>The creative template of <paramref name="customer"/>: the customer with its animator.</summary>
    public static ObjectTemplate Template(Customer customer) => new(customer.Name, () =>
    {
        var root = CustomerBuilder.Build(customer.Name, customer.Model);
        root.AddComponent<Animator>().AddTrigger(IdleTrigger);
        return root;
    });
}
