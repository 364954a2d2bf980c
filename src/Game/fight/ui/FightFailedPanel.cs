/*
 * Runs the two ways out of the defeat screen. OnInit wires the buttons, and OnOpen refreshes what
 * depends on the current fight and the save. A click on revive either pays and continues the
 * fight, or shows a tip and leaves the panel open.
 */
namespace Game.Main1;

/// <summary>After a loss: a revive for diamonds while one is left, or back to the town.</summary>
[Template(Path.UIForm_FailurePanel)]
public sealed partial class FightFailedPanel : UGuiFormLogicBase
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ReviveBtn.Clicked += OnReviveBtnClick;
        m_GiveupBtn.Clicked += () =>
        {
            CloseSelf();
            FightUtils.GoToBuildingScene();
        };
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The comparison with true also covers a missing fight: null hides the button and the hint
        // alike.
        m_ReviveBtn.Active = m_reviveHint.Active = FightUtils.m_fightGame?.IsCanRevive() == true;
        m_diamondText.Text = App.saveSystem.GetDiamond().ToString();
        ShowRewardList();
    }

    private void ShowRewardList() => m_RewardList.Show(MatchClearGameUtils.GetGainData());

    private void OnReviveBtnClick()
    {
        TDDataManager.CustomEvent("Fight", "ClickReviveBtn", "");
        // A balance equal to the cost is enough. A smaller one ends here, before the revive count
        // or the diamonds change.
        if (App.saveSystem.GetDiamond() < GameSetting.reviveCost)
        {
            ShowTipsArgs.Create("钻石不太够啊").Fire(this);
            return;
        }

        FightUtils.fightGame.UpdateReviveCount(1);
        App.saveSystem.AddDiamond(-GameSetting.reviveCost);
        FightUtils.fightGame.OnRelifeAndContinueFight();
        CloseSelf();
    }
}
