namespace Game.Main1;

/// <summary>A progress bar, with a text across it if one is given.</summary>
public class Bar : Slider
{
    public Bar(float width, float height = 44, string fill = Skin.BarGreen, Label? text = null)
        : base(Assets.Picture(Skin.BarTrack), new Image(fill).Stretch(height / 10))
    {
        Size = new Vector2(width, height);
        if (text is not null)
        {
            Add(text.Stretch(new Insets(0, 10, 0, 10)));
        }
    }
}
