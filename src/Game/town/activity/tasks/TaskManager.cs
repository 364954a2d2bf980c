namespace Game.Main1;

/// <summary>Holds the one current task of the chain, from the first entry into the town until the game quits.</summary>
public sealed class TaskManager
{
    private bool m_isInit;

    /// <summary>Null when the chain has ended.</summary>
    public ITask? currentTask { get; private set; }

    public Action? OnTaskCompeleAction { get; set; }

    public Action? OnTaskProgressChangeAction { get; set; }

    /// <summary>Resumes the saved task or starts the chain; only the first call acts.</summary>
    public void OnInit()
    {
        if (!m_isInit)
        {
            m_isInit = true;
            SpawnTask(App.saveSystem.GetAllTask() is [var saved, ..] ? saved.taskID : TDTasksConfigTable.dataList[0].taskId);
        }
    }

    public void OnLeave()
    {
        (OnTaskCompeleAction, OnTaskProgressChangeAction) = (null, null);
        DropCurrentTask();
    }

    /// <summary>Refused while the current task is incomplete.</summary>
    public void SpawnTask(int taskID)
    {
        if (currentTask?.IsCompele() == false)
        {
            return;
        }

        DropCurrentTask();

        // An id without a row is saved too: that record keeps an ended chain from starting over.
        if (App.saveSystem.AddTask(taskID, 0))
        {
            TDDataManager.CustomEvent("Task", "Start", taskID.ToString());
        }

        if (TDTasksConfigTable.EndsTheChain(taskID))
        {
            return;
        }

        if (TDTasksConfigTable.GetData(taskID) is { } row && CreateTask((ETaskType)row.taskType) is { } task)
        {
            currentTask = task;
            task.OnInit(taskID);
            task.OnTaskCompeleAction += () => OnTaskCompeleAction?.Invoke();
            task.OnProgressChangeAction += () => OnTaskProgressChangeAction?.Invoke();
            task.OnProgressChangeAction();
        }
    }

    public void SpawnNextTask()
    {
        if (currentTask?.IsCompele() == false)
        {
            Log.Error("task is not compele");
        }
        else if (currentTask is not null && TDTasksConfigTable.GetData(currentTask.ID()) is { } row)
        {
            SpawnTask(row.nextTask);
        }
    }

    private static ITask? CreateTask(ETaskType type) => type switch
    {
        ETaskType.BuildingLevel => new BuildingLevelTask(),
        ETaskType.BuildingCount => new BuildingCountTask(),
        ETaskType.DigCount => new DigCountTask(),
        ETaskType.OrderCount => new OrderCountTask(),
        ETaskType.FightSuccessCount => new FightSuccessCountTask(),
        ETaskType.MinerCount => new MinerCountTask(),
        ETaskType.MinerCareer => new MinerCareerCountTask(),
        _ => null,
    };

    private void DropCurrentTask()
    {
        currentTask?.OnLeave();
        currentTask = null;
    }
}
