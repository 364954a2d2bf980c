namespace Game.Main1;

/// <summary>A task of the chain, as the HUD sees it.</summary>
public interface ITask
{
    /// <summary>Called once, when the count reaches the target.</summary>
    Action? OnTaskCompeleAction { get; set; }

    Action? OnProgressChangeAction { get; set; }

    void OnInit(int taskID);

    void OnLeave();

    bool IsCompele();

    int ID();

    string Des();

    /// <summary>May lie above the target.</summary>
    int CurrentCount();

    int TargetCount();

    /// <summary>Takes a complete task out of the save; paying its reward is left to the caller.</summary>
    bool CompeleTask();

    List<RewardItemData> GetRewardDataList();
}
