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

    /// <summary>Most modes load in a blink, so the picture lingers and fades rather than flashing by; it holds up nothing.</summary>
    private void Dissolve()
    {
        var afterimage = Stage.RootCanvas.Add(new Image(TitleBackdrop.PicturePath) { SortingOrder = Depth });
        afterimage.FadeTo(0, 0.35f).Eased(Ease.InQuad).Then(afterimage.Destroy);
    }

    /// <summary>The cart rattles along on the tip of the bar.</summary>
    protected override void OnLayout() =>
        m_cart.At((m_progressValue - 0.5f) * (m_progressSlider.Size.X - 60), 78 + 3 * (float)Math.Sin(Time.Now * 30));
}
