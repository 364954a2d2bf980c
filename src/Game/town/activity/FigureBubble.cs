namespace Game.Main1;

/// <summary>The bobbing bubble over a figure that wants to be tapped.</summary>
public sealed class FigureBubble : WorldCanvas
{
    private const float FullHeight = 150;

    /// <param name="tipHeight">Pixels from the figure's feet to the bubble's tip.</param>
    public FigureBubble(string icon, float scale = 0.8f, float tipHeight = TownFigureEntity.HeadHeight)
    {
        Position = new Vector2(0, (tipHeight + scale * FullHeight / 2) / Screen.PixelsPerUnit);
        Top = (tipHeight + scale * FullHeight) / Screen.PixelsPerUnit;
        Icon = new Icon(icon, 80).At(0, 14);
        Add(new Image(Skin.Bubble) { Icon, new IdleMotion { Bob = 6 } }.Scaled(scale));
    }

    public Icon Icon { get; }

    /// <summary>World units from the figure's feet to the bubble's upper edge.</summary>
    public float Top { get; }
}
