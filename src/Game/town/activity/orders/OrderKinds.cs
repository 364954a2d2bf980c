/*
 * Turns a config row into a live order for coins, diamonds or one item. Each kind subscribes in
 * its constructor to the change event of its holding, reads that holding from the save system, and
 * deducts the target count when OrderBase settles the trade. It listens from creation until
 * OnLeave, whether or not a panel shows it.
 */
namespace Game.Main1;

/// <summary>Picks an order's kind by what it asks for.</summary>
public static class OrderFactory
{
    /// <summary>
    /// Gives null for an unknown id as well as for any other requirement type; SpawnNPCByOrderID
    /// then registers no live order.
    /// </summary>
    public static IOrder? CreateOrder(int orderID) => TDOrderConfigTable.GetData(orderID) switch
    {
        { RequirementType: ERewardType.Coin } row => new CoinOrder(row),
        { RequirementType: ERewardType.Diamond } row => new DiamondOrder(row),
        { RequirementType: ERewardType.Item } row => new ItemOrder(row),
        _ => null,
    };
}

/// <summary>Asks for coins.</summary>
public sealed class CoinOrder : OrderBase
{
    public CoinOrder(TDOrderConfig orderConfig) : base(orderConfig) => Events.On<CoinChangeArgs>(UpdateOrderProgress);

    public override int GetCurrentCount() => App.saveSystem.GetCoin();

    protected override void TakeRequirement() => App.saveSystem.ReduceCoin(GetTargetCount());
}

/// <summary>Asks for diamonds.</summary>
public sealed class DiamondOrder : OrderBase
{
    public DiamondOrder(TDOrderConfig orderConfig) : base(orderConfig) => Events.On<DiamondChangeArgs>(UpdateOrderProgress);

    public override int GetCurrentCount() => App.saveSystem.GetDiamond();

    protected override void TakeRequirement() => App.saveSystem.ReduceDiamond(GetTargetCount());
}

/// <summary>Asks for so many of one item in the warehouse.</summary>
public sealed class ItemOrder : OrderBase
{
    public ItemOrder(TDOrderConfig orderConfig) : base(orderConfig) => Events.On<MaterialCountChangeArgs>(OnMaterialCountChange);

    public override int GetCurrentCount() => App.saveSystem.GetMaterialCount(Config.requirementId);

    public override int GetItemBgLevel() => TDItemConfigTable.GetData(Config.requirementId)?.itemBgLevel ?? 0;

    protected override void TakeRequirement() => App.saveSystem.ReduceMaterial(Config.requirementId, GetTargetCount());

    private void OnMaterialCountChange(MaterialCountChangeArgs e)
    {
        // Other materials raise the same event; without this test, their changes would announce
        // progress, and completion too once the target is met.
        if (e.materialID == Config.requirementId)
        {
            UpdateOrderProgress();
        }
    }
}
