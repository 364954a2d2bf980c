/*
 * Turns SVG text into a picture in two stages. The constructor takes size, origin and slice from
 * the root tag alone; Paint uses a published drawing if there is one, and otherwise parses the
 * text on first need and keeps the result. A text that cannot be parsed is logged and paints
 * nothing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Brackmoor.Engine;

/// <summary>A picture written in SVG; only its root tag is read until somebody paints it.</summary>
public sealed partial class SvgPicture : Picture
{
    private readonly Lazy<SKPicture?> m_drawing;

    public SvgPicture(string name, string svgText)
    {
        (Name, Text) = (name, svgText);
        var root = RootTag().Match(svgText).Value;
        // Needs exactly four numbers, the last two positive: "0 0 64 32" passes, while "0 0 100%
        // 32" fails because its third word counts as 0.
        if (Numbers(ViewBox().Match(root)) is not [var x, var y, > 0 and var width, > 0 and var height])
        {
            Log.Error($"The picture '{name}' has no usable viewBox.");
            // Scales are found by dividing by the size, so it must not be zero.
            Size = Vector2.One;
            m_drawing = new Lazy<SKPicture?>(() => null);
            return;
        }

        Size = new Vector2(width, height);
        // The origin is where the SVG's own (0, 0) lies: "-20 -50 40 60" gives (20, 50). A box
        // that starts at zero gets its centre instead.
        Origin = x == 0 && y == 0 ? Size / 2 : new Vector2(-x, -y);
        Slice = Numbers(DataSlice().Match(root)) switch
        {
            [var all] => new Insets(all),
            [var top, var right, var bottom, var left] => new Insets(top, right, bottom, left),
            _ => default,
        };
        // A failure is kept as null, so it is logged once and not tried again.
        m_drawing = new Lazy<SKPicture?>(TryParse);
    }

    public override string Name { get; }
    public override Vector2 Size { get; }
    public override Vector2 Origin { get; }
    public override Insets Slice { get; }

    internal string Text { get; }

    public override void Paint(SKCanvas canvas)
    {
        // A published drawing is read anew each time: as long as a drawing lives, Skia keeps the pixels of all its filters.
        using var published = Drawings.Published.Find(this);
        if ((published ?? m_drawing.Value) is { } drawing)
        {
            canvas.DrawPicture(drawing);
        }
    }

    /// <summary>Keeps Skia's compact list of drawing commands and lets the far larger document tree go.</summary>
    internal SKPicture Parse()
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(Text) ?? throw new FormatException($"'{Name}' draws nothing.");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        // Fits the drawing's own bounds to Size: 128 pixels across become 64 at a factor of 0.5.
        canvas.Scale(Size.X / parsed.CullRect.Width, Size.Y / parsed.CullRect.Height);
        canvas.DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private SKPicture? TryParse()
    {
        try
        {
            return Parse();
        }
        catch (Exception error)
        {
            Log.Error($"The picture '{Name}' cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A missing attribute gives an empty array, which the callers' patterns treat as unusable or
    /// as no slice.
    /// </summary>
    private static float[] Numbers(Match attribute) => Array.ConvertAll(
        attribute.Groups[1].Value.Split([' ', ',', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
        word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : 0);

    [GeneratedRegex(@"<svg\s[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex("""\sviewBox\s*=\s*["']([^"']*)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""\sdata-slice\s*=\s*["']([^"']*)""")]
    private static partial Regex DataSlice();
}
