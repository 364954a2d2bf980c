namespace Game.Main1;

/// <summary>What can be done with a placed building.</summary>
public interface IBuildingObject
{
    DataBuilding GetDataBuilding();

    DataBuildingDrawing GetDataBuildingDrawing();

    UpgradBuildResultData UpgradBuilding();

    bool MoveBuilding(DataGrid? currentClickGridData, RowColData offsetRowColData);

    bool RemoveBuilding();
}

/// <summary>Whether an upgrade went through, or the first thing that stood in its way.</summary>
public enum EUpgradState
{
    Success = 0,
    CoinShortage = 1,
    LobbyLevelTooLow = 2,
    ItemShortage = 3,
    DataError = 4,
    MaxLevel = 5,
}

/// <summary>The outcome of an upgrade; the lobby level is set only when it was too low.</summary>
public sealed record UpgradBuildResultData(EUpgradState upgradState, int requireLobbyLevel = 0);
