/*
 * Builds the victory screen as a ResultSheet with a crest, a card of gains and a button to go on.
 * The card's row holds the reward item beside the experience column, whose labels start empty and
 * are filled when the panel opens.
 */
namespace Game.Main1;

public sealed partial class FightSuccessPanel
{
    private readonly TextButton m_GoOnBtn = new("继续", width: 420);
    private readonly RewardMaterialItem m_rewardItem = new(160);
    private readonly Row m_RewardList = new(gap: 36);
    private readonly Card m_gains = new(600);
    private readonly Column m_experience = new(gap: 4);
    private readonly Label m_experienceText = new("", Styles.Heading);
    private readonly Label m_experienceNote = new("", Styles.Small);

    protected override Node Build() => new ResultSheet(
        "战斗胜利",
        new Image().Sized(560, 480).With(new Rays(700), new Image("Assets/Game/UI/Screens/victory.png")),
        new Column { m_gains.With(m_RewardList.With(m_rewardItem, Experience())) }.Padded(new Insets(34, 0, 0, 0)),
        m_GoOnBtn);

    /// <summary>
    /// Fills and returns the m_experience field itself, so switching that field off hides icon,
    /// amount and note together.
    /// </summary>
    private Column Experience() => m_experience.With(
        new Row(gap: 8) { new Icon(Icons.Experience, 72), m_experienceText },
        m_experienceNote);
}
