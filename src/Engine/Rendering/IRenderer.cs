using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>What a drawing backend does for the engine. The headless host has none.</summary>
public interface IRenderer
{
    /// <summary>Draws the scene and the UI of one frame.</summary>
    void DrawFrame(EngineRuntime runtime);

    /// <summary>Renders one camera into its target texture now and reads the pixels back into it.</summary>
    void RenderToTexture(EngineRuntime runtime, Camera camera);
}
