/*
 * Maps each building's id to the controller that runs its logic. OnInit fills the map from the
 * save and then subscribes to the create and remove events, which keep it in step while the town
 * runs. Both ways in go through CreateBuildingController, which picks the class by the drawing's
 * id, stores the controller and then starts it. OnLeave ends the subscriptions and lets the
 * controllers leave.
 */
namespace Game.Main1;

/// <summary>Keeps one controller for each saved building, and ticks them in placing order.</summary>
public sealed class BuildingControllerManager
{
    /// <summary>
    /// Walked in insertion order, so a controller must not cause an addition or removal during its
    /// own tick: the enumeration would throw.
    /// </summary>
    private readonly OrderedDictionary<string, BuildingControllerBase> m_buildingControllerDic = [];
    private const string NoControllerLine = "创建controller失败，buildingid：";

    private readonly Subscriptions m_events = new();

    public void OnInit()
    {
        // The saved buildings of a kind without a controller are named in one line, which a save of a thousand keeps short.
        var kinds = App.saveSystem.GetAllBuildingData().ToLookup(HasController);
        // A lookup gives an empty sequence for a missing key, so neither group needs a check.
        SavedIds.ReportUnknown(kinds[false].Select(building => building.buildingID), NoControllerLine);
        foreach (var building in kinds[true])
        {
            CreateBuildingController(building);
        }

        // Before any entity subscribes, so that a new building has its controller by the time its entity hears of it.
        m_events.On<CreateBuildingArgs>(OnCreateBuilding).On<RemoveBuildingArgs>(OnRemoveBuilding);
    }

    public void OnUpdate(float gameDelta)
    {
        foreach (var (_, controller) in m_buildingControllerDic)
        {
            controller.OnUpdate(gameDelta);
        }
    }

    public void OnLeave()
    {
        // Unsubscribed first, so that no event changes the dictionary while the loop below walks
        // it.
        m_events.Clear();
        foreach (var controller in m_buildingControllerDic.Values)
        {
            controller.OnLeave();
        }
    }

    /// <summary>
    /// Null for an unknown id and also for a building whose kind has no controller.
    /// </summary>
    public BuildingControllerBase? GetBuildingController(string buildingID) => m_buildingControllerDic.GetValueOrDefault(buildingID);

    /// <summary>Hands a building over to a controller that no drawing makes, as the older panels need.</summary>
    public void ReplaceController(BuildingControllerBase controller)
    {
        var buildingID = controller.GetDataBuilding().buildingID;
        // The old controller leaves before the new one starts. Assigning to an existing key keeps
        // its place in the tick order, while a new id goes to the end.
        GetBuildingController(buildingID)?.OnLeave();
        m_buildingControllerDic[buildingID] = controller;
        controller.OnInit();
    }

    public LobbyBuildingController? GetLobbyBuildingController() => First<LobbyBuildingController>();

    public WareHouseBuildingController? GetWareHouseBuildingController() => First<WareHouseBuildingController>();

    public ChurchBuildingController? GetChurchBuildingContrller() => First<ChurchBuildingController>();

    /// <summary>
    /// A new kind needs a case here and a place within the range that HasController tests; with the
    /// case alone, OnInit would report its saved buildings as unknown.
    /// </summary>
    private static BuildingControllerBase? Make(EBuildingType type, DataBuilding building, DataBuildingDrawing drawing) => type switch
    {
        EBuildingType.Lobby => new LobbyBuildingController(building, drawing),
        EBuildingType.Residential => new ResidentialBuildingController(building, drawing),
        EBuildingType.Furnace => new FurnaceBuildingController(building, drawing),
        EBuildingType.WareHouse => new WareHouseBuildingController(building, drawing),
        EBuildingType.Church => new ChurchBuildingController(building, drawing),
        EBuildingType.PartsFactory => new PartsFactoryBuildingController(building, drawing),
        EBuildingType.ForgeHouse => new ForgeHouseBuildingController(building, drawing),
        EBuildingType.TailorShop => new TailorShopBuildingController(building, drawing),
        EBuildingType.JewelleryHouse => new JewelleryHouseBuildingController(building, drawing),
        _ => null,
    };

    /// <summary>
    /// A building whose drawing is not found fails the pattern and counts as having no controller.
    /// </summary>
    private static bool HasController(DataBuilding building) =>
        BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID(building.BuildingDrawingID) is { ID: var kind }
        && (EBuildingType)kind is >= EBuildingType.Lobby and <= EBuildingType.JewelleryHouse;

    private BuildingControllerBase? CreateBuildingController(DataBuilding building)
    {
        var drawing = BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID(building.BuildingDrawingID);
        if (drawing == null || Make((EBuildingType)drawing.ID, building, drawing) is not { } controller)
        {
            Log.Error(NoControllerLine + building.buildingID);
            return null;
        }

        // A second building with the same id leaves the first controller in place; the new one is
        // dropped before its OnInit, and the null tells OnCreateBuilding to skip the lobby's call.
        if (!m_buildingControllerDic.TryAdd(building.buildingID, controller))
        {
            return null;
        }

        // Runs after the controller is stored, so a lookup by id from within OnInit already finds
        // it.
        controller.OnInit();
        return controller;
    }

    private void OnCreateBuilding(CreateBuildingArgs e)
    {
        // A new lobby subscribes during this very delivery, too late to hear of itself.
        if (CreateBuildingController(e.dataBuilding) is LobbyBuildingController lobby)
        {
            lobby.OnBuildingReachedLevel(e.dataBuilding);
        }
    }

    private void OnRemoveBuilding(RemoveBuildingArgs e)
    {
        // Taken out before OnLeave, so lookups made while it leaves no longer find it; an unknown
        // id is ignored.
        if (m_buildingControllerDic.Remove(e.buildingID, out var controller))
        {
            controller.OnLeave();
        }
    }

    /// <summary>
    /// Goes by the controller's class and not by the building's kind: a lobby handed by
    /// ReplaceController to another class is no longer found as a LobbyBuildingController. Of
    /// several matches, the earliest in the dictionary wins.
    /// </summary>
    private T? First<T>() where T : BuildingControllerBase
    {
        foreach (var (_, controller) in m_buildingControllerDic)
        {
            if (controller is T wanted)
            {
                return wanted;
            }
        }

        return null;
    }
}
