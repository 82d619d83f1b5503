using System.Diagnostics;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Window;
using Chairside.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Chairside.Engine.Rendering.Camera;
using EngineRenderTexture = Chairside.Engine.Rendering.RenderTexture;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Draws the engine's render world with Raylib into the game's column of the window: the screen camera, small
/// meshes merged by <see cref="StrandBatcher"/>, the rest one draw call each, then the 2D overlay (UI) in screen
/// pixels, then the bars beside the column.
/// Must be created after the window is open and disposed before it closes.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private readonly LitShader plain;
    private readonly LitShader textured;
    private readonly MeshCache meshes = new();
    private readonly StrandBatcher batcher = new(useGpu: true);
    private readonly List<DrawItem> items = new();
    private readonly HairLayer hairLayer = new();
    private readonly List<BatchChunk> layered = new();
    private readonly Action<BatchGroup, ChunkMesh, int, int> drawChunkRange;
    private Matrix4x4 viewProjection;
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private RenderTexture2D scaledTarget;
    private bool hasScaledTarget;

    public RaylibRenderer()
    {
        plain = new LitShader(textured: false);
        textured = new LitShader(textured: true);
        drawChunkRange = DrawChunkRange;
    }

    /// <summary>
    /// Keep the view's hair in a layer redrawn only where it changed (on by default); needs a single-sampled view,
    /// so the host turns it off with multisampling. Off draws every strand every frame, for comparison.
    /// </summary>
    public bool HairLayer { get; set; } = true;

    /// <summary>Hair chunks drawn into the hair layer last frame, and the pixels redrawn there.</summary>
    public int HairLayerChunksDrawnLastFrame => hairLayer.ChunksDrawnLastFrame;

    public long HairLayerPixelsRedrawnLastFrame => hairLayer.PixelsRedrawnLastFrame;

    /// <summary>The next frame draws the whole hair layer again (what any partial redraw must equal).</summary>
    internal void RedrawHairLayer() => hairLayer.Invalidate();

    /// <summary>Merge small meshes (on by default); off draws every renderer with its own call, for comparison.</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Fraction of the window's resolution the 3D view is drawn at (the UI always draws at full size).</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Drawn over the 3D view in screen pixels (UI canvases, overlays): runtime, width, height.</summary>
    public Action<EngineRuntime, int, int>? DrawOverlay { get; set; }

    /// <summary>Fills the window beside the game's column (see <see cref="GameColumn"/>), drawn over anything that strays there.</summary>
    public Raylib_cs.Color BarColor { get; set; } = Raylib_cs.Color.Black;

    /// <summary>Shifts the 3D view on screen by a few pixels (the desktop's stand-in for a vibration).</summary>
    public Vector2 ViewOffset { get; set; }

    public TextureCache Textures { get; } = new();

    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Vertices and triangles sent to the GPU last frame (before culling).</summary>
    public int VerticesLastFrame { get; private set; }

    public int TrianglesLastFrame { get; private set; }

    public int BatchChunkCount => batcher.ChunkCount;

    /// <summary>Merged renderers the last frame did not need to look at (resting, and nothing about them changed).</summary>
    public int BatchMembersSkippedLastFrame => batcher.SkippedLastSync;

    /// <summary>Time spent bringing the merged batches up to the world, over every frame drawn (stopwatch ticks).</summary>
    public long BatchSyncTicks { get; private set; }

    public void DrawFrame(EngineRuntime runtime)
    {
        DrawCallsLastFrame = 0;
        VerticesLastFrame = 0;
        TrianglesLastFrame = 0;
        int screenW = Raylib.GetScreenWidth();
        int screenH = Raylib.GetScreenHeight();
        int renderW = Math.Max(1, Raylib.GetRenderWidth());
        int renderH = Math.Max(1, Raylib.GetRenderHeight());
        var column = GameColumn.Of(screenW, screenH);
        // A high-density window has more device pixels than window pixels.
        float pixelScale = (float)renderW / Math.Max(1, screenW);
        int viewX = (int)MathF.Round(column.X * pixelScale);
        int viewW = Math.Max(1, (int)MathF.Round(column.Width * pixelScale));
        int viewH = Math.Max(1, (int)MathF.Round(column.Height * pixelScale));
        // GL counts viewports from the bottom of the window.
        int viewY = renderH - (int)MathF.Round(column.Y * pixelScale) - viewH;
        var camera = ScreenCamera(runtime.Rendering.Cameras);
        var clear = camera != null ? GpuMeshes.ToRaylib(camera.ClearColor) : Raylib_cs.Color.Black;
        float scale = Math.Clamp(RenderScale, 0.25f, 1f);
        Raylib.ClearBackground(clear);
        if (camera != null && scale < 0.999f)
        {
            int w = Math.Max(1, (int)(viewW * scale));
            int h = Math.Max(1, (int)(viewH * scale));
            var target = ScaledTarget(w, h);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(clear);
            DrawScene(runtime, camera, w, h, (0, 0, w, h));
            Raylib.EndTextureMode();
            // Render textures are stored bottom-up: a negative source height turns them the right way.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h),
                new Rectangle(column.X + ViewOffset.X, column.Y - ViewOffset.Y, column.Width, column.Height), Vector2.Zero, 0f,
                Raylib_cs.Color.White);
        }
        else if (camera != null)
        {
            var viewport = (viewX + (int)(ViewOffset.X * pixelScale), viewY + (int)(ViewOffset.Y * pixelScale), viewW, viewH);
            Rlgl.Viewport(viewport.Item1, viewport.Item2, viewW, viewH);
            DrawScene(runtime, camera, viewW, viewH, viewport);
            Rlgl.Viewport(0, 0, renderW, renderH);
        }
        DrawOverlay?.Invoke(runtime, screenW, screenH);
        DrawBars(column, screenW, screenH);
        meshes.EndFrame();
        Textures.EndFrame();
    }

    /// <summary>
    /// The camera the screen shows: the deepest active one that draws to the screen. Each screen camera clears the
    /// view with its own colour, so one drawn over another would hide it wholly; those beneath are not drawn at all
    /// (under software OpenGL a hidden view would still cost its full price, and through a shared depth buffer the
    /// near parts of a view beneath would poke through the one above).
    /// </summary>
    internal static EngineCamera? ScreenCamera(IReadOnlyList<EngineCamera> cameras)
    {
        EngineCamera? top = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture == null && cam.IsActiveAndEnabled && (top == null || cam.Depth >= top.Depth))
            {
                top = cam;
            }
        }
        return top;
    }

    private void DrawBars(GameColumn column, int screenW, int screenH)
    {
        var (before, after) = column.Bars(screenW, screenH);
        DrawBar(before);
        DrawBar(after);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawBar(Rectangle bar)
    {
        if (bar.Width > 0 && bar.Height > 0)
        {
            Raylib.DrawRectangleRec(bar, BarColor);
        }
    }

    public void RenderToTexture(EngineRuntime runtime, EngineCamera camera)
    {
        var texture = camera.TargetTexture;
        if (texture == null)
        {
            return;
        }
        if (!targets.TryGetValue(texture, out var target))
        {
            target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            targets.Add(texture, target);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(GpuMeshes.ToRaylib(camera.ClearColor));
        DrawScene(runtime, camera, texture.Width, texture.Height, screenViewport: null);
        Raylib.EndTextureMode();
        ReadBack(target, texture);
    }

    public void Dispose()
    {
        batcher.Dispose();
        hairLayer.Dispose();
        meshes.Dispose();
        Textures.Dispose();
        foreach (var t in targets.Values)
        {
            Raylib.UnloadRenderTexture(t);
        }
        targets.Clear();
        if (hasScaledTarget)
        {
            Raylib.UnloadRenderTexture(scaledTarget);
            hasScaledTarget = false;
        }
        plain.Dispose();
        textured.Dispose();
    }

    /// <summary>Copies a render target into an engine picture: GL rows run bottom-up, the picture's top-down.</summary>
    private static void ReadBack(RenderTexture2D target, EngineRenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var src = (byte*)image.Data;
            var dst = texture.Pixels;
            int w = Math.Min(texture.Width, image.Width);
            int h = Math.Min(texture.Height, image.Height);
            for (int y = 0; y < h; y++)
            {
                int srcRow = (image.Height - 1 - y) * image.Width * 4;
                int dstRow = y * texture.Width * 4;
                for (int x = 0; x < w * 4; x++)
                {
                    dst[dstRow + x] = (ushort)(src[srcRow + x] * 257);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        texture.Touch();
    }

    private RenderTexture2D ScaledTarget(int w, int h)
    {
        if (hasScaledTarget && (scaledTarget.Texture.Width != w || scaledTarget.Texture.Height != h))
        {
            Raylib.UnloadRenderTexture(scaledTarget);
            hasScaledTarget = false;
        }
        if (!hasScaledTarget)
        {
            scaledTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(scaledTarget.Texture, TextureFilter.Bilinear);
            hasScaledTarget = true;
        }
        return scaledTarget;
    }

    /// <param name="screenViewport">The viewport of a view the screen shows (the hair layer serves only that one).</param>
    private void DrawScene(EngineRuntime runtime, EngineCamera camera, int w, int h, (int X, int Y, int W, int H)? screenViewport)
    {
        var world = runtime.Rendering;
        var cameraPosition = camera.Transform.Position;
        CollectItems(runtime, cameraPosition);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var projection = ViewMatrices.Perspective(camera.FieldOfView, (float)w / h, camera.NearClip, camera.FarClip);
        Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = ViewMatrices.View(cameraPosition, camera.Transform.Rotation);
        Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        var lighting = SceneLighting.From(world);
        plain.SetScene(lighting, cameraPosition);
        textured.SetScene(lighting, cameraPosition);
        bool useLayer = screenViewport is { } outer && UseLayerFor(new LayerView(w, h, view, projection, lighting, cameraPosition), outer);
        bool composited = false;
        bool depthWrites = true;
        foreach (var item in items)
        {
            if (useLayer && InLayer(item))
            {
                if (!composited)
                {
                    hairLayer.Composite();
                    composited = true;
                }
                continue;
            }
            if (item.Translucent && depthWrites)
            {
                // See-through surfaces are tested against the depth of what is behind them but do not hide each other.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                depthWrites = false;
            }
            if (item.Chunk != null)
            {
                DrawChunk(item.Chunk);
            }
            else
            {
                DrawSingle(item.Renderer!);
            }
        }
        if (!depthWrites)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
    }

    /// <summary>Brings the hair layer up to date; false when the hair is to be drawn directly this frame.</summary>
    private bool UseLayerFor(in LayerView view, (int X, int Y, int W, int H) outerViewport)
    {
        layered.Clear();
        if (!HairLayer || !Batching)
        {
            return false;
        }
        foreach (var item in items)
        {
            if (InLayer(item))
            {
                layered.Add(item.Chunk!);
            }
        }
        viewProjection = view.View * view.Projection;
        return layered.Count > 0 && hairLayer.Update(layered, view, drawChunkRange, Rlgl.GetActiveFramebuffer(), outerViewport);
    }

    /// <summary>Opaque merged strands with something to draw.</summary>
    private static bool InLayer(in DrawItem item) =>
        item.Chunk is { Gpu.HasMesh: true } chunk && !item.Translucent && chunk.Group.Key is { Strand: true, Moving: false };

    /// <summary>
    /// What to draw: opaque surfaces first, higher draw priority (outer layers) first; then see-through ones from
    /// the farthest to the nearest.
    /// </summary>
    private void CollectItems(EngineRuntime runtime, Vector3 cameraPosition)
    {
        items.Clear();
        var world = runtime.Rendering;
        if (Batching)
        {
            long start = Stopwatch.GetTimestamp();
            batcher.Sync(world, runtime.Time.FrameCount);
            BatchSyncTicks += Stopwatch.GetTimestamp() - start;
            foreach (var group in batcher.Groups)
            {
                foreach (var chunk in group.Chunks)
                {
                    float distance = Vector3.DistanceSquared(group.RootMatrix.Translation, cameraPosition);
                    // Chunks before single renderers of their priority, in the order they were made: the sort is not
                    // stable, and a tie drawn in another order would leave the hair layer's pixels hanging on its history.
                    items.Add(new DrawItem(null, chunk, group.Key.DrawPriority, group.Key.Translucent, chunk.Serial - (1 << 30), distance));
                }
            }
            foreach (var r in batcher.Singles)
            {
                AddSingle(r, cameraPosition);
            }
        }
        else
        {
            var renderers = world.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                AddSingle(renderers[i], cameraPosition);
            }
        }
        items.Sort(DrawItem.Compare);
    }

    private void AddSingle(MeshRenderer r, Vector3 cameraPosition)
    {
        if (r.Mesh != null && r.IsActiveAndEnabled)
        {
            bool translucent = r.EffectiveColor.A < 0.999f;
            float distance = translucent ? Vector3.DistanceSquared(r.Transform.Position, cameraPosition) : 0f;
            items.Add(new DrawItem(r, null, r.DrawPriority, translucent, items.Count + 1, distance));
        }
    }

    private void DrawChunk(BatchChunk chunk)
    {
        if (chunk.Gpu is not { HasMesh: true } gpu)
        {
            return;
        }
        BeginChunk(chunk.Group.Key);
        Raylib.DrawMesh(gpu.Mesh, plain.Material, ViewMatrices.ToRaylib(chunk.Group.RootMatrix));
        EndChunk(chunk.Group.Key);
        Count(gpu.Mesh);
    }

    /// <summary>Part of a mesh of a group's members: its indices from <paramref name="firstIndex"/> on, <paramref name="count"/> of them.</summary>
    private void DrawChunkRange(BatchGroup group, ChunkMesh mesh, int firstIndex, int count)
    {
        if (!mesh.HasMesh)
        {
            return;
        }
        BeginChunk(group.Key);
        bool drawn = plain.DrawRange(mesh.Mesh, group.RootMatrix, viewProjection, firstIndex, count);
        if (!drawn)
        {
            Raylib.DrawMesh(mesh.Mesh, plain.Material, ViewMatrices.ToRaylib(group.RootMatrix));
        }
        EndChunk(group.Key);
        DrawCallsLastFrame++;
        TrianglesLastFrame += count / 3;
    }

    /// <summary>Sets the surface of a group's chunks and, for thin blades, shows both their sides until <see cref="EndChunk"/>.</summary>
    private void BeginChunk(BatchKey key)
    {
        plain.SetSurface(!key.Unlit, Vector2.Zero, key.Strand);
        plain.Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        if (key.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    private static void EndChunk(BatchKey key)
    {
        if (key.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawSingle(MeshRenderer r)
    {
        if (!meshes.TryGet(r.Mesh!, out var gpu))
        {
            return;
        }
        var material = r.Material;
        var shader = material?.Texture != null ? textured : plain;
        if (material?.Texture != null)
        {
            shader.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.Get(material.Texture);
        }
        shader.SetSurface(!(material?.Unlit ?? false), material?.TextureOffset ?? Vector2.Zero, material?.Strand ?? false);
        shader.Material.Maps[(int)MaterialMapIndex.Albedo].Color = GpuMeshes.ToRaylib(r.EffectiveColor);
        Raylib.DrawMesh(gpu, shader.Material, ViewMatrices.ToRaylib(r.Transform.LocalToWorld));
        Count(gpu);
    }

    private void Count(Raylib_cs.Mesh mesh)
    {
        DrawCallsLastFrame++;
        VerticesLastFrame += mesh.VertexCount;
        TrianglesLastFrame += mesh.TriangleCount;
    }
}
