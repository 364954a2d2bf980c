/*
 * Joins one NPC entity to its idle and move states, which act on the entity through the forwarding
 * methods here. The entity creates it when shown and calls DestroyFsm when hidden.
 */
namespace Game.Main1;

/// <summary>Owns the state machine that lets one NPC rest and stroll by turns.</summary>
public sealed class BuildNPCFsm
{
    private readonly EntityNPC m_EntityNPC;
    private readonly Fsm<BuildNPCFsm> m_fsm;

    public BuildNPCFsm(EntityNPC entity)
    {
        // Must precede Start, since entering idle plays a clip through this field.
        m_EntityNPC = entity;
        // The NPC id is only a role number, so the GUID keeps names distinct when a role appears
        // again.
        var name = $"BuildNPCFsm_{entity.GetNPCID()}_{Rng.NewGuid()}";
        m_fsm = App.Fsm.CreateFsm(name, this, new BuildNPCIdleState(), new BuildNPCMoveState());
        m_fsm.Start<BuildNPCIdleState>();
    }

    public void DestroyFsm() => App.Fsm.DestroyFsm(m_fsm);

    public Figure GetAnimator() => m_EntityNPC.GetAnimator();

    public void ChangeEntitySpriteOrderLayer(int layer) => m_EntityNPC.SetOrderLayer(layer);

    public void PlayAnimation(string name) => m_EntityNPC.PlayAnimation(name);

    public Vector2 GetEntityPos() => m_EntityNPC.WorldPosition;

    public void SetEntityPos(Vector2 pos) => m_EntityNPC.WalkTo(pos);
}
