using System.Text.Json;

namespace Game.Main1;

/// <summary>What makes a saved game damaged although it reads as one: a lost record of the town, or a list far beyond the tables.</summary>
public static class SaveDamage
{
    /// <summary>How many times what the tables allow a list may hold, so that a table which has shrunk since never costs a town.</summary>
    private const int Slack = 10;

    // Every saved game has held these since its first write, as a new game writes them all. Only the records of play that came
    // later, such as the orders, the counters of the videos and the tasks, may be missing from an older save.
    private static readonly string[] s_townRecords =
    [
        nameof(SaveData.playerData), nameof(SaveData.buildingData), nameof(SaveData.productionObjectData), nameof(SaveData.materialData),
        nameof(SaveData.minerData), nameof(SaveData.residentialDataList), nameof(SaveData.unlockGridAreaIDList),
    ];

    /// <summary>Why the saved game is damaged, judged by the tables that are loaded; null when it is not.</summary>
    /// <param name="text">What <paramref name="save"/> was read from, which alone tells an absent or null record from an empty one.</param>
    public static string? Of(string text, SaveData save)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (Array.Find(s_townRecords, name => !root.TryGetProperty(name, out var record) || record.ValueKind == JsonValueKind.Null) is
            { } lost)
        {
            return $"The saved game has lost its record {lost}.";
        }

        return Overgrown(save)
            .Select(list => $"The saved game lists {list.count} {list.what}, far more than the tables allow ({list.most}).")
            .FirstOrDefault();
    }

    // A town loads its entities one by one, and a hundred thousand of them would keep it loading for ever.
    private static IEnumerable<(string what, int count, int most)> Overgrown(SaveData save)
    {
        var (miners, buildings) = (save.minerData, save.buildingData.allDataBuildingList);
        var beds = MostOf(EBuildingType.Residential)
            * TDBuildingResidentialConfigTable.dataList.Select(level => level.population).DefaultIfEmpty().Max();
        var hireSeats = TDBuildingLobbyConfigTable.dataList.SelectMany(row => TDConfigUtils.ParseInts(row.hireSeats)).Distinct().Count();
        var seats = Enum.GetValues<EBuildingType>()
            .Sum(kind => BuildingTables.Of(kind) is IProductionTable levels ? MostOf(kind) * levels.SeatCount : 0);
        (string what, int count, int most)[] lists =
        [
            ("buildings", buildings.Count, TDBuildingGeneralConfigTable.dataList.Sum(kind => kind.buildingCounts)),
            ("miners and candidates", miners.minerDataList.Count + miners.minderDataInRecruitPlaceList.Count, beds + hireSeats),
            ("residents", save.residentialDataList.Sum(home => home.minderIDList.Count), beds),
            ("production jobs", save.productionObjectData.productionObjectDataList.Count, seats),
            ("kinds of stock", save.materialData.materialList.Count, TDItemConfigTable.dataList.Count),
        ];
        return lists.Where(list => list.count > Slack * Math.Max(list.most, 1));

        static int MostOf(EBuildingType kind) => TDBuildingGeneralConfigTable.Find((int)kind)?.buildingCounts ?? 0;
    }
}
