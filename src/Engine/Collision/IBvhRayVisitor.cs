namespace Chairside.Engine.Collision;

internal interface IBvhRayVisitor
{
    /// <summary>Tests one item; returns the new farthest distance worth looking at.</summary>
    float Visit(int item, float tMax);
}
