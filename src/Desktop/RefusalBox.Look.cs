/*
 * Lays out and paints the refusal box. The constructor wraps the reason to a fixed width and
 * derives the box's height and the button's place from the text's height. Paint draws it all into
 * one bitmap, which Wait copies to the window whenever it needs showing. Wait also tests clicks
 * against Button, so the painted and the clickable button share one rectangle.
 */
using Game.Main1;
using SkiaSharp;

namespace Brackmoor.Desktop;

// How the box looks: the reason on paper in a wooden frame, as the game's dialogs have it, and a green button under it.
// Its sizes are in the window's units; the pictures of the game's skin are not used, since their package may be what failed.
internal sealed partial class RefusalBox
{
    private const float Width = 460;
    private const float Frame = 8;
    private const float Padding = 24;
    private const float TextSize = 18;
    private const float Corner = 12;
    private const float Outline = 2.5f;
    private static readonly Vector2 s_buttonSize = new(132, 44);

    private static readonly SKColor s_wood = Skia(Color.Hex(0xb06a34));
    private static readonly SKColor s_shadow = Skia(Color.Hex(0x2c1830, 0.25f));
    private static readonly SKColor[] s_buttonFace = [Skia(Color.Hex(0xb2ec5c)), Skia(Color.Hex(0x5cbc36))];

    private readonly TextPicture m_text;
    private readonly TextPicture m_caption = TextPicture.Get(ButtonCaption, Styles.OnColor(22, Palette.DarkGreen));

    private RefusalBox(string lines)
    {
        var style = new TextStyle(TextSize, Palette.Ink, Align: TextAlign.Left);
        // The text gets 460 - 2 * (8 + 24) = 396 units of width.
        m_text = TextPicture.Get(lines, style, Width - 2 * (Frame + Padding));
        // A text 27 units high gives 64 + 27 + 24 + 44 = 159; the single Padding is the gap
        // between text and button.
        var height = 2 * (Frame + Padding) + m_text.TextSize.Y + Padding + s_buttonSize.Y;
        Size = new Vector2(Width, MathF.Ceiling(height));
        // Placed from the bottom edge, so what the rounding adds to the height widens the gap
        // above the button.
        Button = new Rect(new Vector2((Width - s_buttonSize.X) / 2, Size.Y - Frame - Padding - s_buttonSize.Y), s_buttonSize);
    }

    public Vector2 Size { get; }
    public Rect Button { get; }

    /// <summary>The box at a number of pixels a unit.</summary>
    public SKBitmap Paint(float scale)
    {
        // Rounded up so that no part of a pixel is cut off: 159 units at 1.25 are 198.75, hence
        // 199 pixels. The caller disposes the bitmap.
        var bitmap = new SKBitmap((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        canvas.Clear(s_wood);
        using var paint = new SKPaint { IsAntialias = true };
        var paper = SKRect.Create(Frame, Frame, Size.X - 2 * Frame, Size.Y - 2 * Frame);
        Fill(canvas, paint, paper, Corner, Skia(Palette.Paper), Skia(Palette.Timber));
        Place(canvas, m_text, new Vector2(Frame + Padding));

        var button = Button.ToSkia();
        paint.Color = s_shadow;
        // Drawn before the button, which covers all but the lowest 4 units of it.
        canvas.DrawRoundRect(SKRect.Create(button.Left, button.Top + 4, button.Width, button.Height), Corner, Corner, paint);
        Fill(canvas, paint, button, Corner, Skia(Palette.Green), Skia(Palette.DarkGreen));
        // The face is 34.32 units high, which leaves about 7 of the darker button showing beneath
        // it.
        var face = SKRect.Create(button.Left + Outline, button.Top + Outline, button.Width - 2 * Outline, button.Height * 0.78f);
        using (var gradient = SKShader.CreateLinearGradient(new(0, face.Top), new(0, face.Bottom), s_buttonFace, SKShaderTileMode.Clamp))
        {
            paint.Shader = gradient;
            canvas.DrawRoundRect(face, Corner - Outline, Corner - Outline, paint);
            // Detached before the using block disposes the gradient, as the paint outlives it.
            paint.Shader = null;
        }

        // Raised by 2.64 units, since the middle of the face lies above the middle of the button.
        Place(canvas, m_caption, Button.Center - new Vector2(0, s_buttonSize.Y * 0.06f) - m_caption.TextSize / 2);
        return bitmap;
    }

    private static SKColor Skia(Color color) => (SKColor)color.ToSkia();

    private static void Fill(SKCanvas canvas, SKPaint paint, SKRect rect, float corner, SKColor fill, SKColor edge)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill;
        canvas.DrawRoundRect(rect, corner, corner, paint);
        // A stroke is centred on its path, so half of Outline, 1.25 units, falls outside the
        // rectangle.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Outline;
        paint.Color = edge;
        canvas.DrawRoundRect(rect, corner, corner, paint);
        // Paint goes on filling shapes with this same paint.
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>Puts the top left corner of a text's lines, not of its outline's margin, on the point.</summary>
    private static void Place(SKCanvas canvas, TextPicture text, Vector2 topLeft)
    {
        canvas.Save();
        canvas.Translate(topLeft.X - text.Margin, topLeft.Y - text.Margin);
        text.Paint(canvas);
        canvas.Restore();
    }
}
