namespace Game.Main1;

/// <summary>Where the parts of the profession tree lie, in pixels from the middle of the nave; the line pictures are drawn to it.</summary>
public static class ProfessionTree
{
    public const string PictureFolder = "Assets/Game/UI/BuildingGame/Church/";
    public const float FeetY = 112;
    public const float RootY = 40;
    public const float ForkY = -16;
    public const float CardTopY = -62;
    public const float CardY = CardTopY - NextProfessionItem.Height / 2;

    private const float RowWidth = 1070;

    /// <summary>The cards share the row evenly, drawn together by a spacing that depends on their number.</summary>
    public static float CardX(int index, int count) => (index - (count - 1) / 2f) * (RowWidth + (count == 2 ? -500 : -200)) / count;
}
