namespace Game.Main1;

public sealed partial class LoadingPanel
{
    private readonly Slider m_progressSlider =
        new(Assets.Picture("Assets/Game/UI/Kit/bar-track.png"), new Image("Assets/Game/UI/Kit/bar-gold.png").Stretch(4));

    public LoadingPanel()
    {
        SortingOrder = 49000;
        this.Stretch().With(new TitleBackdrop(), m_progressSlider.Sized(760, 48).At(0, -720));
    }
}
