namespace Brackmoor.Engine;

/// <summary>A joint of a rig.</summary>
/// <param name="Parent">The index of the part that carries it, always a lower one; -1 for none.</param>
/// <param name="Pivot">The point that it turns and scales about, in pixels from the figure's origin, y up.</param>
/// <param name="Alpha">Its opacity while no clip says otherwise.</param>
internal readonly record struct RigPart(string Name, int Parent, Vector2 Pivot, float Alpha);

/// <summary>A picture that moves with the part at an index.</summary>
internal readonly record struct RigPiece(int Part, Picture Picture);

/// <summary>A cut-out figure: pictures on a tree of joints, read from a ".rig.svg".</summary>
public sealed class Rig : IHasPictures
{
    private readonly Dictionary<string, int> m_indexes;

    internal Rig(string name, RigPart[] parts, RigPiece[] pieces)
    {
        (Name, Parts, Pieces) = (name, parts, pieces);
        m_indexes = parts.Index().ToDictionary(each => each.Item.Name, each => each.Index);
    }

    public string Name { get; }

    /// <summary>What the figure plays when it is given no other clips.</summary>
    public ClipSet? Clips { get; internal init; }

    /// <summary>The box around the figure at rest, in pixels from its origin, y up.</summary>
    public Rect Bounds { get; internal init; }

    /// <summary>Where its missiles set out, in pixels from its origin, y up.</summary>
    public Vector2 Muzzle { get; internal init; }

    public IEnumerable<Picture> Pictures => Pieces.Select(piece => piece.Picture);

    internal RigPart[] Parts { get; }

    /// <summary>Back to front.</summary>
    internal RigPiece[] Pieces { get; }

    public static Rig Parse(string path, string svgText) => new RigReader(path, svgText).Read();

    public bool HasPart(string name) => m_indexes.ContainsKey(name);

    internal int IndexOf(string part) => m_indexes.GetValueOrDefault(part, -1);
}
