/*
 * Opens on the index of a lobby seat, looks up that seat's candidate and shows the miner with the
 * hiring price. The seat found is kept in m_lobbyRecruitPlace, and both answer buttons act on it.
 * An opening that finds no candidate, or throws on the way, is logged and ends in CloseSelf.
 */
namespace Game.Main1;

/// <summary>Presents the candidate of one lobby seat, to be hired or sent away.</summary>
[Template(Path.UIForm_RecruitNewMinerPanel)]
public sealed partial class RecruitNewMinerPanel : UGuiFormLogicBase
{
    private LobbyRecruitPlace? m_lobbyRecruitPlace;

    /// <summary>
    /// The figure is cleared here, ahead of the base close, so the button handlers and the failed
    /// opening need not do it themselves.
    /// </summary>
    public override void CloseSelf(object? userData = null)
    {
        m_skeletonGrpahic.Clear();
        base.CloseSelf(userData);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_recruitBtn.Clicked += OnRecruitBtnClick;
        m_giveUpBtn.Clicked += OnGiveUpBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        try
        {
            // The index must arrive as a boxed int: null or another type throws on the cast, which
            // the catch below logs before the panel closes.
            if (FindCandidate((int)userData!) is { } candidate)
            {
                UpdateMinerInfoText(candidate);
                UpdateMinerIco(candidate);
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Error("recruit panel error:" + exception);
        }

        // Left open, the panel would still offer whoever it showed last.
        CloseSelf();
    }

    private MinerData? FindCandidate(int index)
    {
        // Stored even when the seat turns out to have no candidate; the caller then gets null and
        // closes the panel.
        m_lobbyRecruitPlace = BuildingGameUtils.BuildingControllerManager.GetLobbyBuildingController()?.GetLobbyRecruitPlaceByIndex(index);
        if (m_lobbyRecruitPlace?.minerData is null)
        {
            Log.Error((m_lobbyRecruitPlace is null ? "lobby recruit place is null,index:" : "lobbyRecruitMinerData is null:") + index);
        }

        return m_lobbyRecruitPlace?.minerData;
    }

    private void UpdateMinerInfoText(MinerData minerData)
    {
        var profession = minerData.GetProfession();
        m_minerName.Text = minerData.name;
        m_professionText.Text = profession.carearName1;
        m_minerQualityVaueText.Text = minerData.GetQuality().ToString("0.0");
        m_minerHPValueText.Text = minerData.hp.ToString();
        m_minerATKValueText.Text = minerData.attack.ToString();
        m_costText.Text = profession.hireCost.ToString();
        // A hireCost of 0 hides both icon and number and turns the caption into the free one; a
        // cost of 50 shows both with the ordinary caption.
        m_costIcon.Active = m_costText.Active = profession.hireCost > 0;
        m_recruitBtn.Caption.Text = profession.hireCost > 0 ? "招募" : "免费招募";
    }

    private void UpdateMinerIco(MinerData minerData) => m_skeletonGrpahic.ShowMiner(minerData.GetProfession().spineAnimationPath);

    private void OnRecruitBtnClick()
    {
        if (m_lobbyRecruitPlace?.ReceiveMiner() == true)
        {
            App.soundMgr.buildingSoundMgr.PlayWinSound();
        }

        CloseSelf();
    }

    private void OnGiveUpBtnClick()
    {
        // CloseSelf does not touch the seat, so the candidate has to be cleared from it here.
        m_lobbyRecruitPlace?.ClearPlaceData(isFireEvent: true, isHideEntity: true);
        CloseSelf();
    }
}
