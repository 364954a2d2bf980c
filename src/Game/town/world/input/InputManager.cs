namespace Game.Main1;

/// <summary>Turns touches on the town's world into press, tap, release and long press of the thing under the finger.</summary>
public sealed class InputManager
{
    private const float ClickTime = 0.2f;
    private const float LongClickTime = 0.4f;

    /// <summary>How far the finger may stray during a tap or a long press, in screen pixels.</summary>
    private const float CancelDistance = 20;

    private IClick? m_currentClickObj;
    private double m_clickDownTime;
    private Vector2 m_clickDownPos;
    private bool m_awaitsLongClick;

    private bool HasStrayed => Vector2.Distance(Input.Position, m_clickDownPos) > CancelDistance;

    private double HeldTime => Time.Now - m_clickDownTime;

    public static int GetLayerPriority(string layer) => layer switch
    {
        Layer.Bubble => 99,
        Layer.Miner => 1,
        Layer.Building => 0,
        _ => -1,
    };

    /// <summary>The hit on the highest-ranking layer; among equals the first.</summary>
    public static Collider? SortRayCastHit(List<Collider> hits) => hits.MaxBy(hit => GetLayerPriority(hit.Layer));

    public void OnInit()
    {
        Input.TouchStarted += OnTouchStart;
        Input.TouchEnded += On_TouchUp;
    }

    public void OnLeave()
    {
        Input.TouchStarted -= OnTouchStart;
        Input.TouchEnded -= On_TouchUp;
        m_currentClickObj = null;
        m_awaitsLongClick = false;
    }

    public void OnUpdate(float gameDelta)
    {
        if (!m_awaitsLongClick || m_currentClickObj is not { } pressed)
        {
            return;
        }

        // Here the front-most hit counts, whatever its layer.
        var point = BuildingGameUtils.ScreenToWorld(Input.Position);
        if (Collider.At(point)?.Node.Get<IClick>() != pressed || HasStrayed)
        {
            m_awaitsLongClick = false;
        }
        else if (HeldTime >= LongClickTime)
        {
            m_awaitsLongClick = false;
            pressed.OnLongClick(point);
        }
    }

    private static IClick? TouchedBy(Touch touch) =>
        touch.IsOverUI ? null : SortRayCastHit(Collider.AllAt(BuildingGameUtils.ScreenToWorld(touch.Position)))?.Node.Get<IClick>();

    private void OnTouchStart(Touch touch)
    {
        m_currentClickObj = TouchedBy(touch);
        m_clickDownPos = touch.Position;
        m_clickDownTime = Time.Now;
        m_awaitsLongClick = m_currentClickObj != null;
        m_currentClickObj?.OnClickDown();
    }

    private void On_TouchUp(Touch touch)
    {
        var pressed = m_currentClickObj;
        m_currentClickObj = null;
        m_awaitsLongClick = false;
        if (pressed != null && TouchedBy(touch) == pressed && HeldTime < ClickTime && !HasStrayed)
        {
            pressed.OnClick();
        }

        pressed?.OnClickUp();
    }
}
