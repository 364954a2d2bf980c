namespace Brackmoor.Desktop;

/// <summary>Where the game's screen lies in a window.</summary>
/// <param name="Area">In the window's pixels, y down.</param>
/// <param name="Scale">Window pixels for each pixel of the game's screen.</param>
public readonly record struct Letterbox(Rect Area, float Scale)
{
    public static Letterbox Fit(Vector2 windowPixels)
    {
        var fit = Vector2.Max(windowPixels, Vector2.One) / Screen.Size;
        var scale = MathF.Min(fit.X, fit.Y);
        var size = Vector2.Round(Screen.Size * scale);
        return new Letterbox(new Rect(Vector2.Truncate((windowPixels - size) / 2), size), scale);
    }

    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var point = (windowPixel - Area.Min) / Scale;
        return new Vector2(point.X, Screen.Height - point.Y);
    }
}
