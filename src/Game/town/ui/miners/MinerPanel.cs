/*
 * Each opening takes a fresh, filtered and sorted snapshot of the saved miners and lets the scroll
 * view fill its rows from it by index, until closing recycles them.
 */
namespace Game.Main1;

/// <summary>Lists the town's miners, best first.</summary>
[Template(Path.UIForm_MinerPanel)]
public sealed partial class MinerPanel : UGuiFormLogicBase
{
    /// <summary>Steps aside for a miner's details without closing.</summary>
    public void HiddleSelf() => Active = false;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowAllMiner();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_infinityScrollView.RecycleAllItem();
    }

    private void ShowAllMiner()
    {
        var miners = App.saveSystem.GetAllMinerData().Where(miner => miner.HasKnownProfession()).Order(new SortMiner()).ToList();
        m_emptyHint.Active = miners.Count == 0;
        // The height stays between 2 and 5.5 rows: one miner gets 2 * (210 + 10) - 10 = 430, six
        // or more get 1200.
        FitListTo(miners.Count);
        m_infinityScrollView.Init(miners.Count, () => new MinerPanelMinerItem(), (row, index) => row.SetData(miners[index], this));
    }
}
