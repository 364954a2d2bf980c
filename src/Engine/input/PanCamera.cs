namespace Brackmoor.Engine;

/// <summary>A camera that the finger drags and the wheel zooms, and whose view never leaves its bounds.</summary>
public class PanCamera(string? name = null) : Camera(name)
{
    private const float DragThreshold = 20;
    private const float Friction = 6;
    private const float ZoomPerNotch = 1.12f;
    private const float ZoomRate = 14;

    private Vector2 m_pointer;
    private bool m_isTracking;
    private bool m_isDragging;
    private Vector2 m_velocity;
    private float? m_zoomTarget;

    /// <summary>The part of the world that may be seen.</summary>
    public Rect Bounds { get; set; }

    public float MinSize { get; set; } = Screen.Height / 2f / Screen.PixelsPerUnit;

    public float MaxSize { get; set; } = Screen.Height / 2f / Screen.PixelsPerUnit;

    /// <summary>While false, the finger and the wheel leave the camera alone, as when something in the world is being dragged.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The nearest position at which the whole view lies within the bounds.</summary>
    public Vector2 Clamp(Vector2 position)
    {
        var room = Vector2.Max(Vector2.Zero, (Bounds.Size - ViewRect.Size) / 2);
        return Vector2.Clamp(position, Bounds.Center - room, Bounds.Center + room);
    }

    /// <summary>Ends the glide that follows a drag.</summary>
    public void StopGliding() => m_velocity = default;

    /// <summary>Runs when the finger takes hold of the view.</summary>
    protected virtual void OnDragStart()
    {
    }

    protected override void OnFrame()
    {
        Pan();
        Zoom();
        Position = Clamp(Position);
    }

    private void Pan()
    {
        if (Input.WentDown || !TakesInput)
        {
            (m_isTracking, m_isDragging) = (Input.IsHeldOnWorld && TakesInput, false);
            (m_pointer, m_velocity) = (Input.Position, default);
        }

        if (m_isTracking && !m_isDragging && Vector2.Distance(Input.Position, m_pointer) > DragThreshold)
        {
            m_isDragging = true;
            OnDragStart();
        }

        if (m_isDragging)
        {
            var step = (m_pointer - Input.Position) / Magnification;
            m_pointer = Input.Position;
            Position += step;
            m_velocity = Glide.Track(m_velocity, step);
        }
        else
        {
            Position += Glide.Coast(ref m_velocity, Friction);
        }

        m_isTracking &= Input.IsHeld;
        m_isDragging &= Input.IsHeld;
    }

    private void Zoom()
    {
        if (TakesInput && Input.WorldWheel != 0)
        {
            m_zoomTarget = Math.Clamp((m_zoomTarget ?? OrthographicSize) / MathF.Pow(ZoomPerNotch, Input.WorldWheel), MinSize, MaxSize);
        }

        if (m_zoomTarget is not { } target)
        {
            return;
        }

        var underPointer = ScreenToWorld(Input.Position);
        OrthographicSize = float.Lerp(target, OrthographicSize, MathF.Exp(-ZoomRate * Time.RealDelta));
        if (MathF.Abs(OrthographicSize - target) < 0.01f)
        {
            (OrthographicSize, m_zoomTarget) = (target, null);
        }

        Position += underPointer - ScreenToWorld(Input.Position);
    }
}
