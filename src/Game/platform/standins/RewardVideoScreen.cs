namespace Game.Main1;

/// <summary>The rewarded video: five seconds over everything else, with a countdown and a skip button.</summary>
public sealed partial class RewardVideoScreen : OverlayScreen
{
    public const float Seconds = 5;

    private readonly Action<bool> m_onEnded;
    private float m_played;
    private int m_secondsShown;

    private RewardVideoScreen(Action<bool> onEnded)
    {
        m_onEnded = onEnded;
        Add(Build());
        m_skipBtn.Clicked += () => End(isWatched: false);
    }

    /// <summary>Shows the video; <paramref name="onEnded"/> hears whether it was watched to its end.</summary>
    public static void Play(Action<bool> onEnded) => Stage.RootCanvas.Add(new RewardVideoScreen(onEnded));

    protected override void OnFrame()
    {
        m_played += Time.Delta;
        m_progressBar.Value = m_played / Seconds;
        var secondsLeft = (int)MathF.Ceiling(Seconds - m_played);
        if (secondsLeft <= 0)
        {
            End(isWatched: true);
        }
        else if (secondsLeft != m_secondsShown)
        {
            m_secondsShown = secondsLeft;
            m_countdownText.Text = $"{secondsLeft} 秒后获得奖励";
        }
    }

    private void End(bool isWatched)
    {
        Destroy();
        m_onEnded(isWatched);
    }
}
