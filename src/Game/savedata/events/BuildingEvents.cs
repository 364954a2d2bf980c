/*
 * Defines the payloads for events about buildings, their seats and picks in the church. A Create
 * method takes an instance from the pool through Acquire, which stamps the event id on it, and
 * then fills in the fields. The caller passes it on with Fire, which runs the handlers and returns
 * it to the pool. A handler therefore has to copy out what it wants to keep.
 */
namespace Game.Main1;

/// <summary>A new building has been saved.</summary>
public sealed class CreateBuildingArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The null! only quiets the compiler; Create sets the field before the instance can be fired.
    /// </summary>
    public DataBuilding dataBuilding = null!;

    /// <summary>
    /// Firing and listening both take the id from here: Acquire stamps it on the instance, and
    /// Subscriptions.On subscribes with it.
    /// </summary>
    public static int GetGameEvent() => (int)EGameEvent.OnCreateBuilding;

    public static CreateBuildingArgs Create(DataBuilding dataBuilding)
    {
        var args = Acquire<CreateBuildingArgs>(GetGameEvent());
        // Clear resets nothing, so a recycled instance still holds its last building until this
        // line. A field added to the class must be set here too.
        args.dataBuilding = dataBuilding;
        return args;
    }
}

/// <summary>A building has risen by a level.</summary>
public sealed class UpgradBuildingArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Refers to the caller's object, not a snapshot, and the former level is not carried.
    /// </summary>
    public DataBuilding dataBuilding = null!;

    public static int GetGameEvent() => (int)EGameEvent.OnUpgradBuilding;

    public static UpgradBuildingArgs Create(DataBuilding dataBuilding)
    {
        var args = Acquire<UpgradBuildingArgs>(GetGameEvent());
        args.dataBuilding = dataBuilding;
        return args;
    }
}

/// <summary>A building stands on new cells.</summary>
public sealed class MoveBuildingSuccessArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The former cells are not carried, so a handler that must free them needs its own record of
    /// them.
    /// </summary>
    public DataBuilding dataBuilding = null!;

    public static int GetGameEvent() => (int)EGameEvent.OnBuildingMoveSuccess;

    public static MoveBuildingSuccessArgs Create(DataBuilding dataBuilding)
    {
        var args = Acquire<MoveBuildingSuccessArgs>(GetGameEvent());
        args.dataBuilding = dataBuilding;
        return args;
    }
}

/// <summary>A building has been removed from the save.</summary>
public sealed class RemoveBuildingArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Only the id travels, so a handler must find its own objects by it.
    /// </summary>
    public string buildingID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnRemoveBuilding;

    public static RemoveBuildingArgs Create(string buildingID)
    {
        var args = Acquire<RemoveBuildingArgs>(GetGameEvent());
        args.buildingID = buildingID;
        return args;
    }
}

/// <summary>A workshop's controller has made one of its seats.</summary>
public sealed class UnlockProductionPlaceArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Tells workshops apart; a handler that serves one building compares this before it uses the
    /// index.
    /// </summary>
    public string buildingID = "";
    public int productionPlaceIndex;

    public static int GetGameEvent() => (int)EGameEvent.OnUnlockProductionPlace;

    public static UnlockProductionPlaceArgs Create(string buildingID, int productionPlaceIndex)
    {
        var args = Acquire<UnlockProductionPlaceArgs>(GetGameEvent());
        args.buildingID = buildingID;
        args.productionPlaceIndex = productionPlaceIndex;
        return args;
    }
}

/// <summary>The lobby's controller has made one of its seats.</summary>
public sealed class UnlockLoobyRecruitPlaceArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Unlike the workshop event, this one names no building, so the index is all a handler gets.
    /// </summary>
    public int placeIndex;

    public static int GetGameEvent() => (int)EGameEvent.OnUnlockLobbyRecruitPlace;

    public static UnlockLoobyRecruitPlaceArgs Create(int placeIndex)
    {
        var args = Acquire<UnlockLoobyRecruitPlaceArgs>(GetGameEvent());
        args.placeIndex = placeIndex;
        return args;
    }
}

/// <summary>A miner has been picked in the church's list.</summary>
public sealed class OnChurchPanelChoicePlayerArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Carries the id alone, so a handler that needs the miner's details has to look them up.
    /// </summary>
    public string playerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnChurchPanelChoicePlayer;

    public static OnChurchPanelChoicePlayerArgs Create(string playerID)
    {
        var args = Acquire<OnChurchPanelChoicePlayerArgs>(GetGameEvent());
        args.playerID = playerID;
        return args;
    }
}

/// <summary>A material has been picked in the church.</summary>
public sealed class OnChurchPanelChoiceMaterialArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Being an int, it would keep the last pick's value in a reused instance if Create did not set
    /// it.
    /// </summary>
    public int materialID;

    public static int GetGameEvent() => (int)EGameEvent.OnChurchPanelChoiceMaterial;

    public static OnChurchPanelChoiceMaterialArgs Create(int materialID)
    {
        var args = Acquire<OnChurchPanelChoiceMaterialArgs>(GetGameEvent());
        args.materialID = materialID;
        return args;
    }
}
