/*
 * Stands for one lode in the town and answers questions about it through the LodeController that
 * OnShow looks up by the id in userData. From OnShow until OnHide the entity is registered with
 * that controller, which is how miners and the lode's monster find it. A tap opens the fight
 * panel, shows a tip with the reason for a refusal, or reserves a dig position in the save and
 * sends an idle miner walking to it.
 */
namespace Game.Main1;

/// <summary>A lode in the town, shown with its id as text; a tap sends a miner to it, or leads to the fight with its monster.</summary>
[Template(Path.LodeEntityPrefab)]
public sealed partial class LodeEntity : BuildGameEntityBaseLogic, ILode
{
    /// <summary>
    /// Null until OnShow; the members that go through Controller throw before then, while OnHide
    /// tolerates null.
    /// </summary>
    private LodeController? m_controller;

    private LodeController Controller => m_controller ?? throw new InvalidOperationException("The lode has not been shown.");

    public string GetLodeID() => Controller.Key;

    public bool IsHaveDigPosition() => Controller.IsHaveDigPosition();

    public bool IsHaveMonster() => Controller.IsHaveMonster();

    public bool IsUnlock() => Controller.IsUnlock();

    public LodeDigPositionData GetDigPositionData() => Controller.GetLodeDigPositionData();

    public Vector2 GetDigPositionByIndex(int digPositionIndex) => Controller.GetDigPositionByIndex(digPositionIndex);

    public Vector2 GetLodePosition() => WorldPosition;

    public int GetUnlockRequireLobbyLevel() => Controller.GetUnlockRequireLobbyLevel();

    public override void OnClick()
    {
        base.OnClick();
        if (BuildingGameUtils.IsBuildingDragged)
        {
            return;
        }

        // A locked lode skips this branch even with a monster on it, so the tap gets the tip about
        // the lobby level instead.
        if (IsUnlock() && IsHaveMonster())
        {
            App.OpenUIForm(Path.UIForm_GoToFightPanel, UIGroup.BuildGame, GetLodeID());
        }
        else if (WhyNoDigging() is { } refusal)
        {
            ShowTipsArgs.Create(refusal).Fire(this);
        }
        else
        {
            SendIdleMiner();
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // This must come before GetLodeID and SetLodeEntity, which both go through Controller and
        // throw if no controller was found.
        m_controller = BuildingGameUtils.LodeControllerManager.GetControllerByID(userData as string ?? "");
        Name = $"LodeEntity_{GetLodeID()}";
        Controller.SetLodeEntity(this);
        LoadAndUpdateBarPosition();
        LoadLodeSprite();
        UpdatePosition();
        UpdateState();
        Events
            .On<OnAddMinerToDigLodeArgs>(e => OnDigMinerCountChangeCallBack(e.lodeID))
            .On<OnRemoveMinerToDigLodeArgs>(e => OnDigMinerCountChangeCallBack(e.lodeID))
            .On<OnSpawnMonsterInLodeArgs>(e => OnDigMinerCountChangeCallBack(e.lodeID))
            .On<UpgradBuildingArgs>(UpdateState)
            .On<CreateBuildingArgs>(UpdateState);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_controller?.ClearLodeEntity();
    }

    /// <summary>
    /// Gives the first reason that applies, or null when digging may start. Any comes before All
    /// because All is true for an empty list, which would call miners tired when none are idle.
    /// With idle miners at stamina 0 and 3, All is false and the result is null.
    /// </summary>
    private string? WhyNoDigging() =>
        !IsUnlock() ? $"需要大厅{GetUnlockRequireLobbyLevel()}级解锁"
        : !IsHaveDigPosition() ? "当前矿脉已经没有挖掘位置了！！！"
        : App.saveSystem.WarehouseIsFull() ? GameSetting.Tips_warehouseFull
        : !LodeControllerManager.MinersWithoutLode().Any() ? "没有闲着的矿工了"
        : LodeControllerManager.MinersWithoutLode().All(miner => miner.stamina <= 0) ? "矿工们都没力气了"
        : null;

    /// <summary>The dig position is the miner's from this moment, while it is still walking.</summary>
    private void SendIdleMiner()
    {
        foreach (var miner in LodeControllerManager.MinersWithoutLode())
        {
            // Passes over a miner whose entity is absent, whose figure is still loading or whom
            // the player holds. If none qualifies, the tap ends without a tip.
            if (miner.stamina > 0 && App.Entity.GetEntity(miner.entityID) is EntityMiner { TakesOrders: true } entity)
            {
                // Read before the save is changed, so that the reservation and the walk use the
                // same position.
                var index = GetDigPositionData().digPositionIndex;
                App.saveSystem.AddMinerToDigLode(GetLodeID(), miner.id, index);
                entity.GoToDig(GetLodeID(), index, isImmediately: false);
                return;
            }
        }
    }
}
