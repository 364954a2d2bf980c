namespace Game.Main1;

/// <summary>An attribute's icon and name, followed by whatever is added to tell its value.</summary>
public sealed class AttributeRow : Well
{
    public AttributeRow(string icon, string name, float width = Dialog.ContentWidth) : base(width, gap: 14)
    {
        Align = Anchor.Left;
        this.With(new Icon(icon), new Label(name, Styles.Body.Left()) { Width = 90 });
    }
}
