/*
 * Looks up the lode slot saved for the miner, walks the miner there at speed 3 and then changes to
 * digging. OnEnter plans the route, OnUpdate advances it through WalkThen, and OnLeave restores
 * the animation speed. A drag or idle command breaks the walk off.
 */
namespace Game.Main1;

/// <summary>The miner hurries to the dig position that the save holds for it.</summary>
public sealed class BuildMinerGoToLodeDigPosState() : BuildMinerStateBase(EBuildMinerState.GoToLodeDigPos)
{
    /// <summary>The legs keep up with the faster pace.</summary>
    private const float StrideSpeed = 2;

    private readonly GridWalker m_walker = new(speed: 3);

    public override void OnDrag() => ChangeTo<BuildMinerDragState>();

    public override void ChangeToIdleState() => ChangeTo<BuildMinerIdleState>();

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        // A miner without a saved slot, or whose lode has no controller, turns idle before the
        // walker gets a route.
        if (App.saveSystem.FindLodeDataByMinerID(Miner.GetMinerData().id, out var slot) is not { } lode || slot == null
            || BuildingGameUtils.LodeControllerManager.GetControllerByID(lode.id) is not { } controller)
        {
            Log.Error("切换到移动矿脉状态失败：lodeData is null");
            ChangeTo<BuildMinerIdleState>();
            return;
        }

        var digPos = controller.GetDigPositionByIndex(slot.digPositionIndex);
        m_walker.Follow(GridWalker.PathBetween(Miner.GetEntityPos(), digPos), digPos);
        Miner.PlayAnimation("move");
        Miner.SetAnimationSpeed(StrideSpeed);
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds) =>
        WalkThen<BuildMinerDigState>(m_walker, elapseSeconds);

    protected override void OnLeave(Fsm<BuildMinerFsm> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        // Ends the doubled stride; the idle and drag states set no speed of their own.
        Miner.SetAnimationSpeed(1);
    }
}
