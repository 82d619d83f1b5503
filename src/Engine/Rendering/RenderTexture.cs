namespace Chairside.Engine.Rendering;

/// <summary>A picture a camera can render into.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(width, height, name)
    {
    }
}
