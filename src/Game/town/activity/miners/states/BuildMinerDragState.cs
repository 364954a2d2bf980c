/*
 * Shows a miner in the idle pose on the held-miner layer while it is dragged, until a dig, walk or
 * idle command ends the state; drag and cheer commands fall through to the empty base handlers.
 */
namespace Game.Main1;

/// <summary>The miner hangs from the player's finger, which the entity follows by itself.</summary>
public sealed class BuildMinerDragState() : BuildMinerStateBase(EBuildMinerState.Drag)
{
    public override void GoToDigImmediately() => ChangeTo<BuildMinerDigState>();

    public override void ChangeToIdleState() => ChangeTo<BuildMinerIdleState>();

    public override void GoToDig() => ChangeTo<BuildMinerGoToLodeDigPosState>();

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        Miner.PlayAnimation("idle");
        Miner.SetEntityOrderLayer(TownOrder.HeldMiner);
    }

    protected override void OnLeave(Fsm<BuildMinerFsm> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        // Replaces the held layer set in OnEnter, whichever state comes next.
        Miner.UpdateEntitySpriteOrderLayer();
    }
}
