using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// The hair of the view kept in a texture of its own, with its depth. Software OpenGL pays for every one of the tens
/// of thousands of strand triangles each time it draws them, yet from one frame to the next the hair rarely changes:
/// so it is drawn into the layer only where it changed (a cut redraws the few chunks under the blade, within their
/// pixels), and each frame the layer is laid into the view with its depth, so the head, the machine and everything
/// else still hide it and are hidden by it exactly as before.
/// </summary>
internal sealed unsafe class HairLayer : IDisposable
{
    private const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D layerDepth;
        out vec4 finalColor;

        void main()
        {
            float depth = texture(layerDepth, fragTexCoord).r;
            if (depth >= 1.0)
            {
                discard;
            }
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
            gl_FragDepth = depth;
        }
        """;

    private readonly LayerLedger<BatchChunk> ledger = new();
    private readonly Func<BatchChunk, PixelRect> footprint;
    private readonly Func<BatchChunk, PixelRect> changes;
    private readonly Func<BatchMember, bool> memberReaches;
    private readonly LayerRedraw redraw = new();
    private readonly ChunkMesh redrawMesh = new();
    private readonly PixelRect[] whole = new PixelRect[1];
    private BatchChunk? gatherChunk;
    private Matrix4x4 gatherToClip;
    private PixelRect gatherArea;
    private Shader composite;
    private int depthLocation = -1;
    private uint framebuffer;
    private uint colorTexture;
    private uint depthTexture;
    private int width;
    private int height;
    private Matrix4x4 viewProjection;

    public HairLayer()
    {
        footprint = Footprint;
        changes = Changes;
        memberReaches = MemberReaches;
    }

    /// <summary>Chunks drawn into the layer last frame.</summary>
    public int ChunksDrawnLastFrame { get; private set; }

    /// <summary>Pixels cleared and redrawn last frame.</summary>
    public long PixelsRedrawnLastFrame { get; private set; }

    /// <summary>
    /// Brings the layer up to date for this frame's hair <paramref name="chunks"/>, drawing what changed with
    /// <paramref name="drawRange"/> under the projection and view already set. Leaves <paramref name="outerFramebuffer"/>
    /// bound with the viewport given. False when the layer cannot be used (no framebuffer): draw the hair directly.
    /// </summary>
    /// <param name="drawRange">Draws part of a mesh of a group's strands: its indices from the first given, so many.</param>
    public bool Update(List<BatchChunk> chunks, in LayerView view, Action<BatchGroup, ChunkMesh, int, int> drawRange,
        uint outerFramebuffer, (int X, int Y, int W, int H) outerViewport)
    {
        ChunksDrawnLastFrame = 0;
        PixelsRedrawnLastFrame = 0;
        bool ready = EnsureTargets(view.Width, view.Height, out bool created);
        if (created)
        {
            // Making a framebuffer leaves none bound.
            Restore(outerFramebuffer, outerViewport);
        }
        if (!ready)
        {
            return false;
        }
        viewProjection = view.View * view.Projection;
        ledger.Begin(view);
        foreach (var chunk in chunks)
        {
            ledger.Note(chunk, chunk.Bakes, chunk.Group.RootMatrix, footprint, changes);
        }
        ledger.End();
        if (ledger.Dirty.Count == 0)
        {
            return true;
        }
        bool partial = !ledger.Full && Gather(chunks);
        IReadOnlyList<PixelRect> areas = partial ? ledger.Dirty : whole;
        whole[0] = new PixelRect(0, 0, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        if (partial)
        {
            Rlgl.EnableScissorTest();
        }
        Rlgl.ClearColor(0, 0, 0, 0);
        for (int a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            if (partial)
            {
                Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
            }
            Rlgl.ClearScreenBuffers();
            if (partial)
            {
                // By index: the list's enumerator through its interface would be garbage every frame.
                var segments = redraw.Segments;
                for (int i = 0; i < segments.Count; i++)
                {
                    var segment = segments[i];
                    if (segment.Area == a)
                    {
                        drawRange(segment.Group, redrawMesh, segment.First, segment.Count);
                    }
                }
            }
            else
            {
                foreach (var chunk in chunks)
                {
                    // Drawn the way a partial redraw draws, so that the layer's pixels never depend on its history.
                    drawRange(chunk.Group, chunk.Gpu!, 0, chunk.IndexCount);
                    ChunksDrawnLastFrame++;
                }
            }
            Rlgl.DrawRenderBatchActive();
            PixelsRedrawnLastFrame += area.Area;
        }
        if (partial)
        {
            Rlgl.DisableScissorTest();
        }
        Restore(outerFramebuffer, outerViewport);
        return true;
    }

    /// <summary>
    /// Gathers, for each area to redraw, the members of the chunks there that reach into it, and uploads them as
    /// one mesh; false when they are too many for one (the whole layer is drawn instead).
    /// </summary>
    private bool Gather(List<BatchChunk> chunks)
    {
        redraw.Clear();
        var dirty = ledger.Dirty;
        for (int a = 0; a < dirty.Count; a++)
        {
            gatherArea = dirty[a];
            foreach (var chunk in chunks)
            {
                if (!ledger.Reaches(chunk, gatherArea))
                {
                    continue;
                }
                gatherChunk = chunk;
                gatherToClip = chunk.Group.RootMatrix * viewProjection;
                if (redraw.Add(chunk, a, gatherArea, gatherToClip, width, height, memberReaches))
                {
                    ChunksDrawnLastFrame++;
                }
            }
        }
        gatherChunk = null;
        if (redraw.Overflowed)
        {
            ChunksDrawnLastFrame = 0;
            return false;
        }
        redrawMesh.Upload(redraw.Positions, redraw.Normals, redraw.Colors, redraw.Tangents, redraw.Indices, redraw.VertexCount,
            redraw.IndexCount, roomToGrow: true);
        return true;
    }

    /// <summary>Whether a member of the chunk being gathered reaches into the area being gathered (its pixels kept while they hold).</summary>
    private bool MemberReaches(BatchMember m)
    {
        var chunk = gatherChunk!;
        if (m.LayerRectEpoch != ledger.Epoch || m.LayerRectBakes != chunk.Bakes)
        {
            m.LayerRect = ScreenFootprint.Of(m.BakedMin, m.BakedMax, gatherToClip, width, height);
            m.LayerRectEpoch = ledger.Epoch;
            m.LayerRectBakes = chunk.Bakes;
        }
        return m.LayerRect.Intersects(gatherArea);
    }

    private static void Restore(uint outerFramebuffer, (int X, int Y, int W, int H) outerViewport)
    {
        if (outerFramebuffer != 0)
        {
            Rlgl.EnableFramebuffer(outerFramebuffer);
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }
        Rlgl.Viewport(outerViewport.X, outerViewport.Y, outerViewport.W, outerViewport.H);
    }

    /// <summary>Lays the layer's hair into the current view, depth included, where the hair is.</summary>
    public void Composite()
    {
        var area = ledger.Coverage;
        if (area.IsEmpty)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.BeginShaderMode(composite);
        Raylib.SetShaderValueTexture(composite, depthLocation, new Texture2D { Id = depthTexture, Width = width, Height = height, Mipmaps = 1 });
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(colorTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        float u0 = (float)area.X / width, u1 = (float)area.Right / width;
        float v0 = (float)area.Y / height, v1 = (float)area.Top / height;
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(area.X, area.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(area.Right, area.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(area.Right, area.Top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(area.X, area.Top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>The next frame draws the whole layer again.</summary>
    public void Invalidate() => ledger.Invalidate();

    public void Dispose()
    {
        ReleaseTargets();
        redrawMesh.Dispose();
        if (composite.Id != 0)
        {
            Raylib.UnloadShader(composite);
            composite = default;
        }
    }

    private PixelRect Footprint(BatchChunk chunk) =>
        ScreenFootprint.Of(chunk.BoundsMin, chunk.BoundsMax, chunk.Group.RootMatrix * viewProjection, width, height);

    private PixelRect Changes(BatchChunk chunk) =>
        chunk.TakeChanges(out var min, out var max)
            ? ScreenFootprint.Of(min, max, chunk.Group.RootMatrix * viewProjection, width, height)
            : PixelRect.Empty;

    private bool EnsureTargets(int w, int h, out bool created)
    {
        created = false;
        if (composite.Id == 0)
        {
            composite = Raylib.LoadShaderFromMemory(null, CompositeFragment);
            depthLocation = Raylib.GetShaderLocation(composite, "layerDepth");
        }
        if (framebuffer != 0 && w == width && h == height)
        {
            return true;
        }
        ReleaseTargets();
        ledger.Invalidate();
        created = true;
        width = w;
        height = h;
        framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return false;
        }
        colorTexture = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        depthTexture = Rlgl.LoadTextureDepth(w, h, false);
        Rlgl.FramebufferAttach(framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            ReleaseTargets();
            return false;
        }
        return true;
    }

    private void ReleaseTargets()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }
        if (colorTexture != 0)
        {
            Rlgl.UnloadTexture(colorTexture);
            colorTexture = 0;
        }
        if (depthTexture != 0)
        {
            Rlgl.UnloadTexture(depthTexture);
            depthTexture = 0;
        }
    }
}
