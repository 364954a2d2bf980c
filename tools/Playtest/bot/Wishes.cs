namespace Brackmoor.Playtest;

/// <summary>What a sensible player wants next, the most pressing first. It knows the task on the card, and none after it.</summary>
internal static class Wishes
{
    /// <param name="isTeamBeaten">Whether the team has lost to the monster that now holds a lode.</param>
    public static IEnumerable<Wish> Now(bool isTeamBeaten)
    {
        var (task, promotion) = (ForTask(), Team.NextPromotion());
        IEnumerable<Wish?> wishes =
        [
            isTeamBeaten && promotion is not null ? promotion with { IsUrgent = true } : null,
            task is null ? null : task with { IsUrgent = true },
            .. Town.Orders.Select(order => new OrderWish(order)),
            .. ForOrders(),
            isTeamBeaten || task is RetrainWish ? null : promotion,
            .. CatchingUp().Where(wish => wish.Building != (task as UpgradeWish)?.Building),
            ForNextLobby(task),
            .. Town.Workshops.SelectMany(workshop => workshop.GetCurrentBuildingUnlockProductData()).Distinct().Select(OneBatchOf),
        ];
        return wishes.OfType<Wish>();
    }

    private static Wish? ForTask()
    {
        if (Town.Task is not { } task || App.taskManager.currentTask?.IsCompele() == true)
        {
            return null;
        }

        var subject = int.Parse(task.taskParam);
        return (ETaskType)task.taskType switch
        {
            ETaskType.BuildingCount => BuildWish.For((EBuildingType)subject),
            ETaskType.BuildingLevel => Raise((EBuildingType)subject),
            ETaskType.MinerCount when !Town.HasFreeBed => AnotherBed(),
            ETaskType.MinerCareer => Careers.FirstStepTo(subject, Town.Miners.OrderByDescending(Team.PowerOf)),
            _ => null,
        };
    }

    /// <summary>What the open orders wait for to be built, once each.</summary>
    private static IEnumerable<Wish> ForOrders() => Town.Orders
        .Where(order => order.RequirementType == ERewardType.Item).Select(order => ToMake(order.requirementId)).OfType<Wish>()
        .DistinctBy(step => step is UpgradeWish raise ? raise.Building : (object?)(step as BuildWish)?.Kind);

    /// <summary>
    /// The first building, or level of one, that the town lacks for making the item: for the item itself, for its materials, or for
    /// the price of that building; null when it can all be made now, or dug.
    /// </summary>
    private static Wish? ToMake(int itemID, HashSet<int>? asked = null)
    {
        asked ??= [];
        if (!asked.Add(itemID) || TDProductConfigTable.Find(itemID) is not { } recipe)
        {
            return null;
        }

        if (Town.Workshops.Any(workshop => workshop.GetCurrentBuildingUnlockProductData().Contains(itemID)))
        {
            return ToMakeAny(recipe.GetProductNeedMaterialData(), asked);
        }

        var makers = TDBuildingGeneralConfigTable.dataList.Select(kind => (EBuildingType)kind.buildingId).Where(kind =>
            BuildingTables.Of(kind) is IProductionTable levels
            && levels.dataList.Any(level => levels.GetProductItemData(level.buildingLevel)?.Contains(itemID) == true));
        return makers.Select(Raise).FirstOrDefault(step => step is not null) is { } next ? ToMakeAny(next.Cost, asked) ?? next : null;
    }

    private static Wish? ToMakeAny(IEnumerable<ProductData> parts, HashSet<int> asked) =>
        parts.Select(part => ToMake(part.itemID, asked)).FirstOrDefault(step => step is not null);

    private static Wish? Raise(EBuildingType kind) =>
        Town.All(kind).MaxBy(building => building.Level) is { } best ? UpgradeWish.For(best) : BuildWish.For(kind);

    private static Wish? AnotherBed() => BuildWish.For(EBuildingType.Residential)
        ?? (Wish?)Town.All(EBuildingType.Residential).OrderBy(house => house.Level).Select(UpgradeWish.For).FirstOrDefault();

    /// <summary>The tasks raise only the best building of a kind; the others follow it.</summary>
    private static IEnumerable<UpgradeWish> CatchingUp() => Town.Buildings
        .Where(building => building.Level < Town.LevelOf((EBuildingType)building.BuildingDrawingID))
        .OrderBy(building => building.Level).Select(UpgradeWish.For).OfType<UpgradeWish>().Take(1);

    private static StockWish? ForNextLobby(Wish? task) =>
        Town.All(EBuildingType.Lobby).Select(UpgradeWish.For).FirstOrDefault() is { } lobby
        && lobby.Building != (task as UpgradeWish)?.Building
            ? new StockWish([.. lobby.Cost.Where(part => part.itemID != SaveSystem.CoinItemID)])
            : null;

    private static StockWish OneBatchOf(int itemID) => new([new(itemID, TDProductConfigTable.Find(itemID)?.productAmount ?? 0)]);
}
