/*
 * Lays out the defeat screen. Build puts a card with the revive hint and the list of gains into a
 * ResultSheet, along with the give-up and revive buttons. The diamond label starts empty and gets
 * its number when the panel opens.
 */
namespace Game.Main1;

public sealed partial class FightFailedPanel
{
    private readonly TextButton m_GiveupBtn = new("放弃", ButtonColor.Grey);
    private readonly TextButton m_ReviveBtn = new("复活", ButtonColor.Gold, width: 420);
    private readonly GainList m_RewardList = new();
    private readonly Row m_reviveHint = new(gap: 6);
    private readonly Label m_diamondText = new("", Styles.Small);

    protected override Node Build()
    {
        // The price is read while the tree is built, and it borrows the caption's style to match
        // the button's text.
        m_ReviveBtn.Face.With(new Icon(Icons.Diamond), new Label($"{GameSetting.reviveCost}", m_ReviveBtn.Caption.Style));
        m_reviveHint.With(new Label("复活后全队满血再战，现有", Styles.Small), new Icon(Icons.Diamond, 44), m_diamondText);
        var details = new Card(720) { new Label("怪物仍占着矿脉", Styles.Heading), m_reviveHint, m_RewardList };
        return new ResultSheet(
            "战斗失败",
            new Image("Assets/Game/UI/Screens/defeat.png"),
            new Column { details }.Padded(new Insets(34, 0, 0, 0)),
            m_GiveupBtn,
            m_ReviveBtn);
    }
}
