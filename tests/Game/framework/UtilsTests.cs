/*
 * Checks that coin amounts from 1000 up are shortened with 千, 万 or 亿, and that a two-segment
 * Bezier curve yields only its middle and end points.
 */
namespace Brackmoor.Tests;

public sealed class UtilsTests
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0千")]
    [InlineData(9999, "10.0千")]
    [InlineData(12345, "1.2万")]
    [InlineData(250_000_000, "2.5亿")]
    [InlineData(-5000, "-5000")]
    public void AmountsAreShortened(int amount, string text) => Assert.Equal(text, Utils.FormatCoinStr(amount));

    [Fact]
    public void ACurveLeavesOutItsStart() =>
        Assert.Equal([new Vector2(2, 2), new Vector2(4, 0)], Utils.Bezier2DParallelY(Vector2.Zero, new(4, 0), new(2, 4), 2));
}
