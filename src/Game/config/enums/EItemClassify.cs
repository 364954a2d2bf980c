namespace Game.Main1;

/// <summary>Broad classes of item.</summary>
public enum EItemClassify
{
    Mineral = 0,
    Product = 1,
    Material = 2,
    LandItem = 3,
    CarearBook = 4,
}
