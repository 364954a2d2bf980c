namespace Game.Main1;

/// <summary>What each chapter needs of the town. The player cannot skip a forced tap, so a chapter that lacks it is passed over.</summary>
public static class GuideLessons
{
    /// <summary>The seat in which the lobby's own candidate waits.</summary>
    private const int FirstSeat = 1;

    /// <summary>The first fight is taught with this many miners.</summary>
    private const int FirstTeamSize = 2;

    /// <summary>Every chapter of the tutorial's table by its id, also those that need nothing; the lint holds the two together.</summary>
    private static readonly Dictionary<int, Func<bool>> s_needs = new()
    {
        [100] = () => CanBuildFirst(EBuildingType.Lobby),
        [201] = () => CanBuildFirst(EBuildingType.Residential),
        [301] = CanHireFirstMiner,
        [401] = () => Save.IsFirstDigLode() && Save.GetAllMinerData().Count > 0,
        [501] = () => App.taskManager.currentTask?.IsCompele() == true,

        // An order that can be filled does not expire, so it is still there at the chapter's last step.
        [801] = () => BuildingGameUtils.OrderManager.GetIOrderByID(OrderManager.firstOrderID)?.IsCompleteOrder() == true,
        [851] = () => Save.GetAllMinerData().Count < FirstTeamSize,
        [901] = CanPickFirstTeam,
        [1101] = Nothing,
        [1151] = () => Save.GetLodeDataList().TrueForAll(lode => lode.monsterTableID == "" && lode.allMinerIdList.Count == 0),
        [1501] = Nothing,
        [1551] = () => CanBuildFirst(EBuildingType.WareHouse),
        [1601] = () => Stands(EBuildingType.WareHouse),
        [1701] = () => Stands(EBuildingType.Church),
    };

    private static SaveSystem Save => App.saveSystem;

    public static IReadOnlyCollection<int> Chapters => s_needs.Keys;

    /// <summary>A chapter that a table of the player's own adds, and that the game cannot know, is taught as it comes.</summary>
    public static bool CanBeTaught(int bigStepID) => !s_needs.TryGetValue(bigStepID, out var needs) || needs();

    /// <summary>For a chapter of spoken lines only, which any town can hear.</summary>
    private static bool Nothing() => true;

    private static bool Stands(EBuildingType type) => Save.GetBuildingCountByType(type) > 0;

    private static bool CanBuildFirst(EBuildingType type) =>
        !Stands(type)
        && (type == EBuildingType.Lobby || Stands(EBuildingType.Lobby))
        && Save.GetCoin() >= BuildingTables.Of(type)?.GetUpgradDataByBuildingLevel(1)?.coin
        && BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID((int)type) is { } drawing
        && BuildingGameUtils.FindPutBuildingPlaceFromScreenCenter(drawing, BuildingGameUtils.DataGridManager.GetAllGridData()) is not null;

    private static bool CanHireFirstMiner() =>
        Save.GetAllMinerData().Count == 0
        && Save.IsCanPutMinerToResidential()
        && BuildingGameUtils.BuildingControllerManager.GetLobbyBuildingController() is { } lobby
        && lobby.GetLobbyRecruitPlaceByIndex(FirstSeat) is { IsFree: false };

    // A remembered team would stand in the slots already, and the taps that are meant to choose it would send it away.
    private static bool CanPickFirstTeam() =>
        Save.GetLodeDataList().Exists(lode => lode.GetMonster() is not null)
        && Save.GetAllMinerData().Count >= FirstTeamSize
        && Save.GetLastChoiceMinerIDList().Count == 0;
}
