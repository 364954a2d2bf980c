namespace Game.Main1;

/// <summary>The monster's name, portrait and HP in the sky, clear of the brawl. Its parent's origin is the middle of the screen.</summary>
public sealed class MonsterPlate : Widget
{
    private const float SkyY = 660;
    private const float GrassY = -650;
    private const float FadeSeconds = 0.15f;

    private readonly Label m_nameText = new("", Styles.Title);
    private readonly Icon m_portrait = new(132);
    private readonly Image m_ribbon = new(Skin.Ribbon);
    private bool m_isAside;

    public MonsterPlate(HpBar bar) => this.With(
        m_ribbon.With(m_nameText.At(0, 16)).At(0, 165),
        bar.At(-50, 0),
        m_portrait.With(new Icon(Skin.PortraitRing, 156)).At(335, 0));

    public void Show(TDEnemiesConfig monster)
    {
        this.KillTweens();
        m_nameText.Text = monster.enemyName;
        m_portrait.Show(string.Format(Path.LodeMonsterIconPath, monster.enemyIcon), UIGroup.FightGame);
        (Alpha, m_isAside) = (1, false);
        Place();
    }

    /// <summary>A result's crest takes the sky, but after a loss the HP stays in view: it tells whether a revive is worth its price.
    /// After a win an empty bar tells nothing, and the plate goes.</summary>
    public void MakeRoomForResult(bool isResult, bool isWon)
    {
        if (isResult == m_isAside)
        {
            return;
        }

        m_isAside = isResult;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).Delayed(isResult ? HpBar.RunSeconds : 0).Then(() =>
        {
            Place();
            if (!isWon)
            {
                this.FadeTo(1, FadeSeconds);
            }
        });
    }

    private void Place()
    {
        m_ribbon.Active = !m_isAside;
        this.At(0, m_isAside ? GrassY : SkyY).Scaled(m_isAside ? 0.7f : 1);
    }
}
