using Chairside.Engine.Core;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>What members of one group share; moving members are grouped apart, in chunks rebuilt every frame.</summary>
internal readonly record struct BatchKey(Transform? Root, int DrawPriority, bool Unlit, bool Strand, bool Translucent, bool DoubleSided, bool Moving = false);
