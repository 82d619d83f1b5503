/*
 * Compiles one lit program, plain or textured, and feeds it the uniforms for each draw. For each
 * view SetScene comes first with the lights and camera, then SetSurface before each draw, which
 * goes either through Raylib with Material or through DrawRange for part of a mesh. SetSurface
 * skips uploads of values the program already holds, and SetScene clears that memory. Creating,
 * using and disposing an instance all need the window's GL context.
 */
using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>One program of the lit shader with its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int keyDirection;
    private readonly int keyColor;
    private readonly int fillDirection;
    private readonly int fillColor;
    private readonly int ambient;
    private readonly int viewPosition;
    private readonly int lit;
    private readonly int rimStrength;
    private readonly int strand;
    private readonly int uvOffset;
    /// <summary>
    /// Neither flag can be -1, so the first SetSurface uploads both.
    /// </summary>
    private float currentLit = -1f;
    private float currentStrand = -1f;
    /// <summary>
    /// NaN differs from every offset, zero included, so the first comparison fails and the offset
    /// is uploaded.
    /// </summary>
    private Vector2 currentOffset = new(float.NaN);

    public LitShader(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, textured ? LitShaderSource.TexturedFragment : LitShaderSource.Fragment);
        // Raylib can hand back its default shader when compiling fails, so an id of 0 is not the
        // only sign of failure.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile (GLSL 330 needed).");
        }
        keyDirection = Raylib.GetShaderLocation(Shader, "keyDirection");
        keyColor = Raylib.GetShaderLocation(Shader, "keyColor");
        fillDirection = Raylib.GetShaderLocation(Shader, "fillDirection");
        fillColor = Raylib.GetShaderLocation(Shader, "fillColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        lit = Raylib.GetShaderLocation(Shader, "lit");
        rimStrength = Raylib.GetShaderLocation(Shader, "rimStrength");
        strand = Raylib.GetShaderLocation(Shader, "strand");
        uvOffset = Raylib.GetShaderLocation(Shader, "uvOffset");
        var material = Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader is set on the local before the property stores it.
        // Copies still share the Maps pointer, which is how callers change colour and texture
        // through the getter.
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>The material every draw with this program uses; its diffuse colour and texture change per draw.</summary>
    public Material Material { get; }

    public void SetScene(in SceneLighting lighting, Vector3 cameraPosition)
    {
        Raylib.SetShaderValue(Shader, keyDirection, lighting.KeyDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, keyColor, lighting.KeyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fillDirection, lighting.FillDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fillColor, lighting.FillColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, rimStrength, lighting.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, viewPosition, cameraPosition, ShaderUniformDataType.Vec3);
        // Forgetting the cached values makes the next SetSurface upload all three again.
        currentLit = -1f;
        currentStrand = -1f;
        currentOffset = new Vector2(float.NaN);
    }

    /// <summary>
    /// The flags travel as 0 or 1 floats, which the vertex shader tests against 0.5. Hundreds of
    /// draws with equal settings cost one upload per value.
    /// </summary>
    public void SetSurface(bool isLit, Vector2 textureOffset, bool isStrand = false)
    {
        float l = isLit ? 1f : 0f;
        if (l != currentLit)
        {
            currentLit = l;
            Raylib.SetShaderValue(Shader, lit, l, ShaderUniformDataType.Float);
        }
        float s = isStrand ? 1f : 0f;
        if (s != currentStrand)
        {
            currentStrand = s;
            Raylib.SetShaderValue(Shader, strand, s, ShaderUniformDataType.Float);
        }
        if (textureOffset != currentOffset)
        {
            currentOffset = textureOffset;
            Raylib.SetShaderValue(Shader, uvOffset, textureOffset, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> indices of <paramref name="mesh"/> from <paramref name="firstIndex"/> on, placed
    /// by <paramref name="model"/> and seen through <paramref name="viewProjection"/> (both row-vector form), in white:
    /// what drawing the mesh whole does, for part of it. False when the mesh has no vertex array to draw from.
    /// </summary>
    public bool DrawRange(Raylib_cs.Mesh mesh, in Matrix4x4 model, in Matrix4x4 viewProjection, int firstIndex, int count)
    {
        // Rlgl sets uniforms on the bound program, so it must be enabled before any of them.
        Rlgl.EnableShader(Shader.Id);
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
        {
            // Unbinds before giving up; the renderer answers false by drawing the whole mesh
            // instead.
            Rlgl.DisableShader();
            return false;
        }
        var white = Vector4.One;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var raylibModel = ViewMatrices.ToRaylib(model);
        Matrix4x4.Invert(raylibModel, out var inverse);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixModel], raylibModel);
        // The inverse transpose keeps normals square to the surface when the model scales
        // unevenly.
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Transpose(inverse));
        // In row-vector form the model comes first in the product, and only the result is
        // converted.
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], ViewMatrices.ToRaylib(model * viewProjection));
        // Both numbers count indices, not triangles: firstIndex 6 and count 12 skip two triangles
        // and draw four.
        Rlgl.DrawVertexArrayElements(firstIndex, count, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        return true;
    }

    public void Dispose()
    {
        // Frees only the map array; textures placed in it belong to the renderer's TextureCache,
        // which unloads them itself.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
