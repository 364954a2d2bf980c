namespace Brackmoor.Playtest;

/// <summary>Something that the bot saves up for.</summary>
/// <param name="Cost">Coins and diamonds are listed like any other item.</param>
internal abstract record Wish(IReadOnlyList<ProductData> Cost)
{
    /// <summary>Whether the chain waits for it, which makes it worth diamonds.</summary>
    public bool IsUrgent { get; init; }

    protected static List<ProductData> CostOf(EBuildingType kind, int level) =>
        BuildingTables.Of(kind)?.GetData(level) is { } row
            ? [new(SaveSystem.CoinItemID, row.upCoinCost), .. TDConfigUtils.ParseProducts(row.upCost)]
            : throw new PlaytestException($"The {kind} has no level {level}.");
}

internal sealed record BuildWish(EBuildingType Kind) : Wish(CostOf(Kind, 1))
{
    /// <summary>Null when the catalogue would refuse another.</summary>
    public static BuildWish? For(EBuildingType kind) =>
        BuildingGameUtils.IsCanCreateBuilding((int)kind) == ECreateBuilingFaildState.Success ? new(kind) : null;
}

internal sealed record UpgradeWish(DataBuilding Building) : Wish(CostOf((EBuildingType)Building.BuildingDrawingID, Building.Level + 1))
{
    /// <summary>Null at the top level, and while the lobby is too low.</summary>
    public static UpgradeWish? For(DataBuilding building) =>
        BuildingTables.Of((EBuildingType)building.BuildingDrawingID)?.dataList.ElementAtOrDefault(building.Level) is { } next
        && next.lobbyLevelRequirement <= Town.LobbyLevel
            ? new(building)
            : null;
}

internal sealed record RetrainWish(MinerData Miner, TDCarearConfig Profession)
    : Wish(TDConfigUtils.ParseProducts(Profession.carearMaterial));

internal sealed record OrderWish(TDOrderConfig Order) : Wish([new(Order.requirementId, Order.requirementCount)]);

/// <summary>Goods to have on the shelf, for which nothing is done once they are there.</summary>
internal sealed record StockWish(IReadOnlyList<ProductData> Goods) : Wish(Goods);
