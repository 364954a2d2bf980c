/*
 * Ties a building's saved record to its entity in the scene and to the controller that runs it.
 * OnShow takes the record, resets the look, binds the controller and may start a drag or move the
 * camera; OnHide undoes the ties so that the entity can be used again. A tap moves the camera
 * first and opens the panel on arrival. Events about created or upgraded buildings reach every
 * shown building, so each handler compares ids before acting.
 */
namespace Game.Main1;

/// <summary>One building in the town: a tap opens its panel, a long press picks it up.</summary>
[Template(Path.EntityBuildingPath, "101", "102", "103", "104", "105", "106", "107", "108", "109")]
public sealed partial class EntityBuilding : BuildGameEntityBaseLogic, IEntityBuilding
{
    private const float FocusSpeed = 10;

    /// <summary>
    /// Set from OnShow to OnHide; outside that span GetDataBuilding throws, and with it most
    /// members that need the record.
    /// </summary>
    private DataBuilding? m_dataBuilding;
    private BuildingControllerBase? m_controller;

    public static string AssetOf(DataBuilding building) => string.Format(Path.EntityBuildingPath, building.BuildingDrawingID);

    public DataBuilding GetDataBuilding() => m_dataBuilding ?? throw new InvalidOperationException("The building is not shown.");

    public string BuildingID() => GetDataBuilding().buildingID;

    /// <summary>
    /// Empty in place of the base's handling, so pressing and releasing change nothing by
    /// themselves; the tap and the long press do the work.
    /// </summary>
    public override void OnClickDown()
    {
    }

    public override void OnClickUp()
    {
    }

    public override void OnClick()
    {
        // Ignored while any building is dragged, not just this one, so no panel opens in the
        // middle of placing.
        if (!m_IsDraging)
        {
            base.OnClick();
            OnMoveCameraToTargetPos(isCallAction: true, FocusSpeed);
        }
    }

    public override void OnLongClick(Vector2 clickPoint) => StartDragBuilding(isCanStartMoveBuilding: true);

    /// <summary>Sends the camera here while input is blocked; with <paramref name="isCallAction"/> the panel opens on arrival.</summary>
    public void OnMoveCameraToTargetPos(bool isCallAction, float moveSpeed) =>
        App.cameraGroup?.FocusOn(WorldPosition, isCallAction ? OpenPanel : null, moveSpeed);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = userData as ShowEntityBuildingData ?? throw new ArgumentException("A building needs its record.", nameof(userData));
        // Stored before the calls below, since the footprint, the controller lookup, the position
        // and the name are all read from it.
        m_dataBuilding = data.dataBuilding;
        ResetLook();
        BindController();
        UpdatePosFollowData(data.dataBuilding);
        SetTmpCreateState(data.isEnterDragState);
        if (data.isEnterDragState)
        {
            // A new building goes straight into the drag, with false where a long press passes
            // true. It is already in position and marked as new by now.
            StartDragBuilding(isCanStartMoveBuilding: false);
        }

        if (data.isCameraFocus)
        {
            // Only moves the camera; no panel opens on arrival.
            OnMoveCameraToTargetPos(isCallAction: false, FocusSpeed);
        }

        UpdateBuildingIcon();
        Events.On<UpgradBuildingArgs>(OnUpgradBuildingCallBack).On<CreateBuildingArgs>(OnCreateBuildingCallBack);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_productBubble.SetData(null);
        // The controller is told to let go of this entity before the field is cleared, or it would
        // keep pointing at a hidden building.
        m_controller?.SetEntityBuilding(null);
        (m_controller, m_dataBuilding) = (null, null);
    }

    /// <summary>
    /// The range follows the enum's numeric order, so a kind inserted between PartsFactory and
    /// JewelleryHouse gets the factory panel without a change here. Null means the kind has no
    /// panel.
    /// </summary>
    private static string? PanelOf(EBuildingType type) => type switch
    {
        EBuildingType.Lobby or EBuildingType.WareHouse or EBuildingType.Church => Path.UIForm_BuildingUpgradPanel,
        EBuildingType.Residential => Path.UIForm_ResidentialPanel,
        EBuildingType.Furnace or (>= EBuildingType.PartsFactory and <= EBuildingType.JewelleryHouse) => Path.UIForm_FactoryPanel,
        _ => null,
    };

    private void OpenPanel()
    {
        // Called when the camera arrives, by which time the building may have been hidden.
        if (!Available)
        {
            return;
        }

        if (PanelOf((EBuildingType)GetDataBuilding().BuildingDrawingID) is not { } panel)
        {
            Log.Error("未找到面板：" + BuildingID());
        }
        else if (!App.UI.HasUIForm(panel))
        {
            // Reached only if the panel is not open yet, so repeated taps do not stack copies. The
            // controller goes along as the panel's data.
            App.OpenUIForm(panel, UIGroup.BuildGame, m_controller);
        }
    }

    /// <summary>A new building has no controller until it is saved.</summary>
    private void BindController()
    {
        // Looked up by building id. The result is null for a building still being placed, and the
        // bubble then gets null too.
        m_controller = BuildingGameUtils.BuildingControllerManager.GetBuildingController(BuildingID());
        m_controller?.SetEntityBuilding(this);
        InitProductionIconInfo();
    }

    /// <summary>Bound anew at every showing: after a fight the entity is reused, but its controller is a new one.</summary>
    private void InitProductionIconInfo() => m_productBubble.SetData(m_controller as ProductionBuildingControllerBase);

    private void OnCreateBuildingCallBack(CreateBuildingArgs e)
    {
        if (e.dataBuilding.buildingID == BuildingID())
        {
            // The second binding for a new building: its controller exists once it is saved, and
            // the bubble can now follow its production.
            BindController();
        }
    }

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs e)
    {
        if (e.dataBuilding.buildingID == BuildingID())
        {
            // The picture depends on the level, so it is loaded again; the old one stays until the
            // new one arrives.
            UpdateBuildingIcon();
            Bounce();
        }
    }
}
