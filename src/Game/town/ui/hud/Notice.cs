namespace Game.Main1;

/// <summary>A portrait in the HUD's column that leads to whoever wants something of the player.</summary>
public abstract class Notice : Button
{
    private readonly Icon m_icon = new(118);
    private readonly Label m_caption = new("", Styles.OnColor(30));

    protected Notice()
    {
        Size = new Vector2(150, 164);
        Medallion = Add(new Widget(140, 140) { m_icon, new Icon(Skin.PortraitRing, 140), new Tag { m_caption }.At(0, -64) }.At(0, 6));
        Clicked += OnSelfBtnClick;
    }

    /// <summary>What a mark on the portrait is added to.</summary>
    protected Widget Medallion { get; }

    protected abstract void OnSelfBtnClick();

    protected override void OnStart() => Medallion.PopIn(from: 0.4f);

    /// <summary>Shows a portrait at a table's "x;y" position, which counts as the centre if it cannot be read.</summary>
    protected void Show(string caption, string iconPath, string? iconPosition)
    {
        m_caption.Text = caption;
        m_icon.Show(iconPath);
        m_icon.Position = TDConfigUtils.ParsePointOrZero(iconPosition ?? "");
    }
}
