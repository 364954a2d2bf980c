namespace Game.Main1;

/// <summary>The open orders, in the order in which they came.</summary>
public sealed class OrderSaveData
{
    public long orderCreateTimeTick = SaveData.NotSet;
    public List<OrderRewardData> orderList = [];

    /// <summary>Every order that has ended, whether fulfilled, cancelled or expired.</summary>
    public int completeOrderCount;
}

/// <summary>An open order and the reward item that was drawn for it.</summary>
public sealed class OrderRewardData
{
    public int orderID;
    public int itemID;
}

/// <summary>A lode that has had miners or a monster.</summary>
public sealed class LodeData
{
    public string id = "";

    /// <summary>The occupying monster's id as text; empty while the lode is free.</summary>
    public string monsterTableID = "";
    public List<LodeDigData> allMinerIdList = [];

    /// <summary>Null for a free lode, and for a monster that the tables do not know.</summary>
    public TDEnemiesConfig? GetMonster() => int.TryParse(monsterTableID, out var id) ? TDEnemiesConfigTable.Find(id) : null;
}

/// <summary>A miner at one of a lode's dig positions.</summary>
public sealed class LodeDigData
{
    public int digPositionIndex;
    public string minerID = "";
}

/// <summary>The fight team that was chosen last.</summary>
public sealed class GoToFightData
{
    public List<GoToFightChoiceMinerData> choiceMinerIDList = [];
}

/// <summary>A member of the fight team and its slot in the team picker.</summary>
public sealed class GoToFightChoiceMinerData
{
    public string minerID = "";
    public int fightPosItemIndex;
}

/// <summary>The tasks in progress.</summary>
public sealed class TaskData
{
    public List<TaskDetailInfoData> taskInfoList = [];
}

/// <summary>How far one task has come.</summary>
public sealed class TaskDetailInfoData
{
    public int taskID;
    public int finishedCount;
}
