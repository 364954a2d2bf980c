/*
 * Lays out the pause dialog. The controls are fields because OnInit attaches the buttons' clicks
 * and OnOpen fills in the heading and the list of gains each time the dialog opens.
 */
namespace Game.Main1;

public sealed partial class FightPausePanel
{
    private readonly Button m_GoOnBtn = new TextButton("继续");
    private readonly Button m_GiveupBtn = new TextButton("放弃", ButtonColor.Grey);
    private readonly Button m_CloseBtn = new CloseButton();
    private readonly Label m_headingText = new("", Styles.Heading);
    private readonly GainList m_RewardList = new();

    protected override Node Build() => new Dialog("暂停", close: m_CloseBtn)
    {
        new Icon(Icons.Pickaxe, 150),
        m_headingText,
        m_RewardList,
        new Row(gap: 40) { m_GiveupBtn, m_GoOnBtn },
    };
}
