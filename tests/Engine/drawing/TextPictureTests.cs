/*
 * Checks how TextPicture breaks text into lines, measures it and paints it. Wrapping is read from
 * Lines, with no drawing; colours, outline and centring are read from the pixels of a painted
 * bitmap.
 */
using SkiaSharp;

namespace Brackmoor.Tests;

public class TextPictureTests
{
    private static readonly TextStyle s_style = new(40, Color.White);

    /// <summary>
    /// At size 40, a width of 160 holds four full-width characters or six digits. A full stop may
    /// not begin a line and takes the character before it along, 12.50 stays whole, and a run too
    /// long for any line is cut where it is full.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("一二三12.50个", "一二三|12.50个")]
    [InlineData("mine the ore", "mine|the ore")]
    [InlineData("一\n\n<color=red>二三四五</color>\n六", "一||二三四五|六")]
    [InlineData("0123456789", "012345|6789")]
    [InlineData("a<b>", "a<b>")]
    [InlineData("", "")]
    public void WrapsAtFourCharacters(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', TextPicture.Get(text, s_style, wrapWidth: 160).Lines));

    [Fact]
    public void FitsItsOwnMeasuredWidth()
    {
        const string Text = "Lv.12 矿工 x3";
        var style = s_style with { Size = 37 };
        // Wrapping at exactly the measured width must not push the last character onto a second
        // line.
        Assert.Single(TextPicture.Get(Text, style, TextPicture.Get(Text, style).TextSize.X).Lines);
    }

    [Fact]
    public void PaintsTagColoursAndAnOutlineCentredInsideThePicture()
    {
        var picture = TextPicture.Get("国<color=#00ff00>国</color>国", new TextStyle(100, Color.White, Color.Hex(0x0000ff)));
        using var bitmap = new SKBitmap((int)picture.Size.X, (int)picture.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.Paint(canvas);

        var inked = bitmap.Pixels.Select((color, i) => (color, x: i % bitmap.Width, y: i / bitmap.Width))
            .Where(p => p.color.Alpha > 0).ToList();
        Assert.Equal("国国国", picture.PlainText);
        Assert.Equal([0, 2], Thirds(SKColors.White));
        Assert.Equal([1], Thirds(SKColors.Lime));
        Assert.Equal([0, 1, 2], Thirds(SKColors.Blue));
        Assert.DoesNotContain(inked, p => p.x == 0 || p.x == bitmap.Width - 1);
        // The blank rows above the ink less those below it: centred to within 6 pixels.
        Assert.InRange(inked.Min(p => p.y) - (bitmap.Height - 1 - inked.Max(p => p.y)), -6, 6);

        // The thirds of the width in which a colour appears, one for each character: 0 is the
        // left, 2 the right.
        int[] Thirds(SKColor color) => [.. inked.Where(p => p.color == color).Select(p => 3 * p.x / bitmap.Width).Distinct().Order()];
    }
}
