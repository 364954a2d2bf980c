namespace Game.Main1;

/// <summary>A miner's profession.</summary>
public sealed class TDCarearConfig
{
    public int carearId { get; init; }

    /// <summary>The tier, from 0; it picks the card's frame.</summary>
    public int carearLevel { get; init; }

    public int churchLevelRequired { get; init; }
    public string carearName1 { get; init; } = "";
    public string carearName2 { get; init; } = "";
    public string iconPosition { get; init; } = "";
    public int attackType { get; init; }

    /// <summary>Diamonds.</summary>
    public int hireCost { get; init; }

    public int maxStmia { get; init; }
    public string spinePath { get; init; } = "";
    public string spineAniControllerPath { get; init; } = "";
    public int levelRequired { get; init; }

    /// <summary>Hundredths of a world unit.</summary>
    public int attackRange { get; init; }

    public int levelMax { get; init; }

    /// <summary>What changing into this profession costs.</summary>
    public string carearMaterial { get; init; } = "";

    public int diamondCost { get; init; }
    public string equipments { get; init; } = "";
    public int preCarear { get; init; }
    public string nextCarear { get; init; } = "";
    public int newSkill { get; init; }
    public string spineAnimationPath { get; init; } = "";
    public int initHP { get; init; }
    public int initAtk { get; init; }
    public int initDef { get; init; }
    public float initAtkSpd { get; init; }

    /// <summary>The upper bound of the bonus drawn once for each new miner; likewise the next three.</summary>
    public int rndHP { get; init; }

    public int rndAtk { get; init; }
    public int rndDef { get; init; }
    public float rndAtkSpd { get; init; }
}

public sealed class TDCarearConfigTable() : TDTable<TDCarearConfigTable, int, TDCarearConfig>("CarearConfig", row => row.carearId);
