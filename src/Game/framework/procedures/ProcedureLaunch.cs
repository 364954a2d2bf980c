namespace Game.Main1;

/// <summary>The first phase: sets up the services, then waits for the login and the anti-addiction check.</summary>
public sealed class ProcedureLaunch : MainGameProcedureBase
{
    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        if (App.Resource.ResourceMode != ResourceMode.Editor)
        {
            App.Resource.CurrentVariant = Localization.ResourceVariant;
            Log.Info("Init current variant complete.");
        }

        Log.Info("Launch");
        CrashReporter.Init(ServiceSettings.Current.CrashReportAppId);
        TDDataManager.Init();
        App.soundMgr.buildingSoundMgr.Preload();
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (App.sdkLogin is { IsLoginSuccess: true, IsAntiAddictionScucess: true })
        {
            ChangeState<ProcedureSplash>(fsm);
        }
    }
}
