namespace Game.Main1;

/// <summary>The bobbing bubble over a figure that wants to be tapped.</summary>
public sealed class FigureBubble : WorldCanvas
{
    public FigureBubble(string icon)
    {
        Position = new Vector2(0, (TownFigureEntity.HeadHeight + 62) / Screen.PixelsPerUnit);
        Icon = new Icon(icon, 80).At(0, 14);
        Add(new Image(Skin.Bubble) { Icon, new IdleMotion { Bob = 6 } }.Scaled(0.8f));
    }

    public Icon Icon { get; }
}
