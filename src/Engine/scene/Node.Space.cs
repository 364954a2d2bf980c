namespace Brackmoor.Engine;

public partial class Node
{
    /// <summary>The position in the parent's space; for a widget, the offset of its pivot from its anchor.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The position in world units, or in screen pixels for what lies under the root canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set => Position = (Parent?.WorldToLocal(value) ?? value) - AnchorPoint;
    }

    public Vector2 ScreenPosition => ToScreen.Translation;

    public Matrix3x2 ToWorld => Parent is null ? ToParent : ToParent * Parent.ToWorld;

    public Matrix3x2 ToScreen => IsUI || Camera.Main is not { } camera ? ToWorld : ToWorld * camera.View;

    /// <summary>Whether the node lies under the root canvas, where world space is the screen.</summary>
    public bool IsUI => IsWithin(Stage.RootCanvas);

    /// <summary>The point of the parent's space that <see cref="Position"/> counts from.</summary>
    private protected virtual Vector2 AnchorPoint => default;

    /// <summary>The length of a local unit in the parent's space, before <see cref="Scale"/>.</summary>
    private protected virtual float UnitScale => 1;

    private Matrix3x2 ToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var (at, scale) = (AnchorPoint + Position, Scale * UnitScale);
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        }
    }

    public Vector2 WorldToLocal(Vector2 point) => Unproject(point, ToWorld);

    public Vector2 ScreenToLocal(Vector2 point) => Unproject(point, ToScreen);

    // A node scaled to nothing has no inside: every point maps far away from it.
    private static Vector2 Unproject(Vector2 point, Matrix3x2 transform) =>
        Matrix3x2.Invert(transform, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(1e9f);
}
