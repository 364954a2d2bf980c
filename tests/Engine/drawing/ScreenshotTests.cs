/*
 * Renders quads to a bitmap and checks single pixels, from the size of an SVG to tints, clips and
 * seams. Svg wraps a body in a root element, and Show, which RasterCacheTests uses too, places a
 * picture by its distance from the top left corner, turning it into a transform whose y axis
 * points up.
 */
using SkiaSharp;

namespace Brackmoor.Tests;

public class ScreenshotTests
{
    [Theory]
    [InlineData("viewBox='0 0 40 20'", 0, 0, 20, 10)]
    [InlineData("viewBox='-10 -15 40 20'", -10, -15, 10, 15)]
    [InlineData("width='80' height='40' viewBox='-10,-15,40,20'", -10, -15, 10, 15)]
    public void AnSvgShowsExactlyItsViewBox(string root, int left, int top, int originX, int originY)
    {
        var picture = Svg(root, $"<rect x='{left}' y='{top}' width='20' height='10' fill='red'/>");
        using var shot = Screenshot.Render([Show(picture, new Rect(0, 0, 40, 20))], scale: 1);

        // The size is the view box's, whatever width and height say. A box from -10,-15 has its
        // origin at the SVG's own zero point, (10, 15) from the top left; the box from 0,0 has it
        // at the centre, (20, 10).
        Assert.Equal((new Vector2(40, 20), new Vector2(originX, originY)), (picture.Size, picture.Origin));
        // The rectangle fills the top left quarter of the box, 20 by 10, so pixel (19, 9) is its
        // last and the neighbours on either side stay black.
        Assert.Equal([SKColors.Red, SKColors.Red], [shot.GetPixel(0, 0), shot.GetPixel(19, 9)]);
        Assert.Equal([SKColors.Black, SKColors.Black], [shot.GetPixel(20, 9), shot.GetPixel(19, 10)]);
    }

    [Fact]
    public void ABrokenSvgIsLoggedByNameAndPaintsNothing()
    {
        Statics.Reset();
        var errors = new List<string>();
        Log.MessageReceived += (message, _, _) => errors.Add(message);
        var unclosed = Svg("viewBox='0 0 8 8'", "<g><rect width='8' height='8' fill='red'/>");
        using var shot = Screenshot.Render([Show(unclosed, new Rect(0, 0, 8, 8))]);

        // The log must name the picture, and rendering must go on without it.
        Assert.Contains("test.svg", Assert.Single(errors));
        Assert.Equal(SKColors.Black, shot.GetPixel(1, 1));
    }

    [Fact]
    public void TintsClipsAndAddsLight()
    {
        var white = Svg("viewBox='0 0 8 8'", "<rect width='8' height='8' fill='white'/>");
        var area = new Rect(0, 0, 100, 100);
        using var shot = Screenshot.Render(
        [
            Show(null, area) with { Tint = new Color(0, 0, 1) },
            Show(white, area) with { Tint = new Color(1, 0, 0, 0.4f), Clip = new Rect(0, 0, 50, Screen.Height) },
            Show(white, area) with { Tint = new Color(0, 1, 0), Clip = new Rect(0, 0, 100, Screen.Height - 50), Additive = true },
        ]);

        // Red at 0.4 over blue: 0.4 × 255 = 102 and 0.6 × 255 = 153. The green is clipped away
        // here, as its clip leaves out the top 50 units.
        Assert.Equal(new SKColor(102, 0, 153), shot.GetPixel(10, 10));
        // Right of the red's clip and still above the green's, so the blue is left alone.
        Assert.Equal(SKColors.Blue, shot.GetPixel(40, 10));
        // Below the top 50 units the green is added to the blue instead of covering it, which
        // makes cyan.
        Assert.Equal(SKColors.Cyan, shot.GetPixel(40, 40));
    }

    [Fact]
    public void TilesMeetWithoutSeamsAtAnOddScale()
    {
        var tile = Svg("viewBox='0 0 33 33'", "<rect width='33' height='33' fill='white'/>");
        var row = Enumerable.Range(0, 20).Select(i => Show(tile, new Rect(i * 41.3f, 0, 41.3f, 41.3f)));
        // A tile is 41.3 × 0.37 = 15.28 pixels wide, so its edges fall between pixels, where two
        // half-covered edges would show as grey. Twenty tiles span 305 pixels, enough for the 300
        // checked.
        using var shot = Screenshot.Render([.. row], scale: 0.37f);

        Assert.All(Enumerable.Range(0, 300), x => Assert.Equal(SKColors.White, shot.GetPixel(x, 5)));
    }

    internal static SvgPicture Svg(string root, string body) =>
        new("test.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>");

    /// <summary>A quad that fills an area, which is measured from the screen's top left corner.</summary>
    internal static Quad Show(Picture? picture, Rect area) => new(
        picture,
        new Rect(Vector2.Zero, picture?.Size ?? Vector2.One),
        new Matrix3x2(area.Width, 0, 0, -area.Height, area.X, Screen.Height - area.Y),
        Color.White,
        Screen.Bounds);
}
