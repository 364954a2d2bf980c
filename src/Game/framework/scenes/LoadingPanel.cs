namespace Game.Main1;

/// <summary>Covers a change of scene, shows the progress of the mode being entered, and closes itself when that is done.</summary>
[Template(Path.UIForm_LoadingPanel)]
public sealed partial class LoadingPanel : UGuiFormLogicBase
{
    /// <summary>The share of the bar that stands for the scene, which is loaded before the mode starts counting.</summary>
    private const float PercentPreload = 0.3f;

    /// <summary>The share of the bar that the final fill adds in a second.</summary>
    private const float PercentSmoothSwitch = 0.2f;

    private const float PollSeconds = 0.1f;

    private ILoadingProcedure? m_loadingProcedure;
    private float m_progressValue;
    private float m_time;
    private bool m_isStartEndSmoothProgress;

    /// <summary>The open panel, to which a mode hands itself when it is entered.</summary>
    public static LoadingPanel? Current => App.UI.GetUIForm(Path.UIForm_LoadingPanel) as LoadingPanel;

    public void StartLaunchSceneObjects(ILoadingProcedure source) => m_loadingProcedure = source;

    /// <summary>Empties the bar and waits for the next mode.</summary>
    public void Restart()
    {
        (m_loadingProcedure, m_time, m_isStartEndSmoothProgress) = (null, 0, false);
        ShowProgress(0);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Restart();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_loadingProcedure is not { } source)
        {
            return;
        }

        if (m_isStartEndSmoothProgress)
        {
            FillUp(source, elapseSeconds);
        }
        else if ((m_time += realElapseSeconds) > PollSeconds)
        {
            m_time = 0;
            ShowProgress(source.OnLoadGameObjectsAskProgress() + PercentPreload);
            m_isStartEndSmoothProgress = source.OnLoadGameObjectsAskFinish();
        }
    }

    private void FillUp(ILoadingProcedure source, float seconds)
    {
        // The small extra lets the bar end even while the game's time stands still.
        ShowProgress(m_progressValue + PercentSmoothSwitch * (seconds + 0.0001f));
        if (m_progressValue >= 1)
        {
            m_loadingProcedure = null;
            Guard.Run(source.OnLoadPanelClose);
            CloseSelf();
            Dissolve();
        }
    }

    private void ShowProgress(float value) => m_progressSlider.Value = m_progressValue = Math.Clamp(value, 0, 1);
}
