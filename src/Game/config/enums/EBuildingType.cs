namespace Game.Main1;

/// <summary>The kinds of building; a value is the building's drawing id.</summary>
public enum EBuildingType
{
    None = 0,
    Lobby = 101,
    Residential = 102,
    Furnace = 103,
    WareHouse = 104,
    Church = 105,
    PartsFactory = 106,
    ForgeHouse = 107,
    TailorShop = 108,
    JewelleryHouse = 109,
}
