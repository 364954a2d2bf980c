/*
 * Holds three independent panels: a ribbon with a headline, the frame of an item shop, and a
 * dialog for preparing a fight. Each builds its own nodes in Build, and the two with buttons add
 * their click handlers in OnInit. The shop's buttons only close it. The fight dialog also hides
 * its figures on opening and swaps an enemy and reward page for a miner page through ShowMiners.
 */
namespace Game.Main1;

/// <summary>Announces the monster.</summary>
[Template("Assets/Game/UIForm/FightGame/BossComingPanel/BossComingPanel.prefab")]
public sealed class BossComingPanel : UGuiFormLogicBase
{
    private readonly Label m_BossName = new("强敌来袭", Styles.Title);

    protected override Node Build() => new Image(Skin.Ribbon) { m_BossName.At(0, 16) };
}

/// <summary>The frame of a shop of things to take into a fight.</summary>
[Template(Path.UIForm_BuyPropPanel)]
public sealed class BuyPropPanel : UGuiFormLogicBase
{
    private readonly TextButton m_OkBtn = new("确定");
    private readonly CloseButton m_CloseBtn = new();
    /// <summary>
    /// The minimum size holds the space open, as Build puts the well into the dialog without any
    /// children.
    /// </summary>
    private readonly Well m_PropList = new() { MinSize = new Vector2(Dialog.ContentWidth, 200) };

    protected override Node Build() => new Dialog("购买道具", close: m_CloseBtn) { m_PropList, m_OkBtn };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_OkBtn.Clicked += () => CloseSelf();
        m_CloseBtn.Clicked += () => CloseSelf();
    }
}

/// <summary>The forerunner of <see cref="GoToFightPanel"/>, which only turns between its two pages.</summary>
[Template("Assets/Game/UIForm/FightGame/GoFightPanel/GoFightPanel.prefab")]
public sealed class GoFightPanel : UGuiFormLogicBase
{
    /// <summary>
    /// One skeleton for each slot; the length follows GoToFightPanel.SlotCount.
    /// </summary>
    private readonly List<Skeleton> m_PlayerSpineList = [.. Enumerable.Range(0, GoToFightPanel.SlotCount).Select(_ => new Skeleton())];
    private readonly TextButton m_refreshPlayerBtn = new("换人", ButtonColor.Blue, 260);
    private readonly TextButton m_finishedBtn = new("完成", ButtonColor.Green, 260);
    private readonly TextButton m_goFightBtn = new("出战", ButtonColor.Red, 260);
    private readonly CloseButton m_backBtn = new();
    private readonly Well m_enemyListPanelGo = Area("敌人");
    private readonly Well m_rewardListPanelGo = Area("奖励");
    /// <summary>
    /// Starts hidden to match the state that ShowMiners(false) sets, while the other two areas
    /// start in view.
    /// </summary>
    private readonly Well m_minerListPanelGo = Area("矿工").Hidden();

    /// <summary>
    /// A figure is the only child of its slot's button, so an inactive figure leaves just the
    /// button's own face.
    /// </summary>
    protected override Node Build() => new Dialog("出战", close: m_backBtn)
    {
        new Row(gap: 16) { m_PlayerSpineList.Select(figure => new Button(Skin.Cell) { figure }) },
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
        // Repeated at each opening, whereas the page stays as ShowMiners last left it.
        m_PlayerSpineList.ForEach(figure => figure.Active = false);
    }

    /// <summary>
    /// Must stay static, since the field initializers above call it before any instance method may
    /// be used.
    /// </summary>
    private static Well Area(string title) => new() { new Label(title, Styles.Heading) };

    /// <summary>
    /// One flag drives all three areas to keep the pages exclusive: false gives (false, true,
    /// true), the enemy page.
    /// </summary>
    private void ShowMiners(bool isShown) =>
        (m_minerListPanelGo.Active, m_enemyListPanelGo.Active, m_rewardListPanelGo.Active) = (isShown, !isShown, !isShown);
}
