namespace Game.Main1;

/// <summary>One use of one skill, as the skill manager and the skill see it.</summary>
public interface ISkillFsm
{
    DataPlayer dataPlayer { get; }

    ReleaseSkillDataBase releaseSkillData { get; }

    /// <summary>Enters the next phase at once.</summary>
    void FinishedCurrentState();

    void OnLogicUpdate(float gameDelta);

    bool IsCanRecycle();

    void ShutDown();

    void CreateSkillFsm(DataPlayer dataPlayer, ReleaseSkillDataBase releaseSkillData, ISkill skillClass);
}

/// <summary>What a skill does in each phase of a cast; a phase without a handler is passed at once.</summary>
public interface ISkill : IReference
{
    ISkillStatePrepare? GetSkillPrepare();

    ISkillStateFlying? GetSkillFlying();

    ISkillStateReachTarget? GetSkillReachTarget();
}

public interface ISkillStatePrepare
{
    void OnSkillStatePrepareEnter(ISkillFsm skillFsm);

    void OnSkillStatePrepareLogicUpdate(float gameDelta);

    void OnSkillStatePrepareLeave();
}

public interface ISkillStateFlying
{
    void OnSkillStateFlyingEnter(ISkillFsm skillFsm);

    void OnSkillStateFlyingLogicUpdate(float gameDelta);

    void OnSkillStateFlyingLeave();
}

public interface ISkillStateReachTarget
{
    void OnSkillStateReachTargetEnter(ISkillFsm skillFsm);

    void OnSkillStateReachTargetLogicUpdate(float gameDelta);

    void OnSkillStateReachTargetLeave();
}
