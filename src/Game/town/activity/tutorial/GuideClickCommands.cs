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

/// <summary>Waits for a release on a control, and clicks it.</summary>
public sealed class GuideUIClickCommand(Node target) : IGuideClickBaseCommand(target)
{
    public override bool IsClickTargetObj()
    {
        var isHit = UIRay.All(Input.Position).Contains(m_targetObj);
        if (isHit)
        {
            m_targetObj.Get<Button>()?.Click();
        }

        return isHit;
    }
}

/// <summary>Waits for a release on something in the town, whatever stands in front of it, and taps it.</summary>
public sealed class Guide2DClickCommand(Node target) : IGuideClickBaseCommand(target)
{
    public override bool IsClickTargetObj()
    {
        var isHit = Collider.AllAt(BuildingGameUtils.ScreenToWorld(Input.Position)).Exists(hit => hit.Node == m_targetObj);
        if (isHit)
        {
            m_targetObj.Get<IClick>()?.OnClick();
        }

        return isHit;
    }
}
