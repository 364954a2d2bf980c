namespace Game.Main1;

/// <summary>A clear patch in a <see cref="Spotlight"/>, in the spotlight's own space.</summary>
public readonly record struct Hole(Rect Rect, float CornerRadius)
{
    public static Hole Circle(Vector2 center, float radius) => new(Rect.Around(center, new Vector2(2 * radius)), radius);
}

/// <summary>Darkens the screen except for up to two soft-edged holes.</summary>
public class Spotlight : Widget
{
    /// <summary>The picture's soft rim, as a share of its clear radius.</summary>
    private const float RimShare = 0.28f;

    private readonly Picture? m_rim = Assets.Picture(Skin.Spotlight);

    public Spotlight() => this.Stretch().CatchesPointer = true;

    public Color Color { get; set; } = Palette.Dimmer;

    public Hole First { get; set; }

    public Hole Second { get; set; }

    protected override void Draw(DrawList list)
    {
        var (a, b) = (First, Second);
        if (!b.Rect.IsEmpty && Outer(a).Overlaps(Outer(b)))
        {
            var both = Rect.Between(Vector2.Min(a.Rect.Min, b.Rect.Min), Vector2.Max(a.Rect.Max, b.Rect.Max));
            (a, b) = (new Hole(both, MathF.Min(a.CornerRadius, b.CornerRadius)), default);
        }

        FillAround(list, Rect, Outer(a), Outer(b));
        DrawRim(list, a);
        DrawRim(list, b);
    }

    private static Rect Outer(Hole hole) => hole.Rect.Inflate(hole.CornerRadius * RimShare);

    private void FillAround(DrawList list, Rect area, Rect hole, Rect otherHole)
    {
        if (area.IsEmpty || (hole.IsEmpty && otherHole.IsEmpty))
        {
            list.Fill(area, Color);
            return;
        }

        hole = hole.Intersect(area);
        if (hole.IsEmpty)
        {
            FillAround(list, area, otherHole, default);
            return;
        }

        FillAround(list, area with { Height = hole.Y - area.Y }, otherHole, default);
        FillAround(list, Rect.Between(new(area.X, hole.Max.Y), area.Max), otherHole, default);
        FillAround(list, Rect.Between(new(area.X, hole.Y), new(hole.X, hole.Max.Y)), otherHole, default);
        FillAround(list, Rect.Between(new(hole.Max.X, hole.Y), new(area.Max.X, hole.Max.Y)), otherHole, default);
    }

    // The picture is one round hole; its middle row and column are drawn out to give the hole straight sides.
    private void DrawRim(DrawList list, Hole hole)
    {
        if (m_rim is not null && hole.CornerRadius > 0)
        {
            var half = m_rim.Size.X / 2 - 1;
            list.AddSliced(m_rim, Outer(hole), Color, new Insets(half), hole.CornerRadius * (1 + RimShare) / half);
        }
    }
}
