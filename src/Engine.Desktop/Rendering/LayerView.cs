using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>Everything outside the drawings themselves that a cached layer's pixels depend on.</summary>
internal readonly record struct LayerView(int Width, int Height, Matrix4x4 View, Matrix4x4 Projection, SceneLighting Lighting, Vector3 CameraPosition);
