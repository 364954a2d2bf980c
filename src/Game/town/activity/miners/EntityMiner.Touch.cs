/*
 * Lets the player carry a hired miner by hand. OnClickDown takes the miner off its lode and sets
 * m_isDraging, OnUpdate moves it with the pointer, and OnClickUp seats it at the lode under the
 * pointer or leaves it idle. While the flag is set, TakesOrders is false and ChangeToIdleState
 * does nothing, so events at the lodes cannot take the miner out of the hand.
 */
namespace Game.Main1;

// Picking a miner up, dropping it on a lode, and tapping it. A tap is a press and a release too, so it seats a digger again.
public sealed partial class EntityMiner
{
    private bool m_isDraging;
    /// <summary>
    /// Keeps the grabbed spot under the pointer: a miner at (3, 2) pressed at (3.2, 2.5) gives
    /// (-0.2, -0.5), so a pointer at (5, 4) puts it at (4.8, 3.5).
    /// </summary>
    private Vector2 m_dragOffset;

    private static Vector2 PointerInWorld => BuildingGameUtils.ScreenToWorld(Input.Position);

    public override void OnClickDown()
    {
        base.OnClickDown();
        if (BuildingGameUtils.IsBuildingDragged || !isRecruti || m_minerFsm == null)
        {
            return;
        }

        SetDragging(true);
        m_dragOffset = WorldPosition - PointerInWorld;
        m_minerFsm.OnDrag();
        // Frees the miner's own place, so that a drop back on a lode that was full finds room
        // again.
        App.saveSystem.RemoveMinerDigLode(Miner.id);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (BuildingGameUtils.IsBuildingDragged)
        {
            return;
        }

        if (isRecruti)
        {
            App.OpenUIForm(Path.UIForm_MinerDetailInfomationPanel, UIGroup.BuildGame, Miner);
        }
        else
        {
            FocusThenOpen(Path.UIForm_RecruitNewMinerPanel, LobbyPlaceIndex());
        }
    }

    public override void OnClickUp()
    {
        base.OnClickUp();
        if (!m_isDraging)
        {
            return;
        }

        // Must precede StopDig, whose change to idle is ignored while m_isDraging is set.
        SetDragging(false);
        if (Collider.At(PointerInWorld, Layer.Lode)?.Node is not ILode lode)
        {
            StopDig();
        }
        else if (WhyNotDigAt(lode) is { } refusal)
        {
            ShowTipsArgs.Create(refusal).Fire(this);
            StopDig();
        }
        else
        {
            var index = lode.GetDigPositionData().digPositionIndex;
            GoToDig(lode.GetLodeID(), index, isImmediately: true);
            App.saveSystem.AddMinerToDigLode(lode.GetLodeID(), Miner.id, index);
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_isDraging)
        {
            WorldPosition = PointerInWorld + m_dragOffset;
        }
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the miner may dig.
    /// </summary>
    private string? WhyNotDigAt(ILode lode) =>
        Miner.stamina <= 0 ? "这家伙已经没力气了"
        : !lode.IsUnlock() ? "这座矿还没有开放"
        : lode.IsHaveMonster() ? "这座矿已经被怪物占领了"
        : !lode.IsHaveDigPosition() ? "这座矿已经满了"
        : null;

    private void SetDragging(bool isDragging)
    {
        m_isDraging = isDragging;
        ShowHeld(isDragging);
    }
}
