/*
 * Opens with a building's record, looks up its controller by ID and draws from that controller
 * until it closes. The header with level and upgrade button is shared; a derived panel adds
 * widgets through Sections and fills them in UpdateProductionView. Both update methods run on
 * opening. After an upgrade of the same building the level is drawn again, and the slots only if
 * RefreshesSlotsOnUpgrade says so.
 */
namespace Game.Main1;

/// <summary>The body of the older per-building panels, which open with a building's record; no control leads to them.</summary>
public abstract class OlderBuildingPanel<TController>(string title, string emblem) : UGuiFormLogicBase
    where TController : BuildingControllerBase
{
    private readonly Label m_levelText = new("", Styles.Caption);
    private readonly TextButton m_UpgradBtn = new("升级", ButtonColor.Blue, 280, 108, Icons.ArrowUp);
    private readonly CloseButton m_CloseBtn = new();
    /// <summary>
    /// Set only while the panel is open; when it is null, upgrade events are ignored.
    /// </summary>
    private TController? m_controller;

    /// <summary>Whether an upgrade of the building shows at once in the slots too, and not only in the level.</summary>
    protected virtual bool RefreshesSlotsOnUpgrade => false;

    /// <summary>What the panel shows under its level.</summary>
    protected virtual Widget[] Sections => [];

    protected override Node Build()
    {
        var header = new Row(gap: 70)
        {
            new Image(Skin.Round).Sized(220, 228)
                .With(new Icon(emblem, 130).At(0, 10), new Pill { m_levelText }.Pin(Anchor.Bottom, 0, -30)),
            m_UpgradBtn,
        };
        var dialog = new Dialog(title, close: m_CloseBtn, contentWidth: 880) { header.Padded(new Insets(0, 0, 34, 0)) };
        dialog.Sheet.Add(Sections);
        return dialog;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseBtn.Clicked += OnCloseBtnClick;
        m_UpgradBtn.Clicked += OnUpgradBtnCallBack;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data of another type does not fail here but gives an empty ID, which leaves the
        // outcome to the lookup.
        var buildingID = (userData as DataBuilding)?.buildingID ?? "";
        // A missing controller and one of the wrong type both end in the same exception, because
        // the cast turns the latter into null. It is thrown before anything is subscribed or
        // drawn.
        m_controller = BuildingGameUtils.BuildingControllerManager.GetBuildingController(buildingID) as TController
            ?? throw new ArgumentException($"The building has no {typeof(TController).Name}.", nameof(userData));
        Events.On<UpgradBuildingArgs>(OnUpgradBuildingCallBack);
        UpdateCurrentPanel(m_controller);
        UpdateProductionView(m_controller);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_controller = null;
    }

    /// <summary>
    /// Runs on opening and after each upgrade of this building. An override should call this one,
    /// or the level label goes stale.
    /// </summary>
    protected virtual void UpdateCurrentPanel(TController controller) => m_levelText.Text = $"{controller.CurrentLevel()}级";

    /// <summary>
    /// Empty for panels that have no slots to fill.
    /// </summary>
    protected virtual void UpdateProductionView(TController controller)
    {
    }

    /// <summary>
    /// Changes nothing here; the new level arrives later through the upgrade event.
    /// </summary>
    private void OnUpgradBtnCallBack() => BuildingUpgradPanel.Open(m_controller);

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs e)
    {
        // The event can concern another building, so the IDs are compared before anything is
        // redrawn.
        if (m_controller is { } controller && e.dataBuilding.buildingID == controller.GetDataBuilding().buildingID)
        {
            UpdateCurrentPanel(controller);
            if (RefreshesSlotsOnUpgrade)
            {
                UpdateProductionView(controller);
            }
        }
    }
}
