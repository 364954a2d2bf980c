namespace Brackmoor.Playtest;

/// <summary>What must hold between the screen, the running town and the saved game.</summary>
public static class TownAudit
{
    /// <summary>Holds after any action.</summary>
    public static void Check()
    {
        if (App.UI.Forms.CountBy(form => form.AssetName).FirstOrDefault(open => open.Value > 1).Key is { } twice)
        {
            Require(twice == Path.UIForm_GetRewardPanel, $"{System.IO.Path.GetFileName(twice)} is open once");
        }

        if (App.saveSystem.IsLoaded && SaveAudit.FaultsOf(App.saveSystem.Data) is [var fault, ..])
        {
            throw new PlaytestException(fault);
        }
    }

    /// <summary>Holds when the town is showing, with nothing held, open or on its way.</summary>
    public static void CheckAtRest()
    {
        var (save, entities) = (App.saveSystem, App.Entity.Entities);
        var built = save.GetAllBuildingData().SelectMany(building => building.UseGridIdDataList).ToHashSet();
        var land = save.GetUnlockGridAreaList().SelectMany(area => TownAreas.CellsOf(area) ?? []);
        var miners = entities.OfType<EntityMiner>().ToList();
        Require(entities.OfType<EntityBuilding>().Count() == save.GetAllBuildingData().Count, "each building is shown once");
        Require(land.All(cell => BuildingGameUtils.DataGridManager.IsEmptyGrid(cell) != built.Contains(cell)),
            "the grid agrees with the save");
        Require(miners.Count(miner => miner.isRecruti) == save.GetAllMinerData().Count, "each miner is shown once");
        Require(miners.Count(miner => !miner.isRecruti) == save.Data.minerData.minderDataInRecruitPlaceList.Count,
            "each candidate is shown once");
        Require(miners.TrueForAll(miner => miner.TakesOrders), "no miner is still held");
        Require(miners.TrueForAll(miner => TownScene.Bounds.Contains(miner.WorldPosition)), "every miner is in the valley");
        Require(entities.OfType<LodeMonsterEntity>().Count() == save.GetLodeDataList().Count(lode => lode.monsterTableID != ""),
            "each monster is shown once");
        Require(entities.All(entity => entity.GroupName == EntityGroup.BuildingGame), "nothing is left of another mode");
        Require(Camera.Main is PanCamera { TakesInput: true }, "the camera can be moved");
        CheckWritten();
    }

    /// <summary>A change that nobody asked to have saved would be lost with the process.</summary>
    public static void CheckWritten()
    {
        App.saveSystem.OnUpdate();
        var (stored, live) = (SaveJson.Read(Prefs.GetString(SaveDataToolLocal.dataKey)), SaveJson.Read(SaveJson.Write(App.saveSystem.Data)));

        // The record of a residence is made when it is first asked for, and means nothing while it is empty.
        stored.residentialDataList.RemoveAll(home => home.minderIDList.Count == 0);
        live.residentialDataList.RemoveAll(home => home.minderIDList.Count == 0);
        Require(SaveJson.Write(stored) == SaveJson.Write(live), "every change is written");
    }

    private static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw new PlaytestException($"The town breaks the rule: {rule}");
        }
    }
}
