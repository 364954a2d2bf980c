namespace Pelmora.Game;

/// <summary>The tuning values that are not in a table; times are seconds and lengths are world units.</summary>
public static class GameSetting
{
    public const string nameSpace = "Game.Main1";
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    /// <summary>Whether the test features show.</summary>
    public static bool isTest => !AppConfig.IsRelease;

    /// <summary>Whether the tutorial runs.</summary>
    public static bool isOpenGuide => AppConfig.IsRelease || AppConfig.IsOpenGuide;

    // The grid
    public static readonly int GridRowCount = 27;
    public static readonly int GridColCount = 27;

    /// <summary>The world direction in which the column grows.</summary>
    public static readonly Vector2 RightDir = new(7.058f, -4.04f);

    /// <summary>The world direction in which the row grows.</summary>
    public static readonly Vector2 LeftDir = new(-7.058f, -4.04f);

    /// <summary>Half the width of a cell's diamond.</summary>
    public const float GridHorizontalWidth = 0.705f;

    /// <summary>Half the height of a cell's diamond.</summary>
    public const float GridVerticalHeight = 0.405f;

    /// <summary>The length of a cell's edge.</summary>
    public const float GridWidth = 0.813f;
    public const float GridHorizontalIntervalWidth = 0;
    public const float GridVerticalIntervalHeight = 0;
    public const float BuildingZValue = -1;
    public const float GridZValue = 0;

    // Buildings and orders
    public const int maxLobbyRecruitMinerCount = 2;
    public const int quickFinishedProductCostPerMins = 2;
    public const float maxRefreshNotCompleteOrderTime = 480;
    public const string Tips_warehouseFull = "仓库已经满了,需要升级扩容";
    public const string Tips_materialIsNotEnough = "材料不足,无法完成当前订单";

    // Digging
    public const float minerDigTime = 6;
    public const int digSpeedUpOpenDigCount = 20;
    public static readonly int addDigSpeedTime = 1800;

    /// <summary>How long after a dig speed-up its offer stays away.</summary>
    public static readonly float digSpeedUpCoolingTime = 300;

    // Stamina
    public static readonly int maxStamina = 10;
    public const float recoverOneStaminaTime = 180;
    public const int recoverStaminaCostDiamandCount = 20;
    public const int lookADRecoverStaminaValue = 50;

    // Fights
    public const float spawnMonsterTime = 300;
    public const float attackRangePercent = 0.8f;

    /// <summary>The diamonds that reviving a lost fight costs.</summary>
    public static readonly int reviveCost = 20;
    public static readonly int maxReviveCount = 1;
}
