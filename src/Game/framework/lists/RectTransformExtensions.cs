namespace Game.Main1;

/// <summary>Compares widgets wherever they lie in the tree.</summary>
public static class RectTransformExtensions
{
    public static Rect WorldRect(this Widget widget) => widget.Rect.Transform(widget.ToWorld);

    public static bool Overlaps(this Widget a, Widget b) => a.WorldRect().Overlaps(b.WorldRect());
}
