namespace Game.Main1;

/// <summary>A dark capsule around a short row, such as an icon and a count.</summary>
public class Pill : Row
{
    public Pill(float minWidth = 180, float height = 64) : base(gap: 8) =>
        (Picture, MinSize, Padding) = (Assets.Picture(Skin.Pill), new Vector2(minWidth, height), new Insets(0, 26, 0, 26));
}

/// <summary>A gold-rimmed timber plate under a label of the HUD, which keeps whatever of the town lies below from reading into it.</summary>
public class Tag : Row
{
    public Tag(float minWidth = 100, float height = 46) : base(gap: 8) =>
        (Picture, MinSize, Padding) = (Assets.Picture(Skin.Tag), new Vector2(minWidth, height), new Insets(0, 18, 0, 18));
}

/// <summary>A darker inset in the paper that holds one row of a dialog.</summary>
public class Well : Row
{
    public Well(float width = Dialog.ContentWidth, float gap = 20) : base(gap) =>
        (Picture, MinSize, Padding) = (Assets.Picture(Skin.Well), new Vector2(width, 0), new Insets(12, 20, 12, 20));
}

/// <summary>A raised card that stacks what it holds.</summary>
public class Card : Column
{
    public Card(float width, float minHeight = 0, float gap = 8) : base(gap) =>
        (Picture, MinSize, Padding) = (Assets.Picture(Skin.Card), new Vector2(width, minHeight), new Insets(20, 16, 28, 16));
}

/// <summary>A red dot on its parent's upper right corner that asks for attention.</summary>
public sealed class Badge : Image
{
    public Badge(string text = "!") : base(Skin.Badge) =>
        Text = this.Pin(Anchor.TopRight).Add(new Label(text, Styles.OnColor(30, Palette.DarkRed)));

    public Label Text { get; }
}

/// <summary>A slowly turning sunburst to stand something precious in front of.</summary>
public sealed class Rays : Image
{
    public Rays(float size) : base(Skin.Rays) => this.Sized(size, size).Pin(Anchor.Center).Add(new IdleMotion { Spin = -14 });
}
