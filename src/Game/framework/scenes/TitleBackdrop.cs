namespace Game.Main1;

/// <summary>The title picture with the game's name, behind the consent, login and loading screens.</summary>
public sealed class TitleBackdrop : Image
{
    public TitleBackdrop() : base("Assets/Game/UI/Screens/title.png")
    {
        CatchesPointer = true;
        Add(new Image("Assets/Game/UI/Screens/title-plaque.png")
        {
            new Label("Brackmoor", new TextStyle(116, Color.Hex(0xffe27a), Color.Hex(0x5a2f1e))),
        }.At(0, 640));
    }
}
