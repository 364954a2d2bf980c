namespace Game.Main1;

/// <summary>The tutorial's permanent layer: a speaker with a line, or a spotlight and a hand. Either takes every touch.</summary>
[Template(Path.Path_UIForm_GuidePanel)]
public sealed partial class GuidePanel : UGuiFormLogicBase
{
    /// <summary>The radius of the spotlight on something in the town.</summary>
    private const float m_originMaskLen = 100;

    /// <summary>How far the hand reaches from its fingertip, at the top of its pulse.</summary>
    private const float HandReach = 240;

    /// <summary>The fingertip rests beside the middle by this share of the hole, and so leaves a button's caption readable.</summary>
    private const float TipOffCenter = 0.16f;

    private const float Margin = 24;

    private string m_speaker = "";

    public Button juqingNextBtn => m_juqingNextBtn;

    /// <summary>Where on the screen the player is asked to tap; null while nothing is asked.</summary>
    public Vector2? Fingertip =>
        m_juqingPanel.Active ? m_juqingNextBtn.ScreenRect.Center : m_handRT.IsLive ? m_handRT.ScreenPosition : null;

    public void UpdateView(int guideSmallStepID)
    {
        if (TDTestGuideTable.GetData(guideSmallStepID) is not { } step)
        {
            return;
        }

        var isStory = step.guideType == (int)EGuideType.JuQing;
        (m_juqingPanel.Active, m_clickObjPanel.Active) = (isStory, !isStory);
        if (isStory)
        {
            ShowStory(step);
        }
        else
        {
            (m_clickObjText.Text, m_speaker) = (step.guideDes, "");
            SetMaskLen(0);
        }
    }

    /// <summary>Puts the spotlight and the hand on a control, or on the middle of a town object's collider.</summary>
    public void UpdateMask(Node target, bool isUI, Vector2 offset)
    {
        var area = (isUI ? target as Widget : null)?.ScreenRect.Inflate(12)
            ?? Rect.Around(ScreenCenterOf(target), new Vector2(2 * m_originMaskLen));
        area = Rect.Around(ScreenToLocal(area.Center), area.Size);
        var isRound = MathF.Abs(area.Width - area.Height) < 30;
        m_maskImg.First = new Hole(area, isRound ? MathF.Min(area.Width, area.Height) / 2 : 44);

        // Seen from afar, a thing in the town is much smaller than its spotlight, so only the very middle is sure to hit it.
        PlaceHandAndHint(area, aside: isUI ? area.Size * TipOffCenter : default, offset);
        SetMaskLen(m_originMaskLen);
    }

    /// <summary>0 closes the spotlight and takes the hand and the hint away.</summary>
    public void SetMaskLen(float len)
    {
        var isShown = len > 0;
        if (!isShown)
        {
            m_maskImg.First = default;
            m_hand.KillTweens();
        }
        else if (!m_handRT.Active)
        {
            ShowHandAni();
        }

        m_handRT.Active = isShown;

        // Unseen but still laid out, so that its size is known when the target turns up.
        m_hint.Alpha = isShown && m_clickObjText.Text != "" ? 1 : 0;
    }

    public void ShowHandAni()
    {
        m_hand.KillTweens();
        m_hand.Scaled(1.3f).ScaleTo(1, 0.5f).Looped(yoyo: true);
    }

    public void HiddleAllPanel() => m_juqingPanel.Active = m_clickObjPanel.Active = false;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        HiddleAllPanel();
    }

    private static Vector2 ScreenCenterOf(Node target) => target.Get<Collider>() is { } collider && Camera.Main is { } camera
        ? Vector2.Transform(collider.WorldCenter, camera.View)
        : target.ScreenPosition;

    private void ShowStory(TDTestGuide step)
    {
        (m_juqingNameText.Text, m_juqingText.Text) = (step.guideName, step.guideDes.Replace(@"\n", "\n"));
        m_speech.PopIn(from: 0.95f);
        if (step.guideSpinePosition.Split(',') is [var x, var y] && float.TryParse(x, out var left) && float.TryParse(y, out var up))
        {
            m_juqingSpine.At(left, up);
        }

        // A speaker who goes on talking is not loaded again, which would make them blink out for a frame.
        if (step.spinePath == "")
        {
            m_juqingSpine.Clear();
        }
        else if (step.spinePath != m_speaker)
        {
            m_juqingSpine.Show(step.spinePath);
        }

        m_speaker = step.spinePath;

        // Figures are drawn facing left, and a speaker faces the middle of the screen.
        m_juqingSpine.Scale = new Vector2(m_juqingSpine.Position.X < 0 ? -1 : 1, 1);
    }

    // The hand comes from below right unless the screen ends there. The hint lies beyond the hand, where it hides least of a dialog,
    // and a step's offset moves it off a title or a picture that it would still cover there; it stays on the screen.
    private void PlaceHandAndHint(Rect hole, Vector2 aside, Vector2 offset)
    {
        var screen = Rect;
        var middle = hole.Center;
        var distance = MathF.Max(hole.Height / 2 + Margin, aside.Y + HandReach) + m_hint.Size.Y / 2;
        var isFromLeft = middle.X + aside.X + HandReach > screen.Max.X;
        var isFromAbove = middle.Y - distance - m_hint.Size.Y / 2 - Margin < screen.Y;
        var towardsHand = new Vector2(isFromLeft ? -1 : 1, isFromAbove ? 1 : -1);
        m_handRT.Position = middle + aside * towardsHand;
        m_handRT.Scale = towardsHand with { Y = -towardsHand.Y };

        var slack = MathF.Max(0, (screen.Width - m_hint.Size.X) / 2 - Margin);
        var rise = MathF.Max(0, (screen.Height - m_hint.Size.Y) / 2 - Margin);
        m_hint.At(Math.Clamp(middle.X + offset.X, -slack, slack), Math.Clamp(middle.Y + distance * towardsHand.Y + offset.Y, -rise, rise));
    }
}
