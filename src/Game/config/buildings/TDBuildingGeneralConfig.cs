namespace Game.Main1;

/// <summary>A kind of building, as the catalogue and the grid see it.</summary>
public sealed class TDBuildingGeneralConfig
{
    public int buildingId { get; init; }
    public string buildingName { get; init; } = "";

    /// <summary>The name that players see.</summary>
    public string dscName { get; init; } = "";

    public float uIScale { get; init; }
    public int uISort { get; init; }
    public string uIPosition { get; init; } = "";

    /// <summary>The footprint: "rows;columns".</summary>
    public string buildingSize { get; init; } = "";

    public string buildingType { get; init; } = "";
    public int productSeats { get; init; }
    public int buildingCounts { get; init; }

    /// <summary>The lobby level needed for the first, second, ... building of this kind.</summary>
    public string buildRequirement { get; init; } = "";

    /// <summary>The picture's name, to which the level is appended.</summary>
    public string buildingRes { get; init; } = "";

    public string description { get; init; } = "";
}

public sealed class TDBuildingGeneralConfigTable()
    : TDTable<TDBuildingGeneralConfigTable, int, TDBuildingGeneralConfig>("BuildingGeneralConfig", row => row.buildingId)
{
    private const int NeverAllowed = 9999;

    private readonly Dictionary<int, List<int>> m_lobbyLevels = [];

    public static int GetLobbyDrawingID() => (int)EBuildingType.Lobby;

    public static int GetBuildingCreateMaxCount(int buildingDrawingID) => S.m_lobbyLevels.GetValueOrDefault(buildingDrawingID)?.Count ?? 0;

    public static int GetCreateBuildingNeedLobbyLevel(int buildingDrawingID, int alreadyCreateBuildingCount) =>
        alreadyCreateBuildingCount < GetBuildingCreateMaxCount(buildingDrawingID)
            ? S.m_lobbyLevels[buildingDrawingID][alreadyCreateBuildingCount]
            : NeverAllowed;

    protected override void CompleteRowAdd(TDBuildingGeneralConfig row) =>
        m_lobbyLevels.TryAdd(row.buildingId, row.buildRequirement == "" ? [0] : TDConfigUtils.ParseInts(row.buildRequirement));
}
