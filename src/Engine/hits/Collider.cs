namespace Brackmoor.Engine;

/// <summary>An outline in its node's local space that world points can hit.</summary>
public sealed class Collider(string layer, params Vector2[] outline) : Component
{
    private static readonly List<Collider> s_live = [];

    static Collider() => Statics.OnReset(s_live.Clear);

    public string Layer => layer;

    public IReadOnlyList<Vector2> Outline { get; set; } = outline;

    /// <summary>The middle of the outline's corners, in the world: where a player would aim.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Outline.Aggregate(Vector2.Add) / Outline.Count, Node.ToWorld);

    public static Collider Box(string layer, Vector2 size, Vector2 center = default)
    {
        var box = Rect.Around(center, size);
        return new Collider(layer, box.Min, new(box.Max.X, box.Y), box.Max, new(box.X, box.Max.Y));
    }

    public static Collider Circle(string layer, float radius, Vector2 center = default) => new(
        layer,
        [.. Enumerable.Range(0, 16).Select(i => center + radius * new Vector2(float.CosPi(i / 8f), float.SinPi(i / 8f)))]);

    /// <summary>The enabled colliders at a world point, the one drawn in front first.</summary>
    public static List<Collider> AllAt(Vector2 point, string? layer = null)
    {
        List<Collider> hits = [];
        foreach (var collider in s_live)
        {
            if (collider.IsHit(point, layer))
            {
                var order = collider.Node.EffectiveOrder;
                var place = hits.FindIndex(other => other.Node.EffectiveOrder <= order);
                hits.Insert(place < 0 ? hits.Count : place, collider);
            }
        }

        return hits;
    }

    /// <summary>Whether an enabled collider at a world point matches, found without a list.</summary>
    public static bool AnyAt(Vector2 point, Predicate<Collider> match)
    {
        foreach (var collider in s_live)
        {
            if (collider.IsHit(point, null) && match(collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The front-most enabled collider at a world point.</summary>
    public static Collider? At(Vector2 point, string? layer = null)
    {
        Collider? front = null;
        foreach (var collider in s_live)
        {
            if (collider.IsHit(point, layer) && (front is null || collider.Node.EffectiveOrder >= front.Node.EffectiveOrder))
            {
                front = collider;
            }
        }

        return front;
    }

    public bool Contains(Vector2 worldPoint)
    {
        var point = Node.WorldToLocal(worldPoint);
        var inside = false;
        for (int i = 0, previous = Outline.Count - 1; i < Outline.Count; previous = i++)
        {
            var (a, b) = (Outline[i], Outline[previous]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);

    private bool IsHit(Vector2 point, string? wantedLayer) => Enabled && (wantedLayer is null || wantedLayer == layer) && Contains(point);
}
