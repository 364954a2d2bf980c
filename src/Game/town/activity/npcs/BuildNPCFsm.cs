namespace Game.Main1;

/// <summary>Owns the state machine that lets one NPC rest and stroll by turns.</summary>
public sealed class BuildNPCFsm
{
    private readonly EntityNPC m_EntityNPC;
    private readonly Fsm<BuildNPCFsm> m_fsm;

    public BuildNPCFsm(EntityNPC entity)
    {
        m_EntityNPC = entity;
        m_fsm = App.Fsm.CreateFsm($"BuildNPCFsm_{entity.GetNPCID()}_{Rng.NewGuid()}", this, new BuildNPCIdleState(), new BuildNPCMoveState());
        m_fsm.Start<BuildNPCIdleState>();
    }

    public void DestroyFsm() => App.Fsm.DestroyFsm(m_fsm);

    public Skeleton GetAnimator() => m_EntityNPC.GetAnimator();

    public Vector2 GetEntityPos() => m_EntityNPC.Position;

    public void ChangeEntitySpriteOrderLayer(int layer) => m_EntityNPC.SetOrderLayer(layer);

    public void SetEntityPos(Vector2 pos)
    {
        m_EntityNPC.FaceToTargetDir(pos);
        m_EntityNPC.Position = pos;
    }
}
