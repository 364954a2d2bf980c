namespace Game.Main1;

// What is seen of a miner: its figure, and the bar, bubble and pop-ups over its head.
public sealed partial class EntityMiner
{
    private const string StrikeEvent = "Strike";
    private const float RewardSeconds = 1;
    private const float HeldScale = 1.15f;

    private static readonly Color s_tiredTint = Color.Hex(0xb4b9d2);

    private readonly FigureBubble m_bubble = new(Icons.Helmet);
    private readonly Bar m_digProgresObj = new Bar(96, 24, Skin.BarGold).At(0, HeadHeight + 16);
    private readonly Icon m_sleepIcon = new(Icons.Sleep, 72) { new IdleMotion { Bob = 6, Pulse = 0.08f, Period = 2.4f } };
    private readonly Icon m_rewardIcon = new(76);
    private readonly RisingNotice m_rewardObj = new();
    private readonly RisingNotice m_levelUpObj = new();
    private readonly ParticleEffect m_sparks = DigEffects.Strike();
    private readonly ParticleEffect m_levelUpStars = DigEffects.LevelUp();
    private string m_currentNeedPlayAnimationName = "";

    public override void PlayAnimation(string name)
    {
        m_currentNeedPlayAnimationName = name;
        base.PlayAnimation(name);
    }

    public void SetAnimationSpeed(float speed) => m_skelton.Speed = speed;

    public void ShowHiddleDigProgress(bool isShown) => m_digProgresObj.Active = isShown;

    public void UpdateDigProgress(float progress) => m_digProgresObj.Value = progress;

    public void ShowLevelup(float showTime)
    {
        m_levelUpObj.Show(new Vector2(0, HeadHeight + 30), showTime);
        m_levelUpStars.Play();
    }

    /// <summary>The item springs from the rock, in front of the miner, which leaves the room overhead to a level-up.</summary>
    public void ShowRewardItem(int itemID)
    {
        m_rewardIcon.ShowItem(itemID);
        m_rewardObj.Show(new Vector2(-70 * MathF.Sign(m_skelton.Scale.X), 70), RewardSeconds);
    }

    protected override void OnInit(object? userData)
    {
        m_rewardObj.With(m_rewardIcon, new Label("+1", Styles.OnColor(36)));
        m_levelUpObj.With(new Icon(Icons.ArrowUp, 52), new Label("升级", Styles.OnColor(42) with { Color = Palette.Gold }));

        // Under the figure, the sparks fly from the pick's point whichever way it faces.
        m_skelton.Add(m_sparks.At(-1.45f, 0.45f));
        m_skelton.EventReached += OnClipEvent;
        this.With(
            m_levelUpStars.At(0, 0.8f),
            m_bubble,
            new WorldCanvas { m_sleepIcon.At(26, HeadHeight + 26), m_digProgresObj, m_rewardObj, m_levelUpObj });
    }

    private void ResetView()
    {
        m_rewardObj.Active = m_levelUpObj.Active = m_digProgresObj.Active = m_sleepIcon.Active = m_bubble.Active = false;
        m_currentNeedPlayAnimationName = "";
        SetAnimationSpeed(1);
    }

    private void LoadSkeleton(Action? loaded = null) => m_skelton.Show(Miner.GetProfession().spineAnimationPath, () =>
    {
        if (m_currentNeedPlayAnimationName != "")
        {
            m_skelton.Play(m_currentNeedPlayAnimationName, loop: true);
        }

        loaded?.Invoke();
    });

    private void OnClipEvent(ClipEvent reached)
    {
        if (reached.Text == StrikeEvent)
        {
            m_sparks.Play();
        }
    }

    private void ShowTiredness()
    {
        m_sleepIcon.Active = isRecruti && Miner.stamina <= 0;
        m_skelton.Tint = m_sleepIcon.Active ? s_tiredTint : Color.White;
    }

    private void ShowHeld(bool isHeld)
    {
        this.KillTweens();
        this.ScaleTo(isHeld ? HeldScale : 1, 0.15f).Eased(Ease.OutBack);
    }
}
