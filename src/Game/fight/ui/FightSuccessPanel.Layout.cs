namespace Game.Main1;

public sealed partial class FightSuccessPanel
{
    private readonly TextButton m_GoOnBtn = new("继续", width: 420);
    private readonly RewardMaterialItem m_rewardItem = new(160);
    private readonly Row m_RewardList = new(gap: 36);

    protected override Node Build() => new ResultSheet(
        "战斗胜利",
        new Image().Sized(560, 480).With(new Rays(700), new Image("Assets/Game/UI/Screens/victory.png")),
        new Column { new Card(600) { m_RewardList.With(m_rewardItem, Experience()) } }.Padded(new Insets(34, 0, 0, 0)),
        m_GoOnBtn);

    private static Column Experience() => new(gap: 4)
    {
        new Row(gap: 8) { new Icon(Icons.Experience, 72), new Label($"+{ProcedureFightGame.WinExperience}", Styles.Heading) },
        new Label("每位出战矿工的经验", Styles.Small),
    };
}
