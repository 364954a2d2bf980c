/*
 * Starts the resource setup on entry and polls a flag on each update until the callback has set
 * it.
 */
namespace Game.Main1;

/// <summary>Waits until the packaged resources are ready.</summary>
public sealed class ProcedureInitResources : MainGameProcedureBase
{
    private bool m_InitResourcesComplete;

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        // Cleared before the call, because clearing it afterwards could wipe out a callback that
        // had already run.
        m_InitResourcesComplete = false;
        App.Resource.InitResources(() =>
        {
            m_InitResourcesComplete = true;
            Log.Info("Init resources complete.");
        });
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_InitResourcesComplete)
        {
            ChangeState<ProcedurePreload>(fsm);
        }
    }
}
