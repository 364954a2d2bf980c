namespace Brackmoor.Playtest;

/// <summary>What a gesture is aimed at: a description (see <see cref="Sight.FindAll"/>), a node, or a screen point, y up.</summary>
public readonly record struct Target(string Description, Node? Node = null, Vector2? Point = null)
{
    public static implicit operator Target(string what) =>
        what.Split(',') is [var left, var right] && float.TryParse(left, out var x) && float.TryParse(right, out var y)
            ? new Vector2(x, y)
            : new Target(what);

    public static implicit operator Target(Node node) => new(node.ScenePath, Node: node);

    public static implicit operator Target(Vector2 point) => new($"{point.X},{point.Y}", Point: point);

    internal List<Node> Candidates() => Node is null ? Sight.FindAll(Description) : Node.IsLive ? [Node] : [];
}
