using Chairside.Engine.Core;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>What members of one group share.</summary>
internal readonly record struct BatchKey(Transform? Root, int DrawPriority, bool Unlit, bool Strand, bool Translucent, bool DoubleSided);
