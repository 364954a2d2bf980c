/*
 * Shows a dialog with a row of figure slots and, below it, one of two pages: enemies with rewards,
 * or miners. The miner area is built hidden, so the enemy page comes first, and two of the buttons
 * swap the pages through ShowMiners. Opening the panel hides the figures but does not reset the
 * page.
 */
namespace Game.Main1;

/// <summary>The forerunner of <see cref="GoToFightPanel"/>, which only turns between its two pages.</summary>
[Template("Assets/Game/UIForm/FightGame/GoFightPanel/GoFightPanel.prefab")]
public sealed class GoFightPanel : UGuiFormLogicBase
{
    /// <summary>
    /// The slot count comes from GoToFightPanel, so a change there alters this row too.
    /// </summary>
    private readonly List<Skeleton> m_PlayerSpineList = [.. Enumerable.Range(0, GoToFightPanel.SlotCount).Select(_ => new Skeleton())];
    private readonly TextButton m_refreshPlayerBtn = new("换人", ButtonColor.Blue, 260);
    private readonly TextButton m_finishedBtn = new("完成", ButtonColor.Green, 260);
    private readonly TextButton m_goFightBtn = new("出战", ButtonColor.Red, 260);
    private readonly CloseButton m_backBtn = new();
    private readonly Well m_enemyListPanelGo = Area("敌人");
    private readonly Well m_rewardListPanelGo = Area("奖励");
    private readonly Well m_minerListPanelGo = Area("矿工").Hidden();

    /// <summary>
    /// Each slot holds a plus icon and a figure; while the figure is inactive, the plus is what the
    /// slot shows.
    /// </summary>
    protected override Node Build() => new Dialog("出战", close: m_backBtn)
    {
        new Row(gap: 16) { m_PlayerSpineList.Select(figure => new Button(Skin.Card) { new Icon(Skin.Plus, 72), figure }.Sized(152, 220)) },
        m_enemyListPanelGo,
        m_rewardListPanelGo,
        m_minerListPanelGo,
        new Row(gap: 20) { m_refreshPlayerBtn, m_finishedBtn, m_goFightBtn },
    };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_refreshPlayerBtn.Clicked += () => ShowMiners(true);
        m_finishedBtn.Clicked += () => ShowMiners(false);
        m_backBtn.Clicked += () => CloseSelf();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_PlayerSpineList.ForEach(figure => figure.Active = false);
    }

    /// <summary>
    /// Static because the field initializers call it, and those cannot use instance methods.
    /// </summary>
    private static Well Area(string title) =>
        new Well { MinSize = new Vector2(Dialog.ContentWidth, 160) }.With(new Label(title, Styles.Heading));

    /// <summary>
    /// Sets the three areas from one flag, so this call cannot leave both pages on: true gives
    /// (true, false, false).
    /// </summary>
    private void ShowMiners(bool isShown) =>
        (m_minerListPanelGo.Active, m_enemyListPanelGo.Active, m_rewardListPanelGo.Active) = (isShown, !isShown, !isShown);
}
