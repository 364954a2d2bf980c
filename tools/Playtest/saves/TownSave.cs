namespace Brackmoor.Playtest;

/// <summary>Arranges a saved game, starting from a new one: <c>Start(new TownSave().Lobby(3).Miners(2).Stock(102, 20))</c>.</summary>
/// <remarks>Ids are readable and count from 1 in the order of the calls: "Lobby1", "Furnace1", "Residential2", "Miner1".</remarks>
public sealed class TownSave
{
    private const int PlotSide = 3;

    private readonly List<Action<SaveSystem>> m_steps = [];

    /// <summary>Anything else, through the save system's own operations.</summary>
    public TownSave With(Action<SaveSystem> step)
    {
        m_steps.Add(step);
        return this;
    }

    public TownSave Coins(int count) => With(save => save.Data.playerData.coinCount = count);

    public TownSave Diamonds(int count) => With(save => save.Data.playerData.diamondCount = count);

    public TownSave Stock(int itemId, int count) => With(save => save.AddMaterial(itemId, count, isForceAdd: true));

    public TownSave Areas(params int[] areaIds) =>
        With(save => save.GetUnlockGridAreaList().AddRange(areaIds.Except(save.GetUnlockGridAreaList())));

    /// <summary>In the middle of the first area.</summary>
    public TownSave Lobby(int level = 1) => Building(EBuildingType.Lobby, level, new RowColData(PlotSide, PlotSide));

    /// <summary>With its smallest row and column at the given cell, or else on the next free plot of unlocked land.</summary>
    public TownSave Building(EBuildingType type, int level = 1, RowColData? at = null) => With(save => AddBuilding(save, type, level, at));

    /// <summary>Rested miners, for whom residences are built as needed.</summary>
    public TownSave Miners(int count, EProfession profession = EProfession.Miner, int level = 1) => With(save =>
    {
        for (var i = 0; i < count; i++)
        {
            if (!save.IsCanPutMinerToResidential())
            {
                AddBuilding(save, EBuildingType.Residential, 1, null);
            }

            var miner = save.CreateMinerData(profession);
            (miner.id, miner.level) = ($"Miner{save.GetAllMinerData().Count + 1}", level);
            miner.UpdateAttrValue();
            save.AddMiner(miner);
        }
    });

    /// <summary>A candidate "Candidate" + seat in a seat of the lobby.</summary>
    public TownSave Candidate(EProfession profession = EProfession.Miner, int seat = 1) => With(save =>
    {
        var miner = save.CreateMinerData(profession);
        miner.id = $"Candidate{seat}";
        save.AddLobbyRecruitMinerData(
            new() { buildingID = "Lobby1", placeIndex = seat, dateTime = DateText.Of(Clock.Now), minerData = miner });
    });

    /// <summary>A job in the first workshop of that kind.</summary>
    public TownSave Job(EBuildingType workshop, int productId, double startedSecondsAgo = 0) => With(save => save.AddProductionObject(
        $"{workshop}1", Clock.Now.AddSeconds(-startedSecondsAgo), new ProcessedProductObject(TDProductConfigTable.GetData(productId)!)));

    public TownSave Digging(string minerId, int lodeId, int position) =>
        With(save => save.AddMinerToDigLode($"{lodeId}", minerId, position));

    public TownSave Monster(int monsterId, int lodeId) => With(save => save.AddMonsterToLode(monsterId, $"{lodeId}"));

    /// <summary>Open orders that have come just now, each paying the first of its possible rewards.</summary>
    public TownSave Orders(params int[] orderIds) => With(save => Array.ForEach(orderIds, id =>
        save.SaveOrderData(new() { orderID = id, itemID = TDOrderConfigTable.GetRewardDataListByID(id).FirstOrDefault()?.itemId ?? 0 })));

    /// <summary>The current task of the chain.</summary>
    public TownSave Task(int taskId, int finishedCount = 0) => With(save => save.AddTask(taskId, finishedCount));

    /// <summary>Puts the town into the open store; for <see cref="HeadlessGame.Launch"/> to call before the game reads it.</summary>
    public void Write()
    {
        foreach (var table in ProcedurePreload.Tables)
        {
            table.onParse(Package.Current.ReadAllBytes(TableHelper.GetTableFilePath(table.tableName)));
        }

        var save = new SaveSystem(new MemorySaveStore(ESaveDataAddress.Local), new MemorySaveStore(ESaveDataAddress.Server));
        save.OnInit(null);
        m_steps.ForEach(step => step(save));
        new SaveDataToolLocal().Save(save.Data);
    }

    private static void AddBuilding(SaveSystem save, EBuildingType type, int level, RowColData? at) => save.SaveBuildingData(new()
    {
        buildingID = $"{type}{save.GetBuildingCountByType(type) + 1}",
        BuildingDrawingID = (int)type,
        Level = level,
        UseGridIdDataList = new DataBuildingDrawingManager().FindBuildingDrawingByID((int)type)!.AddCellsTo([], at ?? FreePlot(save)),
    });

    /// <summary>Plots are larger than the buildings on them, which leaves lanes to walk in; the lobby's plot is kept for it.</summary>
    private static RowColData FreePlot(SaveSystem save)
    {
        var taken = save.GetAllBuildingData().SelectMany(building => building.UseGridIdDataList).Append(new(PlotSide, PlotSide));
        return save.GetUnlockGridAreaList()
            .SelectMany(area => TownAreas.CellsOf(area) ?? [])
            .Select(PlotOf)
            .Except(taken.Select(PlotOf))
            .Cast<RowColData?>()
            .FirstOrDefault() ?? throw new InvalidOperationException("The unlocked land is full: call Areas first.");

        static RowColData PlotOf(RowColData cell) => new(cell.Row / PlotSide * PlotSide, cell.Col / PlotSide * PlotSide);
    }
}
