/*
 * Makes the panel's controls and sets them in a dialog, which the base adds once; the constructor
 * and OnOpen work on these same fields.
 */
namespace Game.Main1;

public sealed partial class GetRewardPanel
{
    private readonly TextButton m_continueBtn = new("继续");
    private readonly Grid m_materialParent = new(columns: 4, gap: 24);
    private readonly ParticleEffect m_ps = Effects.RewardBurst();

    protected override Node Build() => new Dialog("获得奖励", contentWidth: 760)
    {
        new Column { new Rays(460), m_ps, m_materialParent }.Padded(new Insets(60, 0, 60, 0)),
        m_continueBtn,
    };
}
