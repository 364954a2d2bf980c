namespace Game.Main1;

/// <summary>Puts up the loading panel, clears the last mode away, loads the next scene and hands over to its procedure.</summary>
public sealed class ProcedureChangeScene : MainGameProcedureBase
{
    private static readonly int[] s_events =
    [
        LoadSceneSuccessEventArgs.EventId,
        LoadSceneFailureEventArgs.EventId,
        LoadSceneUpdateEventArgs.EventId,
        OpenUIFormSuccessEventArgs.EventId,
    ];

    private IChangeSceneData? m_ChangeSceneData;
    private bool m_isLoadingPanelOpen;
    private bool m_isSceneLoaded;

    private IChangeSceneData Request => m_ChangeSceneData ?? throw new InvalidOperationException("No change of scene has been asked for.");

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ChangeSceneData = SceneRequest;
        Array.ForEach(s_events, id => App.Event.Subscribe(id, OnEngineEvent));
        if (Request.IsUnloadUIForm())
        {
            App.UI.CloseGroup(Request.GetPrevSceneName());
        }

        if (Request.IsUnloadEntity())
        {
            App.Entity.HideGroup(Request.GetPrevSceneName());
        }

        // The forms that were on their way have been cancelled, and would never lower the mask that they raised.
        App.ClearTopMask();
        ShowLoadingPanel();
        m_isSceneLoaded = App.Scene.SceneIsLoaded(Request.GetSceneAssets());
        if (!m_isSceneLoaded)
        {
            App.Scene.LoadScene(Request.GetSceneAssets(), this);
        }

        TrySwitch();
    }

    protected override void OnLeave(Fsm<ProcedureManager> fsm, bool isShutdown)
    {
        Array.ForEach(s_events, id => App.Event.Unsubscribe(id, OnEngineEvent));
        if (!m_isSceneLoaded)
        {
            // A newer request has overtaken this one.
            App.Scene.UnloadScene(Request.GetSceneAssets());
        }
    }

    // The last change may have left the panel up, or on its way. A second one would be handed no mode, and stay for ever.
    private void ShowLoadingPanel()
    {
        m_isLoadingPanelOpen = LoadingPanel.Current is not null;
        if (m_isLoadingPanelOpen)
        {
            LoadingPanel.Current?.Restart();
        }
        else if (App.UI.IsLoadingUIForm(Path.UIForm_LoadingPanel))
        {
            App.ShowHiddleTopMask(true);
        }
        else
        {
            App.OpenUIForm(Path.UIForm_LoadingPanel, UIGroup.TopPanel);
        }
    }

    private void OnEngineEvent(object? sender, GameEventArgs e)
    {
        switch (e)
        {
            case OpenUIFormSuccessEventArgs { AssetName: Path.UIForm_LoadingPanel }:
                App.RemoveTitleBackdrop();
                m_isLoadingPanelOpen = true;
                TrySwitch();
                break;
            case LoadSceneSuccessEventArgs loaded when loaded.UserData == this:
                m_isSceneLoaded = true;
                TrySwitch();
                break;
            case LoadSceneUpdateEventArgs update when update.UserData == this:
                Log.Info($"Load scene '{update.AssetName}' update, progress '{update.Progress:P2}'.");
                break;
            case LoadSceneFailureEventArgs failure when failure.UserData == this:
                Log.Error($"Load scene '{failure.AssetName}' failure, error message '{failure.ErrorMessage}'.");
                break;
        }
    }

    private void TrySwitch()
    {
        if (!m_isLoadingPanelOpen || !m_isSceneLoaded)
        {
            return;
        }

        if (!Request.GetSceneAdditive() && Request.GetPrevSceneName() != Request.GetSceneName())
        {
            App.Scene.UnloadScene(Request.GetPrevSceneAssets());
        }

        ChangeState(Owner, Request.GetSceneProcedure());
    }
}
