namespace Game.Main1;

/// <summary>A dark strip across the foot of an item's cell, on which a number can be read whatever the item looks like.</summary>
public sealed class CountTag : Image
{
    private readonly Label m_countText;

    public CountTag(float cellSize) : base(Skin.Pill)
    {
        m_countText = Add(new Label("", Styles.OnColor(MathF.Round(cellSize * 0.21f))) { Width = cellSize * 0.86f }.At(0, 1));
        this.Sized(cellSize, cellSize * 0.32f).Pin(Anchor.Bottom, 0, -10);
    }

    public string Text
    {
        get => m_countText.Text;
        set => m_countText.Text = value;
    }
}
