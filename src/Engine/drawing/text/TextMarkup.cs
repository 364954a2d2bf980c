/*
 * Turns text with colour tags into coloured, measured glyphs, or into plain text without the tags.
 * Both paths share one regex, so they agree on what counts as a tag. Reading walks the matches in
 * order, adding the run before each tag in the current colour, while a stack remembers the colours
 * to return to.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brackmoor.Engine;

/// <summary>One character of a text, with its colour and its width in pixels.</summary>
internal readonly record struct Glyph(Rune Rune, Color Color, float Width);

/// <summary>Reads a text's colour tags; anything else in angle brackets is ordinary text.</summary>
internal static partial class TextMarkup
{
    public static string Strip(string text) => text.Contains('<') ? Tag().Replace(text, "") : text;

    public static List<Glyph> Read(string text, TextStyle style)
    {
        var glyphs = new List<Glyph>(text.Length);
        var outerColors = new Stack<Color>();
        var color = style.Color;
        var start = 0;
        for (var tag = Tag().Match(text); tag.Success; tag = tag.NextMatch())
        {
            Add(text.AsSpan(start..tag.Index));
            start = tag.Index + tag.Length;
            if (tag.Groups[1].Success)
            {
                // Pushed even when the colour turns out unreadable, so that the matching closing
                // tag pops this entry and not an outer one.
                outerColors.Push(color);
                // An unreadable value, such as #fff with its three digits, gives null and leaves
                // the colour unchanged.
                color = ParseColor(tag.Groups[1].Value, outlined: style.Outline.A > 0) ?? color;
            }
            else if (outerColors.TryPop(out var outer))
            {
                // A closing tag with nothing open changes no colour, yet is still left out of the
                // glyphs.
                color = outer;
            }
        }

        Add(text.AsSpan(start));
        return glyphs;

        void Add(ReadOnlySpan<char> run)
        {
            foreach (var rune in run.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    // Kept at zero width because the line breaker ends a line on this glyph; other
                    // control characters, tabs included, are dropped.
                    glyphs.Add(new Glyph(rune, color, 0));
                }
                else if (!Rune.IsControl(rune))
                {
                    glyphs.Add(new Glyph(rune, color, Fonts.Advance(rune) * style.Size));
                }
            }
        }
    }

    /// <summary>A named colour is light inside a dark outline, and deep where it stands on paper.</summary>
    private static Color? ParseColor(string value, bool outlined) => value switch
    {
        "red" => Color.Hex(outlined ? 0xff6a58u : 0xd8352au),
        "green" => Color.Hex(outlined ? 0x9cf05au : 0x35901fu),
        "yellow" => Color.Hex(outlined ? 0xffe14du : 0xc98400u),
        "blue" => Color.Hex(outlined ? 0x7fd0ffu : 0x2470c8u),
        "white" => Color.White,
        "black" => Color.Black,
        ['#', .. var digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out var number) => digits.Length switch
        {
            6 => Color.Hex(number),
            8 => Color.Hex(number >> 8, (number & 255) / 255f),
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// Group 1 matches only in an opening tag, which is how Read tells the two kinds apart.
    /// </summary>
    [GeneratedRegex("""<color="?(#?\w+)"?>|</color>""")]
    private static partial Regex Tag();
}
