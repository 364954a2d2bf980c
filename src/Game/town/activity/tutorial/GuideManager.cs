namespace Game.Main1;

/// <summary>Runs the tutorial: chapters ("big steps") of story lines and forced taps, one chapter at a time.</summary>
public sealed partial class GuideManager
{
    private const int ChapterStart = 1;
    private const int ChapterEnd = 2;

    private TDTestGuide? m_curGuideConfig;
    private bool m_isInit;

    /// <summary>The step that runs, if any.</summary>
    public TDTestGuide? CurrentStep => m_curGuideConfig;

    /// <summary>Whether a chapter runs or waits for its turn.</summary>
    public bool HasStepsLeft => m_waitGuideIndex < m_waitGuideIDList.Count;

    public GuidePanel? guidePanel => App.UI.GetUIForm(Path.Path_UIForm_GuidePanel) as GuidePanel;

    private static bool IsInTown => App.Procedure.CurrentProcedure is ProcedureBuildingGame && LoadingPanel.Current is null;

    /// <summary>A chapter never breaks into a gesture, a video, a panel on its way or the showing of a reward.</summary>
    private static bool IsPlayerFree =>
        !Input.IsHeld
        && UIRay.Top(Screen.Size / 2) is not { EffectiveOrder: >= App.OverlayOrder }
        && !App.UI.HasUIForm(Path.UIForm_GetRewardPanel);

    /// <summary>Takes up the stored queue, or begins the tutorial if none was ever stored; only the first call acts.</summary>
    public void OnInit()
    {
        if (!m_isInit && GameSetting.isOpenGuide)
        {
            m_isInit = true;
            if (!ParseWaitGuideIDListData())
            {
                AddWaitGuideID(GuideSteps.Welcome);
            }
        }
    }

    /// <summary>Queues the step's chapter, which begins in the first update that finds the player free in the town.</summary>
    public void StartGuide(int guideSmallStepID)
    {
        if (GameSetting.isOpenGuide)
        {
            // Entering the town can start a chapter before anything else has read the stored queue.
            OnInit();
            AddWaitGuideID(guideSmallStepID);
        }
    }

    public bool IsGuiding() => m_curGuideConfig is not null;

    public void OnUpdate(float gameDelta)
    {
        if (m_curGuideConfig is { } step)
        {
            UpdateStep(step, gameDelta);
        }

        while (!IsGuiding() && HasStepsLeft && IsInTown && IsPlayerFree)
        {
            StartNextGuide();
        }
    }

    private void UpdateStep(TDTestGuide step, float gameDelta)
    {
        if (!IsInTown)
        {
            RewindChapter();
        }
        else if (!FollowTarget(step, gameDelta))
        {
            OnTargetLost(step);
        }
        else if (Input.WentDown)
        {
            m_clickCommand?.OnPress();
        }
        else if (Input.WentUp && IsPointerOnGuide() && m_clickCommand?.IsClickTargetObj() == true)
        {
            FinishCurrentGuide(step);
        }
    }

    private void StartNextGuide()
    {
        var stepID = m_waitGuideIDList[m_waitGuideIndex];
        if (TDTestGuideTable.GetData(stepID) is not { } step)
        {
            m_waitGuideIDList.Remove(stepID);
        }
        else if (IsGuided(stepID) || (m_waitGuideIndex == 0 && !GuideLessons.CanBeTaught(step.guideBigStepID)))
        {
            CloseChapter(step.guideBigStepID);
        }
        else
        {
            RunStep(step);
        }
    }

    private void RunStep(TDTestGuide step)
    {
        m_curGuideConfig = step;
        if (step.isKeyFram == ChapterStart)
        {
            TDDataManager.CustomEvent("Guide", "GuideStart", step.guideBigStepID);
        }

        GrantItems(step);
        if (step.isCloseAllPanelAndBackToMain == 1)
        {
            BackToBuildScene();
        }

        guidePanel?.UpdateView(step.guideSmallStepID);
        CreateCommand(step);
    }

    private void FinishCurrentGuide(TDTestGuide step)
    {
        StopStep();
        if (step.isKeyFram == ChapterEnd)
        {
            TDDataManager.CustomEvent("Guide", "GuideEnd", step.guideBigStepID);
            CloseChapter(step.guideBigStepID);
        }
        else if (++m_waitGuideIndex < m_waitGuideIDList.Count)
        {
            StartNextGuide();
        }
        else
        {
            // The table marks no step as this chapter's last.
            Log.Error($"引导错误,index:{m_waitGuideIndex} {string.Join(',', m_waitGuideIDList)}");
        }
    }

    /// <summary>The chapter begins again, as it would after a restart.</summary>
    private void RewindChapter()
    {
        StopStep();
        m_waitGuideIndex = 0;
    }

    private void StopStep()
    {
        DropTarget();
        m_curGuideConfig = null;
        guidePanel?.HiddleAllPanel();
    }

    private static void BackToBuildScene()
    {
        BuildingGameUtils.BussinessLogic.putBuildingManager.m_CurrentDragEntityBuilding?.CancelCreateBuilding();
        foreach (var form in App.UI.GetUIGroup(nameof(UIGroup.BuildGame))?.Forms.ToArray() ?? [])
        {
            if (form is not MainPanel || Utils.IsUIFormClosing(form))
            {
                App.UI.CloseUIForm(form);
            }
        }

        MainPanel.OpenSubPanel(Path.UIForm_MainPanel);
    }
}
