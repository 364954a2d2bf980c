namespace Game.Main1;

/// <summary>Names for item ids; only the two currencies are tied to the item table, which numbers the rest freely.</summary>
public enum EItemType
{
    Rock = 101,
    Coal = 102,
    Ice = 103,
    Copper = 104,
    Silver = 105,
    Iron = 106,
    CopperProduct = 201,
    SilverProduct = 202,
    IronProduct = 203,
    AnimalSkin = 301,
    AnimalBone = 302,
    Sword = 401,
    Shield = 402,
    Helmet = 403,
    Armour = 404,
    LandItem = 901,
    JuniorCertificate = 921,
    IntermediateCertificate = 922,
    Coin = 10001,
    Diamond = 10002,
}
