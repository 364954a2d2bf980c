namespace Brackmoor.Engine;

/// <summary>A ribbon along the way that the node has come, which thins and fades with age.</summary>
/// <param name="sprite">The asset path of a picture that is stretched along each piece, left to right; null for flat colour.</param>
public class Trail(string? sprite = null) : Node
{
    private const int PiecesPerStep = 3;

    private readonly Picture? m_picture = sprite is null ? null : Assets.Picture(sprite);
    private readonly List<(Vector2 Point, double Time)> m_way = new(64);

    /// <summary>The width at the head, in pixels.</summary>
    public float Width { get; set; } = 24;

    /// <summary>How long a point of the way stays visible.</summary>
    public float Seconds { get; set; } = 0.25f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The tint at the tail, if it differs.</summary>
    public Color? EndColor { get; set; }

    public bool Additive { get; set; }

    /// <summary>Forgets the way so far; call it after a jump.</summary>
    public void Clear() => m_way.Clear();

    protected override void OnDisable() => Clear();

    // At the end of the frame, when whatever carries the trail has moved.
    protected override void OnLayout()
    {
        while (m_way.Count > 0 && Time.Now - m_way[Math.Min(1, m_way.Count - 1)].Time > Seconds)
        {
            m_way.RemoveAt(0);
        }

        if (m_way.Count == 0 || m_way[^1].Time < Time.Now)
        {
            m_way.Add((WorldPosition, Time.Now));
        }
    }

    protected override void Draw(DrawList list)
    {
        var source = new Rect(default, m_picture?.Size ?? default);
        for (var i = 1; i < m_way.Count; i++)
        {
            var (from, to) = (WorldToLocal(m_way[i - 1].Point), WorldToLocal(m_way[i].Point));
            var along = (to - from) / PiecesPerStep;

            // A quad cannot taper, so each step is drawn as a few pieces of different width.
            for (var piece = 0; piece < PiecesPerStep && along != default; piece++)
            {
                var time = double.Lerp(m_way[i - 1].Time, m_way[i].Time, (piece + 0.5) / PiecesPerStep);
                var fresh = Math.Max(0, 1 - (float)(Time.Now - time) / Seconds);
                var across = Vector2.Normalize(new Vector2(along.Y, -along.X)) * Width * fresh * list.State.PixelSize;
                var corner = from + along * piece - across / 2;
                var color = Color.Lerp(EndColor ?? Color, Color, fresh);
                var quad = new Matrix3x2(along.X, along.Y, across.X, across.Y, corner.X, corner.Y);
                list.Add(m_picture, source, quad, color.WithAlpha(color.A * fresh), Additive);
            }
        }
    }
}
