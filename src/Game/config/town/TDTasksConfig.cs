namespace Game.Main1;

/// <summary>A task of the chain; a new game starts with the first row.</summary>
public sealed class TDTasksConfig
{
    public int taskId { get; init; }
    public int preTask { get; init; }
    public int nextTask { get; init; }

    /// <summary>An <see cref="ETaskType"/>.</summary>
    public int taskType { get; init; }

    /// <summary>The building or profession that the task is about.</summary>
    public string taskParam { get; init; } = "";

    public int taskCount { get; init; }
    public string taskDsc { get; init; } = "";

    /// <summary>An <see cref="ERewardType"/>.</summary>
    public int rewardType { get; init; }

    public int rewardCount { get; init; }
    public int rewardId { get; init; }
}

public sealed class TDTasksConfigTable() : TDTable<TDTasksConfigTable, int, TDTasksConfig>("TasksConfig", row => row.taskId)
{
    /// <summary>Whether the id is the one past the last task, which a town keeps once its chain has ended.</summary>
    public static bool EndsTheChain(int taskID) => Find(taskID) is null && dataList.Exists(row => row.nextTask == taskID);
}
