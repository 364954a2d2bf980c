/*
 * Uploads a raster's image into a static SDL texture in its constructor, in the alpha form that
 * the renderer's blend modes expect.
 */
using SkiaSharp;

namespace Brackmoor.Desktop;

/// <summary>A raster's pixels on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(SDL_Renderer* renderer, SKImage image, bool premultiplied)
    {
        Handle = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, image.Width, image.Height);
        if (Handle is null)
        {
            // A refusal is logged and not thrown: Handle stays null, and QuadRenderer leaves out
            // the quads that need it.
            Log.Warning($"No texture of {image.Width}x{image.Height} pixels could be made: {SDL_GetError()}");
            return;
        }

        using var pixels = image.PeekPixels();
        if (premultiplied)
        {
            SDL_UpdateTexture(Handle, null, pixels.GetPixels(), pixels.RowBytes);
        }
        else
        {
            // ReadPixels converts to the destination's alpha type, so premultiplied (128, 128,
            // 128, 128) is uploaded as straight (255, 255, 255, 128).
            using var straight = new SKBitmap(pixels.Info.WithAlphaType(SKAlphaType.Unpremul));
            pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
            SDL_UpdateTexture(Handle, null, straight.GetPixels(), straight.RowBytes);
        }
    }

    /// <summary>Null if the card refused the texture.</summary>
    public SDL_Texture* Handle { get; }

    public void Dispose() => SDL_DestroyTexture(Handle);
}
