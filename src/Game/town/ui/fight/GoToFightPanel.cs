/*
 * Lets the player put together a team and starts the fight with it. The slots in m_choiceBtnList
 * are the only record of the team; the cards of the list query and change it through
 * IsChoiceMiner, ChoiceMiner and CancelChoiceMiner. OnOpen restores the last team, and the fight
 * button either leads straight to ChangeToFightScene or asks first. That method saves the team and
 * changes the scene.
 */
namespace Game.Main1;

/// <summary>The team picker: fills the slots for a fight against the monster of the lode whose id it is opened with.</summary>
[Template(Path.UIForm_GoToFightPanel)]
public sealed partial class GoToFightPanel : UGuiFormLogicBase
{
    public const int SlotCount = 5;

    private string m_lodeID = "";

    /// <summary>
    /// An empty slot has a null id, which matches no miner.
    /// </summary>
    public bool IsChoiceMiner(string minerID) => m_choiceBtnList.Exists(slot => slot.GetMinerID() == minerID);

    /// <summary>Does nothing when every slot is taken.</summary>
    public void ChoiceMiner(MinerData data) => FindEmptyPositionItem()?.SetData(data);

    public void CancelChoiceMiner(string minerID) => m_choiceBtnList.Find(slot => slot.GetMinerID() == minerID)?.SetData(null);

    /// <summary>
    /// Refreshes the miner list after a slot was emptied by a tap on the slot itself, which the
    /// cards don't hear of.
    /// </summary>
    public void RefreshMinerItem() => m_scrollView.RefreshUpdate();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_fightBtn.Clicked += OnFightBtnClick;
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_secondConfirmPanel_ConfirmBtn.Clicked += ChangeToFightScene;
        m_secondConfirmPanel_CancelBtn.Clicked += () => m_secondConfirmPanel.Active = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_secondConfirmPanel.Active = false;
        // Without a string the id is empty, rather than left over from the last opening.
        m_lodeID = userData as string ?? "";
        ShowMonster(App.saveSystem.FindLodeDataByLodeID(m_lodeID)?.GetMonster());
        // The team is restored before the list is filled, because the cards ask the slots whether
        // their miner is chosen.
        SetLastChoiceMiner();
        // Copied to a list so that the count and the indexes used by the callback stay in step.
        var miners = App.saveSystem.GetAllMinerData().ToList();
        m_scrollView.SetData(miners.Count, () => new GoToFightMinerItem(this), (i, item) => item.SetData(miners[i], i));
    }

    private GoToFightMinerPositionItem? FindEmptyPositionItem() => m_choiceBtnList.Find(slot => slot.IsEmptyPosition());

    private GoToFightMinerPositionItem? FindPositionItemByIndex(int index) => m_choiceBtnList.ElementAtOrDefault(index);

    /// <summary>From the last slot to the first, which is the order in which the fight numbers its miners.</summary>
    private List<string> GetChoiceMinerList() => [.. m_choiceBtnList.Select(slot => slot.GetMinerID()).OfType<string>().Reverse()];

    private void SetLastChoiceMiner()
    {
        // Empties the slots first; otherwise miners from the last opening would count as chosen
        // below and be skipped.
        m_choiceBtnList.ForEach(slot => slot.SetData(null));
        foreach (var choice in App.saveSystem.GetLastChoiceMinerIDList())
        {
            // Skips a saved miner who no longer exists, and one who already has a slot, so no
            // miner stands in the team twice.
            if (App.saveSystem.GetMinerDataById(choice.minerID) is { } miner && !IsChoiceMiner(miner.id))
            {
                // A saved index outside the row finds no slot, and that miner is left out.
                FindPositionItemByIndex(choice.fightPosItemIndex)?.SetData(miner);
            }
        }
    }

    private void OnFightBtnClick()
    {
        var count = GetChoiceMinerList().Count;
        // Asks for confirmation only if the team could be larger: with three miners in all,
        // choosing three goes straight to the fight, while three out of seven brings up the
        // dialog.
        if (count == 0)
        {
            ShowTipsArgs.Create("请先选择矿工战斗").Fire(this);
        }
        else if (count == SlotCount || count == App.saveSystem.GetAllMinerData().Count)
        {
            ChangeToFightScene();
        }
        else
        {
            m_secondConfirmPanel.Active = true;
        }
    }

    private void ChangeToFightScene()
    {
        // The index is taken before empty slots are filtered out, so it remains the slot's place:
        // miners in slots 0 and 3 are saved with 0 and 3, not 0 and 1.
        App.saveSystem.UpdateGoToFightPanelLastChoiceMinerData(m_choiceBtnList
            .Select((slot, index) => new GoToFightChoiceMinerData { minerID = slot.GetMinerID() ?? "", fightPosItemIndex = index })
            .Where(choice => choice.minerID.Length > 0));
        // The ids go in reverse slot order without gaps: A in slot 0 and B in slot 2 give B, A.
        App.ChangeScene(new BuildToFightChangeSceneData(
            m_lodeID, GetChoiceMinerList(), Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, sceneAddtive: false, typeof(ProcedureFightGame)));
    }
}
