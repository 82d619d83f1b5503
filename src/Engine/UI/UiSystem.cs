using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>The canvases and their pointer handling. (Widgets to follow.)</summary>
public sealed class UiSystem
{
    private readonly EngineRuntime runtime;

    internal UiSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal void ProcessPointer()
    {
    }

    internal void LateLayout()
    {
    }

    internal void OnObjectDeactivated(SceneObject obj)
    {
    }

    /// <summary>True when a UI element that takes pointer events lies under the screen point.</summary>
    public bool IsPointerOverBlockingElement(Vector2 screenPixel) => false;
}
