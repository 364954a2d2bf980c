using System.Text;

namespace Brackmoor.Engine;

/// <summary>A line of a text: its glyphs from <paramref name="Start"/> up to but not including <paramref name="End"/>.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Cuts a text into lines, keeping Latin words and numbers whole and punctuation with the word it belongs to.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、！？：；）】》」』〉”’…—～·％,.!?:;)]}%~";
    private const string NeverLast = "（【《「『〈“‘￥¥$([{";

    /// <summary>A text wrapped to its own measured width must not lose its last character to rounding.</summary>
    private const float Tolerance = 0.05f;

    public static List<TextLine> Break(List<Glyph> glyphs, float wrapWidth)
    {
        var limit = wrapWidth > 0 ? wrapWidth + Tolerance : float.PositiveInfinity;
        var lines = new List<TextLine>(1);
        var start = 0;
        while (true)
        {
            var end = start;
            var width = 0f;
            while (end < glyphs.Count && glyphs[end].Rune.Value != '\n' && (end == start || width + glyphs[end].Width <= limit))
            {
                width += glyphs[end++].Width;
            }

            if (end == glyphs.Count || glyphs[end].Rune.Value == '\n')
            {
                lines.Add(new TextLine(start, end, width));
                start = end;
            }
            else
            {
                var cut = LastCut(glyphs, start, end);
                lines.Add(WithoutTrailingSpaces(glyphs, start, cut));
                start = cut;
                while (start < glyphs.Count && glyphs[start].Rune.Value == ' ')
                {
                    start++;
                }
            }

            if (start == glyphs.Count)
            {
                return lines;
            }

            if (glyphs[start].Rune.Value == '\n')
            {
                start++;
            }
        }
    }

    private static int LastCut(List<Glyph> glyphs, int start, int end)
    {
        for (var cut = end; cut > start; cut--)
        {
            var (before, after) = (glyphs[cut - 1].Rune, glyphs[cut].Rune);
            if (!IsAmong(NeverLast, before) && !IsAmong(NeverFirst, after) && !(IsInWord(before) && IsInWord(after)))
            {
                return cut;
            }
        }

        // One word wider than the whole line.
        return end;
    }

    private static TextLine WithoutTrailingSpaces(List<Glyph> glyphs, int start, int end)
    {
        while (end > start && glyphs[end - 1].Rune.Value == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += glyphs[i].Width;
        }

        return new TextLine(start, end, width);
    }

    private static bool IsAmong(string characters, Rune rune) => rune.IsBmp && characters.Contains((char)rune.Value);

    private static bool IsInWord(Rune rune) => rune.Value is > ' ' and < 0x250;
}
