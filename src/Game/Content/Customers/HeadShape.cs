namespace Chairside.Game.Content.Customers;

/// <summary>
/// Proportions of a customer's head: the radii of the skull ellipsoid, how much the jaw narrows towards the chin,
/// and how far the chin and lower face stand forward.
/// </summary>
public readonly record struct HeadShape(float Width, float Height, float Depth, float Jaw, float Chin)
{
    public static readonly HeadShape Oval = new(0.82f, 1.05f, 0.95f, 0.25f, 0.10f);
    public static readonly HeadShape Round = new(0.90f, 0.98f, 0.95f, 0.12f, 0.05f);
    public static readonly HeadShape Square = new(0.88f, 1.00f, 0.93f, 0.05f, 0.12f);
    public static readonly HeadShape Long = new(0.78f, 1.12f, 0.92f, 0.30f, 0.12f);
}
