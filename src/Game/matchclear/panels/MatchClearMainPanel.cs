/*
 * Keeps the strength on show and passes clicks on. OnOpen draws the strength once and then redraws
 * it at each change event, and the buttons lead to the town or to the pause panel.
 */
namespace Game.Main1;

/// <summary>The puzzle's head-up display: the strength left, the way home and the pause button.</summary>
[Template(Path.UIForm_MatchClearMainPanel)]
public sealed partial class MatchClearMainPanel : UGuiFormLogicBase
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_BackBtn.Clicked += MatchClearGameUtils.GoToBuildingScene;
        m_PauseBtn.Clicked += OnPauseBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowStrength();
        // The event is fired only when strength is spent, so the first value had to be drawn
        // without it.
        Events.On<OnMoveStepCountChangeArgs>(ShowStrength);
    }

    private static void OnPauseBtnClick()
    {
        FightUtils.m_fightGame?.StopFightGame();
        App.OpenUIForm(Path.UIForm_PausePanel, UIGroup.MatchClear);
    }

    private void ShowStrength()
    {
        // Read from the controller, which lowers the strength before it fires the event, so the
        // value is already the new one.
        var strength = MatchClearGameUtils.GetMoveCount();
        m_MoveCountText.Text = strength.ToString();
        m_MoveCountText.Style = m_MoveCountText.Style with { Outline = strength > 0 ? Palette.Timber : Palette.Red };
        m_MoveCountText.PopIn(from: 1.3f);
        m_hintText.Text = strength > 0 ? "点击挖掘，五块相连可得炸弹" : "体力耗尽，回小镇歇歇吧";
    }
}
