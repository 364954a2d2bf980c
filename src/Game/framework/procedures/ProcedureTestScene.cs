using System.Collections;

namespace Game.Main1;

/// <summary>An entrance for trying things out in isolation: the test panel, and after a moment the guide engine.</summary>
public sealed class ProcedureTestScene : MainGameProcedureBase
{
    public const string TestPanelAsset = "Assets/_Test/TestPanel.prefab";

    private const float GuideDelaySeconds = 3;

    protected override void OnEnter(Fsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        App.OpenUIForm(TestPanelAsset, UIGroup.BuildGame);
        App.taskHost.StartRoutine(StartGuides());
    }

    private static IEnumerator StartGuides()
    {
        yield return Routines.Wait(GuideDelaySeconds);
        GuideMgr.S.StartGuideTrack();
    }
}
