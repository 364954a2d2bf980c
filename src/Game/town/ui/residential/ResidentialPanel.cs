/*
 * Fills the view from the residence controller passed in as user data. The bed widgets are
 * collected once in OnInit and reused; every opening sets each bed to locked or free and then lays
 * the residents over them. The upgrade button hands the same controller to the upgrade panel, and
 * an upgrade of this building closes the panel.
 */
namespace Game.Main1;

/// <summary>One residence and who sleeps in its beds.</summary>
[Template(Path.UIForm_ResidentialPanel)]
public sealed partial class ResidentialPanel : UGuiFormLogicBase
{
    private List<ResidentialItem> m_allResidentialItemList = [];
    private ResidentialBuildingController? m_controller;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseBtn.Clicked += OnCloseBtnClick;
        m_UpgradBtn.Clicked += OnUpgradBtnCallBack;
        // Relies on Build having added the beds. List index 0 is the first bed, and both the
        // unlock check and the resident list are matched by that index.
        m_allResidentialItemList = m_residentialItemParent.GetAll<ResidentialItem>();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The cast lets null through, but the first read of the building's data below then throws,
        // so a controller is required.
        m_controller = (ResidentialBuildingController)userData!;
        Events.On<UpgradBuildingArgs>(OnUpgradBuildingCallBack);
        UpdateViewInfo(m_controller.GetDataBuilding());
        UpdateResidentitalItem(m_controller);
        // Must follow UpdateResidentitalItem, which would otherwise turn occupied beds back to
        // free.
        UpdateMinerInfo(m_controller.GetResidentialData().minderIDList);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_controller = null;
        base.OnClose(isShutdown, userData);
    }

    private void UpdateViewInfo(DataBuilding building)
    {
        // A building without a general config row gets an empty name and description instead of an
        // exception.
        var general = TDBuildingGeneralConfigTable.GetData(building.BuildingDrawingID);
        m_levelText.Text = $"{building.Level}级";
        (m_buildingNameText.Text, m_describeText.Text) = (general?.dscName ?? "", general?.description ?? "");
        m_buildingImg.ShowBuilding(building.BuildingDrawingID, building.Level);
    }

    private void UpdateResidentitalItem(ResidentialBuildingController controller)
    {
        foreach (var (i, bed) in m_allResidentialItemList.Index())
        {
            if (controller.IsUnlockLivePlace(i))
            {
                bed.SetUnlock();
            }
            else
            {
                bed.SetLock();
            }
        }
    }

    private void UpdateMinerInfo(List<string> residentIDs)
    {
        // Zip stops at the shorter list: 2 residents and 5 beds touch only the first 2 beds, and
        // the rest keep their locked or free look.
        foreach (var (bed, minerID) in m_allResidentialItemList.Zip(residentIDs))
        {
            bed.SetData(minerID);
        }
    }

    private void OnUpgradBtnCallBack() => App.OpenUIForm(Path.UIForm_BuildingUpgradPanel, UIGroup.BuildGame, m_controller);

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs args)
    {
        // Level, beds and residents are read only in OnOpen, so the panel closes rather than show
        // the old level; upgrades of other buildings are ignored.
        if (args.dataBuilding.buildingID == m_controller?.GetDataBuilding().buildingID)
        {
            CloseSelf();
        }
    }
}
