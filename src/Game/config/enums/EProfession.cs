namespace Game.Main1;

/// <summary>What a fighter is: a miner's profession or, from 1000 up, a kind of monster.</summary>
public enum EProfession
{
    Miner = 101,
    profession6 = 107,
    profession7 = 108,
    profession8 = 109,
    profession9 = 110,
    Scholar = 201,
    Swordman = 202,
    Acher = 204,
    GeologyExpert = 301,
    Knight = 302,
    AcherMaster = 306,
    GunMan = 307,
    BossWolf = 1000,
    YeZhu = 1003,
    WuGui = 1004,
}
