/*
 * Checks when RasterCache paints a picture anew and when it makes do with a raster it has.
 * CountedPicture draws nothing and counts its Paint calls; as it is 100 by 100, the width of a
 * raster shows the scale it was painted at.
 */
using SkiaSharp;
using static Brackmoor.Tests.ScreenshotTests;

namespace Brackmoor.Tests;

public class RasterCacheTests
{
    [Fact]
    public async Task AnAnimationUsesWhatThereIsAndAScaleThatStaysGetsItsOwnRaster()
    {
        using var cache = new RasterCache();
        var picture = new CountedPicture();
        await cache.Warm(picture);

        // No size is asked for twice in a row, so all of them make do with the warmed raster, 100
        // wide.
        foreach (var size in (float[])[10, 25, 40, 55, 70, 85, 100, 115, 108, 100])
        {
            Assert.Equal(100, WidthDrawn(size));
        }

        Assert.Equal(1, picture.Paints);
        Assert.Equal(100, WidthDrawn(190));
        // Asked for again and again, 190 gets a raster of its own, 200 wide, and 50 gets one of
        // 50: with the warmed one, three paints.
        Assert.True(SpinWait.SpinUntil(() => WidthDrawn(190) == 200, TimeSpan.FromMinutes(1)));
        Assert.True(SpinWait.SpinUntil(() => WidthDrawn(50) == 50, TimeSpan.FromMinutes(1)));
        Assert.Equal(3, picture.Paints);

        int? WidthDrawn(float size) => cache.Resolve([Show(picture, new Rect(0, 0, size, size))])[0].Raster?.Width;
    }

    [Fact]
    public void MemoryStaysBoundedAndWhatIsShownStays()
    {
        using var cache = new RasterCache(exact: true) { BudgetBytes = 200_000 };
        var kept = new CountedPicture();
        for (var second = 0; second < 100; second++)
        {
            var timer = TextPicture.Get($"00:{second}", new TextStyle(40, Color.White));
            // The timer's text is new each time and leaves an idle raster behind, while kept is in
            // every frame and must never be painted again.
            cache.Resolve([Show(kept, new Rect(0, 0, 100, 100)), Show(timer, new Rect(Vector2.Zero, timer.Size))]);
        }

        Assert.InRange(cache.IdleBytes, 100_000, cache.BudgetBytes);
        Assert.Equal(1, kept.Paints);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var cache = new RasterCache(exact: true);
        Quad[] frame = [Show(new CountedPicture(), new Rect(0, 0, 80, 80)), Show(null, Screen.Bounds)];
        // The first call may allocate, as it has the raster to make; only the repeat is measured.
        cache.Resolve(frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        cache.Resolve(frame);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class CountedPicture : Picture
    {
        public int Paints { get; private set; }
        public override string Name => "counted";
        public override Vector2 Size => new(100, 100);

        public override void Paint(SKCanvas canvas) => Paints++;
    }
}
