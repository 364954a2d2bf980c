using System.Text;
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>A laid-out text: Chinese and Latin, bold, with colour tags and a round outline under the fill.</summary>
public sealed class TextPicture : Picture
{
    // These four are in units of the font's size.
    public const float LineHeight = 1.3f;
    private const float OutlineWidth = 0.2f;
    private const float MarginWidth = 0.14f;
    private const float MiddleToBaseline = 0.375f;

    private const int GenerationSize = 512;

    private static readonly Lock s_lock = new();
    private static Dictionary<(string, TextStyle, float), TextPicture> s_recent = [];
    private static Dictionary<(string, TextStyle, float), TextPicture> s_older = [];

    private readonly TextStyle m_style;
    private readonly List<Glyph> m_glyphs;
    private readonly List<TextLine> m_lines;

    private TextPicture(string text, TextStyle style, float wrapWidth)
    {
        m_style = style;
        m_glyphs = TextMarkup.Read(text, style);
        m_lines = LineBreaker.Break(m_glyphs, wrapWidth);
        PlainText = TextMarkup.Strip(text);
        TextSize = new Vector2(m_lines.Max(line => line.Width), m_lines.Count * LineHeight * style.Size);
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText { get; }

    /// <summary>The box of the lines: as wide as the widest of them, which may be less than the width it was wrapped to.</summary>
    public Vector2 TextSize { get; }

    /// <summary>The room left for the outline on every side of <see cref="TextSize"/>.</summary>
    public float Margin => MathF.Ceiling(m_style.Size * MarginWidth) + 1;

    /// <summary>What each line says, top to bottom.</summary>
    public IEnumerable<string> Lines => m_lines.Select(line => Characters(line.Start, line.End));

    public override string Name => PlainText;
    public override Vector2 Size => TextSize + new Vector2(2 * Margin);

    /// <summary>The picture of a text, shared with recent equal requests; a <paramref name="wrapWidth"/> of 0 does not wrap.</summary>
    public static TextPicture Get(string text, TextStyle style, float wrapWidth = 0)
    {
        var key = (text, style, wrapWidth);
        lock (s_lock)
        {
            if (s_recent.TryGetValue(key, out var picture))
            {
                return picture;
            }

            picture = s_older.GetValueOrDefault(key) ?? new TextPicture(text, style, wrapWidth);
            if (s_recent.Count == GenerationSize)
            {
                (s_older, s_recent) = (s_recent, s_older);
                s_recent.Clear();
            }

            return s_recent[key] = picture;
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        using var font = Fonts.Create(m_style.Size);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = m_style.Size * OutlineWidth, StrokeJoin = SKStrokeJoin.Round };
        if (m_style.Outline.A > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            PaintLines(canvas, font, paint, m_style.Outline);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintLines(canvas, font, paint, null);
    }

    private void PaintLines(SKCanvas canvas, SKFont font, SKPaint paint, Color? onlyColor)
    {
        var y = Margin + (LineHeight / 2 + MiddleToBaseline) * m_style.Size;
        foreach (var line in m_lines)
        {
            var slack = TextSize.X - line.Width;
            var x = Margin + m_style.Align switch { TextAlign.Left => 0, TextAlign.Center => slack / 2, _ => slack };
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                var color = m_glyphs[start].Color;
                var width = 0f;
                while (end < line.End && m_glyphs[end].Color == color)
                {
                    width += m_glyphs[end++].Width;
                }

                paint.ColorF = (onlyColor ?? color).ToSkia();
                canvas.DrawText(Characters(start, end), x, y, SKTextAlign.Left, font, paint);
                x += width;
            }

            y += LineHeight * m_style.Size;
        }
    }

    private string Characters(int start, int end)
    {
        var text = new StringBuilder(end - start);
        for (var i = start; i < end; i++)
        {
            text.Append(m_glyphs[i].Rune.ToString());
        }

        return text.ToString();
    }
}
