/*
 * Darkens the screen around a circular hole and filters taps by the target widget. Init and
 * InitTwoTarget aim first, which measures the target, then shrink the hole for half a second
 * behind a mask that catches every tap, and finally lift the mask and let the hole pulse.
 * InitAsNoBlack skips drawing and motion and keeps the tap filter alone. The tweens share
 * m_CurrentRadius and the holes through SetRadius, so a new start first has to stop the old ones.
 */
namespace Game.Main1;

/// <summary>A spotlight that closes in on a widget, pulses there, and lets taps through only on that widget.</summary>
public sealed class CircleShaderControl : Spotlight
{
    private const float OpeningRadius = 2000;
    private const float PulseShare = 0.15f;

    /// <summary>Keeps every tap out while the hole closes in.</summary>
    private readonly Widget m_MaskUI = new Widget { CatchesPointer = true }.Stretch().Hidden();

    private Widget? m_Target;
    private Vector2 m_Center;
    private Vector2? m_Center2;
    private float m_Radius;
    private float m_CurrentRadius;
    private bool m_IsNeedBlackMask = true;

    public CircleShaderControl() => Add(m_MaskUI);

    public void Init(Widget target)
    {
        Aim(target, null);
        // Has to follow Aim, which measures the target and overwrites m_Radius.
        m_Radius = target.Name == "BtnBg" ? 250 : m_Radius;
        ShowGuideAnimation(OpeningRadius);
    }

    public void InitTwoTarget(Widget target, Vector2 targe2Pos)
    {
        Aim(target, targe2Pos);
        // Reads m_Center, so Aim comes first. Both holes share one radius, fitted to the first
        // target.
        ShowGuideAnimation(GetCurrentRadius(m_Center));
    }

    /// <summary>Filters the taps without darkening anything.</summary>
    public void InitAsNoBlack(Widget target)
    {
        // A closing tween left running would keep the mask up, and with it taps on the target
        // blocked, until it ended.
        EndGuide();
        (m_Target, m_IsNeedBlackMask) = (target, false);
    }

    public void EndGuide()
    {
        m_MaskUI.Active = false;
        this.KillTweens();
    }

    /// <summary>
    /// A point on the target counts as outside this widget, so the tap passes it by; with no
    /// target, the base test alone decides.
    /// </summary>
    public override bool ContainsScreenPoint(Vector2 point) =>
        base.ContainsScreenPoint(point) && m_Target?.ContainsScreenPoint(point) != true;

    protected override void Draw(DrawList list)
    {
        if (m_IsNeedBlackMask)
        {
            base.Draw(list);
        }
    }

    private void Aim(Widget target, Vector2? second)
    {
        EndGuide();
        (m_Target, m_IsNeedBlackMask) = (target, true);
        (m_Center, m_Center2) = (GetCenterPos(target), second);
    }

    private Vector2 WorldToCanvasPos(Vector2 screenPoint) => ScreenToLocal(screenPoint);

    /// <summary>Also fits the resting radius round the target.</summary>
    private Vector2 GetCenterPos(Widget target)
    {
        var (min, max) = (WorldToCanvasPos(target.ScreenRect.Min), WorldToCanvasPos(target.ScreenRect.Max));
        // Half the diagonal, so that the circle passes through the corners: a 300 by 400 target
        // gets 250.
        m_Radius = Vector2.Distance(min, max) / 2;
        return (min + max) / 2;
    }

    /// <summary>A radius that leaves none of the screen dark.</summary>
    private float GetCurrentRadius(Vector2 center) =>
        MathF.Max(m_CurrentRadius, (Vector2.Abs(center - Rect.Center) + Rect.Size / 2).Length());

    private void ShowGuideAnimation(float fromRadius)
    {
        m_MaskUI.Active = true;
        SetRadius(fromRadius);
        // Each call starts from the radius the last one left, so the hole closes faster than
        // linearly: from 2000 towards 100, shares of 0.1 and 0.2 give 1810 and then 1468. Share 1
        // lands exactly on m_Radius.
        this.TweenValue(0, 1, 0.5f, share => SetRadius(float.Lerp(m_CurrentRadius, m_Radius, share))).Then(StartYoYo);
    }

    private void StartYoYo()
    {
        m_MaskUI.Active = false;
        this.TweenValue(m_Radius, m_Radius * (1 + PulseShare), 1, SetRadius).Looped(yoyo: true);
    }

    private void SetRadius(float radius)
    {
        m_CurrentRadius = radius;
        First = Hole.Circle(m_Center, radius);
        Second = m_Center2 is { } center ? Hole.Circle(center, radius) : default;
    }
}
