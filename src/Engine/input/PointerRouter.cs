namespace Brackmoor.Engine;

/// <summary>A widget that reacts to being pressed and tapped.</summary>
public interface IPressHandler
{
    void OnPress();

    /// <summary>The press is over; it was a tap if it ended on the widget and no drag took it.</summary>
    void OnRelease(bool isTap);
}

/// <summary>A widget that can be dragged; a drag goes to the nearest one under the finger that wants it.</summary>
public interface IDragHandler
{
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(Drag drag);

    void OnEndDrag(Drag drag);

    void OnDrag(Drag drag);
}

/// <summary>One moment of a drag, in screen pixels.</summary>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta)
{
    /// <summary>The front-most widget under the finger: at the end of the drag, the one dropped on.</summary>
    public Widget? Under => UIRay.Top(Position);
}

/// <summary>Turns one touch of the interface into a tap or a drag.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 20;

    private Widget? m_touched;
    private IPressHandler? m_pressed;
    private IDragHandler? m_dragged;
    private Vector2 m_start;
    private Vector2 m_last;

    public void Press(Vector2 position, Widget? under)
    {
        m_start = m_last = position;
        m_touched = under is { IsInteractable: true } ? under : null;
        m_pressed = m_touched?.GetInParents<IPressHandler>();
        m_pressed?.OnPress();
    }

    public void Move(Vector2 position)
    {
        if (m_touched is not null && Vector2.Distance(position, m_start) > DragThreshold)
        {
            BeginDrag(m_touched, position);
        }

        if (m_dragged is not null && position != m_last)
        {
            var delta = position - m_last;
            m_last = position;
            m_dragged.OnDrag(new Drag(m_start, position, delta));
        }
    }

    public void Release(Vector2 position, Widget? under)
    {
        var (pressed, dragged) = (m_pressed, m_dragged);
        (m_touched, m_pressed, m_dragged) = (null, null, null);
        Guard.Run(() => dragged?.OnEndDrag(new Drag(m_start, position, default)));
        Guard.Run(() => pressed?.OnRelease(under is { IsInteractable: true } && under.GetInParents<IPressHandler>() == pressed));
    }

    private void BeginDrag(Widget touched, Vector2 position)
    {
        m_touched = null;
        for (Node? node = touched; node is { IsLive: true }; node = node.Parent)
        {
            if (node.Get<IDragHandler>() is { } handler && handler.WantsDrag(position - m_start))
            {
                m_pressed?.OnRelease(isTap: false);
                (m_pressed, m_dragged) = (null, handler);
                handler.OnBeginDrag(new Drag(m_start, position, default));
                return;
            }
        }
    }
}
