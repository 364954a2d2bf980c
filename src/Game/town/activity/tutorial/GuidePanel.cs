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

    /// <summary>Puts the spotlight and the hand on a control, or on the middle of a town object's collider, moved by the step's offset.</summary>
    public void UpdateMask(Node target, bool isUI, Vector2 offset)
    {
        var area = (isUI ? target as Widget : null)?.ScreenRect.Inflate(12)
            ?? Rect.Around(ScreenCenterOf(target), new Vector2(2 * m_originMaskLen));
        area = Rect.Around(ScreenToLocal(area.Center) + offset, area.Size);
        var isRound = MathF.Abs(area.Width - area.Height) < 30;
        m_maskImg.First = new Hole(area, isRound ? MathF.Min(area.Width, area.Height) / 2 : 44);
        PlaceHandAndHintIfMoved(area, isUI);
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
}
