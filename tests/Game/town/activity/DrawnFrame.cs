using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>What a frame shows, read from its quads: the texts that can be seen, and the tutorial's hand.</summary>
public sealed class DrawnFrame
{
    /// <summary>The hand's pulse swells it to this, so what it hides there it hides once a second.</summary>
    private const float PulseTop = 1.3f;

    /// <summary>Less than this, a glove's pixel lets the text through: its soft shadow's rim.</summary>
    private const byte SeeThrough = 40;

    private static readonly Lazy<SKBitmap> s_glove = new(() => Paint(Assets.Picture(Icons.Hand)!));

    private readonly Quad? m_hand;

    public DrawnFrame(GameHost host)
    {
        var hand = Assets.Picture(Icons.Hand);
        foreach (var quad in host.Draw())
        {
            if (quad.Picture is TextPicture text)
            {
                var margin = new Vector2(text.Margin) / text.Size;
                var inked = Rect.Between(margin, Vector2.One - margin).Transform(quad.Transform).Intersect(quad.Clip);
                if (!inked.IsEmpty && quad.Tint.A > 0)
                {
                    Texts.Add((text.PlainText, inked));
                }
            }
            else if (quad.Picture == hand)
            {
                m_hand = quad;
            }
        }
    }

    /// <summary>Each text that is drawn, with the part of the screen its letters take.</summary>
    public List<(string Text, Rect Area)> Texts { get; } = [];

    /// <summary>The texts that the hand hides a part of at the top of its pulse, as the glove is drawn, not as its box.</summary>
    public IEnumerable<string> TextsUnderTheHand()
    {
        if (m_hand is not { } hand)
        {
            yield break;
        }

        // The hand's quad, swollen about its fingertip, maps the screen back onto the glove's pixels.
        var size = hand.Picture!.Size;
        var tip = Vector2.Transform(hand.Picture.Origin / size, hand.Transform);
        var swell = PulseTop * size.X / new Vector2(hand.Transform.M11, hand.Transform.M12).Length();
        var top = hand.Transform * Matrix3x2.CreateScale(swell, tip);
        Matrix3x2.Invert(top, out var toGlove);
        foreach (var (text, area) in Texts)
        {
            if (IsUnderGlove(area, toGlove, size))
            {
                yield return text;
            }
        }
    }

    private static bool IsUnderGlove(Rect area, Matrix3x2 toGlove, Vector2 size)
    {
        for (var x = area.X; x < area.Max.X; x += 3)
        {
            for (var y = area.Y; y < area.Max.Y; y += 3)
            {
                var pixel = Vector2.Transform(new Vector2(x, y), toGlove) * size;
                if (pixel.X >= 0 && pixel.Y >= 0 && pixel.X < size.X && pixel.Y < size.Y
                    && s_glove.Value.GetPixel((int)pixel.X, (int)pixel.Y).Alpha >= SeeThrough)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static SKBitmap Paint(Picture picture)
    {
        var bitmap = new SKBitmap((int)picture.Size.X, (int)picture.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        picture.Paint(canvas);
        return bitmap;
    }
}
