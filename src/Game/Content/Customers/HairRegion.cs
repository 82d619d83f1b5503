namespace Chairside.Game.Content.Customers;

/// <summary>Where hair grows on a customer. Looks cut region by region.</summary>
public enum HairRegion
{
    Top,
    Sides,
    Back,
    Beard,
    Moustache,
}
