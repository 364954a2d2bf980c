namespace Game.Main1;

/// <summary>The base of the game's phases. The launcher makes one of every subclass.</summary>
public abstract class MainGameProcedureBase : ProcedureBase
{
    private const string RequesterKey = "scene requester";

    private Fsm<ProcedureManager>? m_ProcedureOwner;

    protected Fsm<ProcedureManager> Owner => m_ProcedureOwner ?? throw new InvalidOperationException("The procedure is not initialised.");

    /// <summary>The last request for a change of scene, which the procedure that it leads to may read again.</summary>
    protected IChangeSceneData? SceneRequest => Owner.GetData(ChangeSceneDataKey.key) as IChangeSceneData;

    public void ChangeScene(IChangeSceneData data)
    {
        Owner.SetData(ChangeSceneDataKey.key, data);
        Owner.SetData(RequesterKey, GetType());
        ChangeState<ProcedureChangeScene>(Owner);
    }

    /// <summary>Undoes the change of scene that led here, for a mode that cannot start from its request.</summary>
    protected void ReturnToPreviousScene()
    {
        if (SceneRequest is { } request && Owner.GetData(RequesterKey) is Type requester)
        {
            ChangeScene(new ChangeSceneData(request.GetSceneName(), request.GetPrevSceneName(), sceneAddtive: false, requester));
        }
    }

    protected override void OnInit(Fsm<ProcedureManager> fsm) => m_ProcedureOwner = fsm;

    protected override void OnEnter(Fsm<ProcedureManager> fsm) => App.CurrentProcedureOwner = fsm;
}
