namespace Corvane;

/// <summary>Measures widgets against the screen.</summary>
public static class RectTransformHelper
{
    /// <summary>The widget's rectangle in shares of the screen, which runs from (0, 0) at the bottom left to (1, 1).</summary>
    public static Rect GetRectTransformViewPort(Widget widget) =>
        widget.ScreenRect.Transform(Matrix3x2.CreateScale(Vector2.One / Screen.Size));
}
