using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>A widget that tints its target graphic by its state (normal, pressed, disabled).</summary>
internal interface ITintSource
{
    Color CurrentTint { get; }
}
