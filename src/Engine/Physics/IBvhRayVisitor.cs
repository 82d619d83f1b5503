namespace Chairside.Engine.Physics;

internal interface IBvhRayVisitor
{
    /// <summary>Tests one item; returns the new farthest distance worth looking at.</summary>
    float Visit(int item, float tMax);
}
