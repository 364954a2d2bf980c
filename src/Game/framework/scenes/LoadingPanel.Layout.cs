namespace Game.Main1;

public sealed partial class LoadingPanel
{
    private readonly Bar m_progressSlider = new(width: 780, height: 52, Skin.BarGold);
    private readonly Icon m_cart = new("Assets/Game/UI/Screens/offer-diamonds.png", 150);

    protected override Node Build() => new TitleBackdrop
    {
        m_progressSlider.With(m_cart).At(0, -760),
        new Label("加载中…", Styles.Caption).At(0, -836),
    };

    /// <summary>The cart rattles along on the tip of the bar.</summary>
    protected override void OnLayout() =>
        m_cart.At((m_progressValue - 0.5f) * (m_progressSlider.Size.X - 60), 78 + 3 * (float)Math.Sin(Time.Now * 30));
}
