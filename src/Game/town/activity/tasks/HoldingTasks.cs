namespace Game.Main1;

// The tasks that count what the town has, including what it had before they began.

/// <summary>Counts the highest level among the buildings of one kind.</summary>
public sealed class BuildingLevelTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<CreateBuildingArgs>(Recount).On<UpgradBuildingArgs>(Recount);
        Recount();
    }

    private void Recount() => UpdateTaskState(App.saveSystem.GetBuildingMaxLevel(TaskParam));
}

/// <summary>Counts the buildings of one kind.</summary>
public sealed class BuildingCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<CreateBuildingArgs>(Recount);
        Recount();
    }

    private void Recount() => UpdateTaskState(App.saveSystem.GetBuildingCountByType((EBuildingType)TaskParam));
}

/// <summary>Counts the miners.</summary>
public sealed class MinerCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<RecruitNewMinerArgs>(Recount);
        Recount();
    }

    private void Recount() => UpdateTaskState(App.saveSystem.GetAllMinerData().Count);
}

/// <summary>Counts the miners of one profession, whether trained in it or hired with it.</summary>
public sealed class MinerCareerCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<OnChangeProfessionArgs>(Recount).On<RecruitNewMinerArgs>(Recount);
        Recount();
    }

    private void Recount() => UpdateTaskState(App.saveSystem.GetMinerCountByProfession(TaskParam));
}
