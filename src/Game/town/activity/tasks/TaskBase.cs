namespace Game.Main1;

public enum ETaskState
{
    InProgress = 0,
    Finished = 1,
}

/// <summary>Keeps a task's count, saves it and tells the listeners; each kind says what is counted.</summary>
public abstract class TaskBase : ITask
{
    private TDTasksConfig m_taskConfig = new();
    private int m_currentFinishedCount;
    private ETaskState m_taskState;

    public Action? OnTaskCompeleAction { get; set; }

    public Action? OnProgressChangeAction { get; set; }

    /// <summary>Kept across scene changes, so that a fight is counted while the town is away.</summary>
    protected Subscriptions Events { get; } = new();

    /// <summary>The building or profession that the task is about.</summary>
    protected int TaskParam => int.Parse(m_taskConfig.taskParam);

    public virtual void OnInit(int taskID)
    {
        m_taskConfig = TDTasksConfigTable.GetData(taskID) ?? throw new ArgumentOutOfRangeException(nameof(taskID));
        m_currentFinishedCount = App.saveSystem.GetTaskFinishedCount(taskID);
        m_taskState = IsCompele() ? ETaskState.Finished : ETaskState.InProgress;
    }

    public void OnLeave()
    {
        (OnTaskCompeleAction, OnProgressChangeAction) = (null, null);
        Events.Clear();
    }

    public string Des() => m_taskConfig.taskDsc;

    public int ID() => m_taskConfig.taskId;

    public bool IsCompele() => CurrentCount() >= TargetCount();

    public int CurrentCount() => m_currentFinishedCount;

    public int TargetCount() => m_taskConfig.taskCount;

    public bool CompeleTask()
    {
        if (!IsCompele())
        {
            return false;
        }

        App.saveSystem.RemoveTask(ID());
        return true;
    }

    public List<RewardItemData> GetRewardDataList() =>
        [new((ERewardType)m_taskConfig.rewardType, m_taskConfig.rewardId, m_taskConfig.rewardCount)];

    protected void CountOneMore() => UpdateTaskState(m_currentFinishedCount + 1);

    protected void UpdateTaskState(int count)
    {
        if (m_taskState == ETaskState.Finished)
        {
            // Finished for good: promoting the miner who met a profession task must not make it unclaimable.
            m_currentFinishedCount = Math.Max(m_currentFinishedCount, count);
            return;
        }

        m_currentFinishedCount = count;
        OnProgressUpdate();
        OnProgressChangeAction?.Invoke();
        if (IsCompele())
        {
            m_taskState = ETaskState.Finished;
            OnTaskCompeleAction?.Invoke();
        }
    }

    private void OnProgressUpdate() => App.saveSystem.UpdateTaskProgress(ID(), CurrentCount());
}
