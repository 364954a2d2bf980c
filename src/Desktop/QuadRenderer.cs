/*
 * Turns a frame's quads into SDL geometry calls. Draw resolves them through the raster cache, Add
 * writes each one's corners into a shared vertex array, and Flush sends the run when the state
 * changes, the array is full or the frame ends. Textures are uploaded in Flush, when a batch needs
 * them. Present must follow Draw for the frame to be seen. The renderer draws into the window's
 * handle, so it is disposed before the window.
 */
namespace Brackmoor.Desktop;

/// <summary>Draws a frame's quads into the window; neighbours that share texture, clip and blending go in one call.</summary>
public sealed unsafe class QuadRenderer : IDisposable
{
    private const int BatchQuads = 512;

    /// <summary>How many screens' worth of pixels are kept for pictures that are out of sight.</summary>
    private const int IdleScreens = 8;

    private readonly GameWindow m_window;
    private readonly SDL_Renderer* m_renderer;
    private readonly SDL_Vertex[] m_vertices = new SDL_Vertex[4 * BatchQuads];
    private readonly int[] m_indices = new int[6 * BatchQuads];

    // SDL's software renderer, the last resort without a graphics driver, draws premultiplied textures on black.
    private readonly bool m_premultiplied;

    /// <summary>
    /// Quads waiting in m_vertices. It is 0 between frames, since the last quad of a frame forces a
    /// flush, and Add needs it below BatchQuads.
    /// </summary>
    private int m_batched;

    /// <exception cref="StartupException">Nothing can draw into the window.</exception>
    public QuadRenderer(GameWindow window)
    {
        NativeHeap.ReturnLargeBlocks();
        m_window = window;
        m_renderer = SDL_CreateRenderer(window.Handle, (string?)null);
        if (m_renderer is null)
        {
            throw new StartupException($"Brackmoor 无法在窗口里作画（{SDL_GetError()}）。请安装或更新显卡驱动。");
        }

        // Texture upload, vertex colours and blend modes all follow this one flag and must agree,
        // or translucent edges come out too dark or too bright.
        m_premultiplied = Name != "software";
        HasVSync = SDL_SetRenderVSync(m_renderer, 1);
        var clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(m_renderer, clamp, clamp);
        Rasters.DisplayScale = window.Letterbox.Scale;
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < m_indices.Length; i++)
        {
            // Quad q owns vertices 4q to 4q + 3, so the indices never change between frames: index
            // 7 is 7 / 6 * 4 + triangles[1] = 5.
            m_indices[i] = i / 6 * 4 + triangles[i % 6];
        }
    }

    public RasterCache Rasters { get; } = new();
    public string? Name => SDL_GetRendererName(m_renderer);
    public bool HasVSync { get; }

    /// <summary>Gets the frame's pixels ready and hands its quads to the driver.</summary>
    public void Draw(ReadOnlySpan<Quad> frame)
    {
        var letterbox = m_window.Letterbox;
        Rasters.DisplayScale = letterbox.Scale;
        // At four bytes a pixel, an area of 1080x1920 gives 66,355,200 bytes. Set each frame, so
        // that it follows a resized window.
        Rasters.BudgetBytes = (long)(IdleScreens * 4 * letterbox.Area.Width * letterbox.Area.Height);
        var quads = Rasters.Resolve(frame);
        var viewport = ToSdl(letterbox.Area);
        SDL_SetRenderViewport(m_renderer, &viewport);
        // The clear ignores the viewport, so it also blackens the bars around the game's screen.
        SDL_SetRenderDrawColor(m_renderer, 0, 0, 0, 255);
        SDL_RenderClear(m_renderer);
        for (var i = 0; i < quads.Length; i++)
        {
            Add(quads[i]);
            // The test for the last quad comes first, which keeps quads[i + 1] inside the span.
            if (i + 1 == quads.Length || m_batched == BatchQuads || !SameState(quads[i], quads[i + 1]))
            {
                Flush(quads[i]);
            }
        }
    }

    /// <summary>Has the driver fill the pixels and show them, which may wait for the display.</summary>
    public void Present() => SDL_RenderPresent(m_renderer);

    public void Dispose()
    {
        // The cache goes first, while the renderer that made its textures still exists.
        Rasters.Dispose();
        SDL_DestroyRenderer(m_renderer);
    }

    /// <summary>
    /// Covers what Flush reads from its one state quad; any further setting made per call must be
    /// compared here too.
    /// </summary>
    private static bool SameState(in RasterQuad a, in RasterQuad b) => a.Raster == b.Raster && a.Additive == b.Additive && a.Clip == b.Clip;

    private static SDL_Rect ToSdl(Rect rect) => new() { x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height };

    private void Add(in RasterQuad quad)
    {
        var tint = quad.Tint;
        var alpha = Math.Clamp(tint.A, 0, 1);
        // Premultiplied blending does not multiply colour by alpha, so the tint must bring it: red
        // 1 at alpha 0.5 is sent as 0.5.
        var weight = m_premultiplied ? alpha : 1;
        var color = new SDL_FColor { r = tint.R * weight, g = tint.G * weight, b = tint.B * weight, a = alpha };
        var textureSize = quad.Raster is { } raster ? new Vector2(raster.Width, raster.Height) : Vector2.One;
        for (var i = 0; i < 4; i++)
        {
            // Walks round the unit square as (0,0), (1,0), (1,1), (0,1), the order that the index
            // pattern relies on; i / 2 is a whole-number division.
            var corner = new Vector2(i is 1 or 2 ? 1 : 0, i / 2);
            var position = Vector2.Transform(corner, quad.Transform);
            var uv = (quad.Source.Min + corner * quad.Source.Size) / textureSize;
            m_vertices[4 * m_batched + i] = new SDL_Vertex
            {
                position = new SDL_FPoint { x = position.X, y = position.Y },
                tex_coord = new SDL_FPoint { x = uv.X, y = uv.Y },
                color = color,
            };
        }

        m_batched++;
    }

    private void Flush(in RasterQuad state)
    {
        var count = m_batched;
        // Reset before the early return below, so that quads without a texture are dropped and do
        // not leak into the next batch.
        m_batched = 0;
        var blend = (SDL_BlendMode)((state.Additive, m_premultiplied) switch
        {
            (false, true) => SDL_BLENDMODE_BLEND_PREMULTIPLIED,
            (true, true) => SDL_BLENDMODE_ADD_PREMULTIPLIED,
            (false, false) => SDL_BLENDMODE_BLEND,
            (true, false) => SDL_BLENDMODE_ADD,
        });
        SDL_Texture* texture = null;
        if (state.Raster is { } raster)
        {
            texture = TextureOf(raster);
            if (texture is null)
            {
                return;
            }

            SDL_SetTextureBlendMode(texture, blend);
        }
        else
        {
            // Untextured geometry takes its blending from the renderer, textured geometry from the
            // texture.
            SDL_SetRenderDrawBlendMode(m_renderer, blend);
        }

        var clip = ToSdl(state.Clip);
        SDL_SetRenderClipRect(m_renderer, &clip);
        fixed (SDL_Vertex* vertices = m_vertices)
        fixed (int* indices = m_indices)
        {
            SDL_RenderGeometry(m_renderer, texture, vertices, 4 * count, indices, 6 * count);
        }
    }

    private SDL_Texture* TextureOf(Raster raster)
    {
        if (raster.Image is { } image)
        {
            // Uploading here keeps texture creation on the thread that draws.
            raster.MoveTo(new GpuTexture(m_renderer, image, m_premultiplied));
        }

        return raster.Texture is GpuTexture texture ? texture.Handle : null;
    }
}
