namespace Game.Main1;

// Finding what a step wants tapped, and keeping it in view and under the spotlight.
public sealed partial class GuideManager
{
    /// <summary>No panel or building takes this long to appear, once nothing is loading.</summary>
    private const float TargetLostSeconds = 3;

    private readonly HashSet<int> m_lostStepIDs = [];
    private IGuideClickBaseCommand? m_clickCommand;

    /// <summary>How long the target has been searched for in vain.</summary>
    private float m_findTargetTimer;

    /// <summary>What the running step wants tapped; null until it has been found.</summary>
    public Node? targetObj => m_clickCommand?.m_targetObj;

    private static bool IsUITarget(TDTestGuide step) => step.guideTargetPath.Contains("RootCanvas");

    private static void FocusIfAsked(TDTestGuide step, Node target)
    {
        if (step.isFocusTargetObj == 1)
        {
            App.cameraGroup?.MoveCameraToTargetPosImmediately(target.WorldPosition);
        }
    }

    private bool IsPointerOnGuide() => guidePanel is { } panel && UIRay.Top(Input.Position)?.IsWithin(panel) == true;

    private void CreateCommand(TDTestGuide step)
    {
        if (step.guideType == (int)EGuideType.JuQing && guidePanel is { } panel)
        {
            Use(new GuideJuQingClickCommand(panel.juqingNextBtn));
            if (step.guideTargetPath != "" && Stage.Find(step.guideTargetPath) is { } subject)
            {
                FocusIfAsked(step, subject);
            }
        }
    }

    /// <summary>False once the target has been missing for too long.</summary>
    private bool FollowTarget(TDTestGuide step, float gameDelta)
    {
        if (targetObj is not { IsLive: true })
        {
            FindTargetObj(step);
        }

        if (targetObj is not { } target)
        {
            guidePanel?.SetMaskLen(0);
            m_findTargetTimer += App.Resource.IsIdle ? gameDelta : 0;
            return m_findTargetTimer < TargetLostSeconds;
        }

        m_findTargetTimer = 0;
        if (step.guideType != (int)EGuideType.JuQing)
        {
            UpdateMaskPosition(step, target);
        }

        return true;
    }

    // The chapter's first steps open the way to the target anew. If that does not help, the fault must not lock the game for good.
    private void OnTargetLost(TDTestGuide step)
    {
        RewindChapter();
        if (!m_lostStepIDs.Add(step.guideSmallStepID))
        {
            Log.Error($"引导错误,找不到目标:{step.guideSmallStepID} {step.guideTargetPath}");
            CloseChapter(step.guideBigStepID);
            BackToBuildScene();
        }
    }

    private void FindTargetObj(TDTestGuide step) => Use(Stage.Find(step.guideTargetPath) switch
    {
        null => null,
        var target when IsUITarget(step) => new GuideUIClickCommand(target),
        var target => new Guide2DClickCommand(target),
    });

    private void UpdateMaskPosition(TDTestGuide step, Node target)
    {
        FocusIfAsked(step, target);
        if (target is Widget widget)
        {
            widget.GetInParents<ScrollView>()?.Reveal(widget);
        }

        guidePanel?.UpdateMask(target, IsUITarget(step), step.bubbleOffsetPos);
    }

    private void DropTarget()
    {
        Use(null);
        m_findTargetTimer = 0;
    }

    private void Use(IGuideClickBaseCommand? command)
    {
        m_clickCommand?.OnFinished();
        m_clickCommand = command;
        command?.OnInit();
    }
}
