/*
 * Shows the gains of the present board with two ways out. OnInit attaches the clicks, with the
 * close button acting as going on, and OnOpen reads the gains afresh.
 */
namespace Game.Main1;

/// <summary>Lists what the board has yielded, and lets the player go on or give up.</summary>
[Template(Path.UIForm_PausePanel)]
public sealed partial class FightPausePanel : UGuiFormLogicBase
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_GoOnBtn.Clicked += OnGoOnBtnClick;
        m_CloseBtn.Clicked += OnGoOnBtnClick;
        m_GiveupBtn.Clicked += OnGiveupBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_RewardList.Show(MatchClearGameUtils.GetGainData());
        // Show has just set Active from the number of gains, so it must run first.
        m_headingText.Text = m_RewardList.Active ? "本次挖到" : "还没有挖到矿石";
    }

    private void OnGoOnBtnClick()
    {
        // With no fight there is nothing to resume, and the panel just closes.
        FightUtils.m_fightGame?.ResumeFightGame();
        CloseSelf();
    }

    private void OnGiveupBtnClick()
    {
        CloseSelf();
        MatchClearGameUtils.GoToBuildingScene();
    }
}
