/*
 * Checks a mask that darkens the screen around a target: how its hole closes and pulses, which
 * taps get through, and that its quads cover the screen without overlap.
 */
namespace Brackmoor.Tests;

public sealed class CircleShaderControlTests : HostTest
{
    [Fact]
    public void TheMaskClosesInPulsesAndLetsTapsThroughOnlyOnItsTarget()
    {
        var (target, other) = (new Button().Sized(200, 100), new Button().Sized(200, 100).At(0, 500));
        List<Button> clicked = [];
        target.Clicked += () => clicked.Add(target);
        other.Clicked += () => clicked.Add(other);
        var mask = Stage.RootCanvas.With(target, other).Add(new CircleShaderControl());
        float Radius() => mask.First.CornerRadius;

        mask.Init(target);
        Assert.Equal(2000, Radius());
        Tap(target.ScreenPosition);
        Assert.Empty(clicked);

        Step(24);
        // Half the diagonal of the 200 by 100 target is √(100² + 50²) = 111.8, so the closed hole
        // just reaches its corners; the 128.6 below is 1.15 times that.
        Assert.Equal(111.8, Radius(), tolerance: 1);
        Step(50);
        Assert.Equal(128.6, Radius(), tolerance: 1);

        Tap(other.ScreenPosition);
        Tap(target.ScreenPosition);
        Assert.Equal([target], clicked);
    }

    [Fact]
    public void TwoHolesLeaveEveryOtherPointDarkenedExactlyOnce()
    {
        var target = new Widget(200, 100);
        var mask = Stage.RootCanvas.With(target).Add(new CircleShaderControl());
        mask.InitTwoTarget(target, new Vector2(200, 500));
        Step(30);

        var area = Host.Draw().ToArray().Sum(quad => Math.Abs(quad.Transform.GetDeterminant()));
        // Quads are transformed unit squares, so each determinant is an area: an overlap adds to
        // the sum, a gap takes from it.
        Assert.Equal(Screen.Width * Screen.Height, area, tolerance: 10);
        var fills = Host.Draw().ToArray().Where(quad => quad.Picture is null).Select(quad => new Rect(0, 0, 1, 1).Transform(quad.Transform));
        // This point is 540, 960 plus the offset 200, 500, so it lies in the second hole.
        Assert.DoesNotContain(fills, fill => fill.Contains(new Vector2(740, 1460)));
    }
}
