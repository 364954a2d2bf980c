namespace Game.Main1;

/// <summary>Decides, at each release of the pointer, whether a step's tap has been made.</summary>
public abstract class IGuideClickBaseCommand(Node target)
{
    public Node m_targetObj => target;

    public virtual void OnInit()
    {
    }

    public virtual void OnFinished()
    {
    }

    /// <summary>The pointer went down.</summary>
    public virtual void OnPress()
    {
    }

    /// <summary>The mask keeps every touch from the game, so a command that answers true has passed the tap on itself.</summary>
    public abstract bool IsClickTargetObj();
}

/// <summary>Waits for the "next" button of a story line.</summary>
public sealed class GuideJuQingClickCommand(Button nextBtn) : IGuideClickBaseCommand(nextBtn)
{
    private bool m_isClickBtn;

    public override void OnInit() => nextBtn.Clicked += OnBtnClick;

    public override void OnFinished() => nextBtn.Clicked -= OnBtnClick;

    public override bool IsClickTargetObj() => m_isClickBtn;

    private void OnBtnClick() => m_isClickBtn = true;
}

/// <summary>Waits for a tap on the target through the mask, and passes it on.</summary>
/// <remarks>As on a button, the tap is a press on the target and its release on it: a finger that went down elsewhere and slid
/// onto the target taps nothing.</remarks>
public abstract class GuideTargetClickCommand(Node target) : IGuideClickBaseCommand(target)
{
    private bool m_isPressedOnTarget;

    public override void OnPress() => m_isPressedOnTarget = IsPointerOnTarget();

    public override bool IsClickTargetObj()
    {
        var isTap = m_isPressedOnTarget && IsPointerOnTarget();
        if (isTap)
        {
            PassOn();
        }

        return isTap;
    }

    protected abstract bool IsPointerOnTarget();

    protected abstract void PassOn();
}

/// <summary>Waits for a tap on a control, and clicks it.</summary>
public sealed class GuideUIClickCommand(Node target) : GuideTargetClickCommand(target)
{
    protected override bool IsPointerOnTarget() => UIRay.All(Input.Position).Contains(m_targetObj);

    protected override void PassOn() => m_targetObj.Get<Button>()?.Click();
}

/// <summary>Waits for a tap on something in the town, whatever stands in front of it, and taps it.</summary>
public sealed class Guide2DClickCommand(Node target) : GuideTargetClickCommand(target)
{
    protected override bool IsPointerOnTarget() =>
        Collider.AllAt(BuildingGameUtils.ScreenToWorld(Input.Position)).Exists(hit => hit.Node == m_targetObj);

    protected override void PassOn() => m_targetObj.Get<IClick>()?.OnClick();
}
