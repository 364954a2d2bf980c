namespace Game.Main1;

/// <summary>The first phase: sets up the services once the player has consented, then waits for the login and the anti-addiction check.</summary>
public sealed class ProcedureLaunch : MainGameProcedureBase
{
    private bool m_areServicesStarted;

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        if (App.Resource.ResourceMode != ResourceMode.Editor)
        {
            App.Resource.CurrentVariant = Localization.ResourceVariant;
            Log.Info("Init current variant complete.");
        }

        Log.Info("Launch");
        App.soundMgr.buildingSoundMgr.Preload();
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // The consent screen promises that nothing is reported, counted or loaded for the player who has not agreed.
        if (!m_areServicesStarted && PrivateScene.IsAccepted)
        {
            m_areServicesStarted = true;
            CrashReporter.Init(ServiceSettings.Current.CrashReportAppId);
            TDDataManager.Init();
            App.adManager.InitAdSDK();
        }

        if (App.sdkLogin is { IsLoginSuccess: true, IsAntiAddictionScucess: true })
        {
            ChangeState<ProcedureSplash>(fsm);
        }
    }
}
