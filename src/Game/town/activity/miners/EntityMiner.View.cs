namespace Game.Main1;

// What is seen of a miner: its figure, and the bar, bubble and pop-ups over its head.
public sealed partial class EntityMiner
{
    private const string StrikeEvent = "Strike";
    private const float RewardSeconds = 1;
    private const float HeldScale = 1.15f;

    /// <summary>Small and low, because a candidate stands in front of the lobby and must leave that to be seen and tapped.</summary>
    private readonly FigureBubble m_bubble = new(Icons.Helmet, scale: 0.48f, tipHeight: HeadHeight - 22);

    private readonly Bar m_digProgresObj = new Bar(96, 24, Skin.BarGold).At(0, HeadHeight + 16);
    private readonly Icon m_sleepIcon = new(Icons.Sleep, 84) { new IdleMotion { Bob = 6, Pulse = 0.08f, Period = 2.4f } };
    private readonly Icon m_rewardIcon = new(64);
    private readonly RisingNotice m_rewardObj = new();
    private readonly RisingNotice m_levelUpObj = new();
    private readonly ParticleEffect m_sparks = DigEffects.Strike();
    private readonly ParticleEffect m_levelUpStars = DigEffects.LevelUp();
    private string m_currentNeedPlayAnimationName = "";

    private bool IsExhausted => isRecruti && Miner.stamina <= 0;

    /// <summary>An exhausted miner dozes where another would stand idle.</summary>
    public override void PlayAnimation(string name)
    {
        m_currentNeedPlayAnimationName = name;
        base.PlayAnimation(name == "idle" && IsExhausted ? "doze" : name);
    }

    public void SetAnimationSpeed(float speed) => m_skelton.Speed = speed;

    public void ShowHiddleDigProgress(bool isShown) => m_digProgresObj.Active = isShown;

    public void UpdateDigProgress(float progress) => m_digProgresObj.Value = progress;

    public void ShowLevelup(float showTime)
    {
        m_levelUpObj.Show(new Vector2(0, HeadHeight - 10), showTime);
        m_levelUpStars.Play();
    }

    /// <summary>The item springs from the rock, in front of the miner, which leaves the room overhead to a level-up.</summary>
    public void ShowRewardItem(int itemID)
    {
        m_rewardIcon.ShowItem(itemID);
        m_rewardObj.Show(new Vector2(-92 * MathF.Sign(m_skelton.Scale.X), 50), RewardSeconds);
    }

    protected override void OnInit(object? userData)
    {
        m_bubble.Icon.Add(new Icon(Skin.Plus, 52).At(46, 42));

        // The disc sets an ore off against the lode of the same ore behind it.
        m_rewardObj.Add(new Icon(Skin.Disc, 92) { Color = Palette.Timber }
            .With(new Icon(Skin.Disc, 84) { Color = Palette.Paper }, m_rewardIcon, new Label("+1", Styles.Count).At(34, -30)));
        m_levelUpObj.With(new Icon(Icons.ArrowUp, 52), new Label("升级", Styles.OnColor(42) with { Color = Palette.Gold }));

        // Under the figure, the sparks fly from the pick's point whichever way it faces.
        m_skelton.Add(m_sparks.At(-1.4f, 0.6f));
        m_skelton.EventReached += OnClipEvent;
        this.With(
            m_levelUpStars.At(0, 0.8f),
            m_bubble,
            new WorldCanvas { m_sleepIcon.At(0, HeadHeight + 38), m_digProgresObj, m_rewardObj, m_levelUpObj });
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
            PlayAnimation(m_currentNeedPlayAnimationName);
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
        if (m_sleepIcon.Active != IsExhausted)
        {
            m_sleepIcon.Active = IsExhausted;
            PlayAnimation(m_currentNeedPlayAnimationName);
        }
    }

    private void ShowHeld(bool isHeld)
    {
        this.KillTweens();
        this.ScaleTo(isHeld ? HeldScale : 1, 0.15f).Eased(Ease.OutBack);
    }
}
