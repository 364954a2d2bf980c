/*
 * Scrolls a content widget by moving its position, which is also where the offset is read from. A
 * drag moves the content at once and adds up its steps in m_dragged, while the wheel only changes
 * the velocity. OnFrame then tracks the velocity during a drag, springs an overshot view back, or
 * lets the content coast. Velocity and steps use X alone, whichever axis scrolls.
 */
namespace Brackmoor.Engine;

/// <summary>A clipped window on a larger content, moved by drag, inertia and wheel along one axis.</summary>
public class ScrollView : Widget, IDragHandler
{
    private const float Friction = 4;
    private const float SpringRate = 14;
    private const float PixelsPerNotch = 130;
    private const float ThumbWidth = 8;
    private static readonly Color s_thumbColor = new(0.35f, 0.18f, 0.12f, 0.35f);

    private bool m_isDragging;
    private float m_dragged;
    private Vector2 m_velocity;

    public ScrollView(Widget content, bool horizontal = false)
    {
        IsHorizontal = horizontal;
        Content = Add(content.Pin(horizontal ? Anchor.Left : Anchor.Top));
        (CatchesPointer, ClipsChildren) = (true, true);
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    public bool IsHorizontal { get; }

    /// <summary>How far the view is from the content's start, in pixels.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.Position.X : Content.Position.Y;
        set
        {
            if (value != Offset)
            {
                Content.Position = IsHorizontal ? new Vector2(-value, 0) : new Vector2(0, value);
                Scrolled?.Invoke();
            }
        }
    }

    public float MaxOffset => MathF.Max(0, Along(Content.Rect.Size) - Along(Rect.Size));

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    public void StopMovement() => m_velocity = default;

    public void ScrollToStart()
    {
        StopMovement();
        Offset = 0;
    }

    /// <summary>Scrolls as little as it takes to bring something of the content wholly into view.</summary>
    public void Reveal(Widget item)
    {
        var (view, rect) = (ScreenRect, item.ScreenRect);
        // How far the item sticks out past the view's near and far edges; a negative value means
        // that it does not. At offset 200, an item 40 past the near edge gives 200 - 40 = 160.
        var (before, beyond) = IsHorizontal ? (view.X - rect.X, rect.Max.X - view.Max.X) : (rect.Max.Y - view.Max.Y, view.Y - rect.Y);
        StopMovement();
        Offset = Math.Clamp(Offset - MathF.Max(0, before) + MathF.Max(0, beyond), 0, MaxOffset);
    }

    void IDragHandler.OnBeginDrag(Drag drag) => (m_isDragging, m_velocity) = (true, default);

    void IDragHandler.OnDrag(Drag drag)
    {
        var step = IsHorizontal ? -drag.Delta.X : drag.Delta.Y;
        m_dragged += step;
        // Past either end the content follows at a third, so a step of 30 moves it 10. The
        // velocity is still tracked from the full steps.
        Offset += Overshoot == 0 ? step : step / 3;
    }

    void IDragHandler.OnEndDrag(Drag drag) => m_isDragging = false;

    internal void TurnWheel(float notches) => m_velocity.X -= notches * PixelsPerNotch * Friction;

    protected override void OnFrame()
    {
        if (m_isDragging)
        {
            m_velocity = Glide.Track(m_velocity, new Vector2(m_dragged, 0));
        }
        else if (Overshoot != 0)
        {
            StopMovement();
            // The exponential keeps the return independent of the frame rate: a RealDelta of 1/60
            // closes about 21% of the gap. It would only creep up to the end, so the last half
            // pixel is taken at once.
            Offset -= MathF.Abs(Overshoot) < 0.5f ? Overshoot : Overshoot * (1 - MathF.Exp(-SpringRate * Time.RealDelta));
        }
        else
        {
            var free = Offset + Glide.Coast(ref m_velocity, Friction).X;
            Offset = Math.Clamp(free, 0, MaxOffset);
            // A clamped offset means that the coast has hit an end; a new press also catches the
            // moving content.
            if (Offset != free || Input.WentDown)
            {
                StopMovement();
            }
        }

        m_dragged = 0;
    }

    protected override void OnDisable() => (m_isDragging, m_velocity) = (false, default);

    // The thumb tells that there is more to see, even when the content happens to end at a whole row.
    protected override void Draw(DrawList list)
    {
        if (MaxOffset < 1)
        {
            return;
        }

        var rect = Rect;
        // With 400 of 1600 in view the share is 0.25: the thumb is 100 long and, at the largest
        // offset of 1200, starts at 300 and so ends with the view.
        var share = Along(rect.Size) / Along(Content.Rect.Size);
        var (start, length) = (Offset * share, Along(rect.Size) * share);
        list.Fill(
            IsHorizontal
                ? new Rect(rect.X + start, rect.Y, length, ThumbWidth)
                : new Rect(rect.Max.X - ThumbWidth, rect.Max.Y - start - length, ThumbWidth, length),
            s_thumbColor);
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
