namespace Brackmoor.Engine;

/// <summary>An orthographic view of the world, centred on the node's position.</summary>
public class Camera(string? name = null) : Node(name)
{
    private static readonly List<Camera> s_live = [];

    static Camera() => Statics.OnReset(s_live.Clear);

    /// <summary>The camera that the world is drawn through: the one that came on stage last.</summary>
    public static Camera? Main => s_live.Count > 0 ? s_live[^1] : null;

    /// <summary>The interface's fixed view, whose world points are screen points.</summary>
    public static Camera ForUI => new("UICamera") { Position = Screen.Size / 2, OrthographicSize = Screen.Height / 2f };

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2f / Screen.PixelsPerUnit;

    /// <summary>Screen pixels per world unit.</summary>
    public float Magnification => Screen.Height / 2f / OrthographicSize;

    /// <summary>The part of the world in view.</summary>
    public Rect ViewRect => Rect.Around(WorldPosition, Screen.Size / Magnification);

    /// <summary>Maps world points to screen points.</summary>
    public Matrix3x2 View
    {
        get
        {
            var shift = Screen.Size / 2 - WorldPosition * Magnification;
            return new Matrix3x2(Magnification, 0, 0, Magnification, shift.X, shift.Y);
        }
    }

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    public Vector2 ScreenToWorld(Vector2 point) => WorldPosition + (point - Screen.Size / 2) / Magnification;

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);
}
