namespace Game.Main1;

/// <summary>The title picture with the game's name, behind the consent, login and loading screens.</summary>
public sealed class TitleBackdrop : Image
{
    public const string PicturePath = "Assets/Game/UI/Screens/title.png";

    public TitleBackdrop() : base(PicturePath)
    {
        CatchesPointer = true;
        Add(new TitlePlaque().At(0, 640));
    }
}

/// <summary>The game's name on its wooden sign.</summary>
public sealed class TitlePlaque : Image
{
    public TitlePlaque() : base("Assets/Game/UI/Screens/title-plaque.png")
    {
        Add(new Label("Brackmoor", new TextStyle(104, Color.Hex(0xffe27a), Palette.Timber)).At(0, -10));
        Add(new Label("矿 业 小 镇", Styles.OnColor(42)).At(0, -104));
    }
}
