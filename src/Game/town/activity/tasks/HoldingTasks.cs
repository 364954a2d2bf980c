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

    private static bool HasAllMinersThereCanBe() => App.saveSystem.GetAllMinerData().Count
        >= TDBuildingGeneralConfigTable.GetData((int)EBuildingType.Residential)?.buildingCounts
        * TDBuildingResidentialConfigTable.dataList.Max(level => level.population);

    private void Recount() => UpdateTaskState(IsOutOfReach() ? TargetCount() : App.saveSystem.GetMinerCountByProfession(TaskParam));

    // Miners are never dismissed and professions go one way, so a full town may have no way left to the goal. It must not end the chain.
    private bool IsOutOfReach() =>
        HasAllMinersThereCanBe() && App.saveSystem.GetAllMinerData().Count(miner => LeadsToGoal(miner.professionID)) < TargetCount();

    private bool LeadsToGoal(int profession) => profession == TaskParam
        || (TDCarearConfigTable.Find(profession) is { } row && TDConfigUtils.ParseInts(row.nextCarear).Any(LeadsToGoal));
}
