namespace Game.Main1;

/// <summary>What covers a cell has changed.</summary>
public sealed class GridStateChangeArgs : DefaultArgs, IGameEvent
{
    public RowColData rowColData;
    public EGridCover eGridCover;

    public static int GetGameEvent() => (int)EGameEvent.OnGridStateChange;

    public static GridStateChangeArgs Create(RowColData rowColData, EGridCover eGridCover)
    {
        var args = Acquire<GridStateChangeArgs>(GetGameEvent());
        args.rowColData = rowColData;
        args.eGridCover = eGridCover;
        return args;
    }
}

/// <summary>The town has entered another state.</summary>
public sealed class BuildingGameStateChangeArgs : DefaultArgs, IGameEvent
{
    public EBuildingGameState gameState;

    public static int GetGameEvent() => (int)EGameEvent.OnBuildingGameStateChange;

    public static BuildingGameStateChangeArgs Create(EBuildingGameState gameState)
    {
        var args = Acquire<BuildingGameStateChangeArgs>(GetGameEvent());
        args.gameState = gameState;
        return args;
    }
}

/// <summary>An area of land has been unlocked.</summary>
public sealed class UnlockAreaGridArgs : DefaultArgs, IGameEvent
{
    public int areaID;

    public static int GetGameEvent() => (int)EGameEvent.OnUnlockAreaGrid;

    public static UnlockAreaGridArgs Create(int areaID)
    {
        var args = Acquire<UnlockAreaGridArgs>(GetGameEvent());
        args.areaID = areaID;
        return args;
    }
}

/// <summary>The guide engine has activated a guide.</summary>
public sealed class OnGuideIDChangeArgs : DefaultArgs, IGameEvent
{
    public int guideID;

    public static int GetGameEvent() => (int)EGameEvent.OnGuideIDChange;

    public static OnGuideIDChangeArgs Create(int guideID)
    {
        var args = Acquire<OnGuideIDChangeArgs>(GetGameEvent());
        args.guideID = guideID;
        return args;
    }
}

/// <summary>Tells the player something in a toast.</summary>
public sealed class ShowTipsArgs : DefaultArgs, IGameEvent
{
    public string msg = "";

    /// <summary>How long the toast rests once it has risen, in seconds; a line that matters more than most may ask for longer.</summary>
    public float restSeconds = 1;

    public static int GetGameEvent() => (int)EGameEvent.ShowTips;

    public static ShowTipsArgs Create(string msg, float restSeconds = 1)
    {
        var args = Acquire<ShowTipsArgs>(GetGameEvent());
        (args.msg, args.restSeconds) = (msg, restSeconds);
        return args;
    }
}
