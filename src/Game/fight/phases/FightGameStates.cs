namespace Game.Main1;

/// <summary>The fighters run onto the field.</summary>
public sealed class FightGameStateCG() : IFightGameState(EFightGameState.CG)
{
    protected override void OnEnter(Fsm<FightGameFSM> fsm) => App.soundMgr.buildingSoundMgr.PlayFightSceneBg();

    protected override void OnUpdate(Fsm<FightGameFSM> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Fight.UpdateGameLogic(realElapseSeconds, isUpdateAI: false);
        if (!Fight.IsRunningIn)
        {
            ChangeState(EFightGameState.Start);
        }
    }
}

/// <summary>The moment between the run-in and the first blow.</summary>
public sealed class FightGameStateStart() : IFightGameState(EFightGameState.Start)
{
    protected override void OnEnter(Fsm<FightGameFSM> fsm) => ChangeState(EFightGameState.Playing);
}

/// <summary>The fight proper: the only phase in which the planner gives orders.</summary>
public sealed class FightGameStatePlaying() : IFightGameState(EFightGameState.Playing)
{
    public override void OnFightFinished() => ChangeState(EFightGameState.Result);

    protected override void OnUpdate(Fsm<FightGameFSM> fsm, float elapseSeconds, float realElapseSeconds) =>
        Fight.UpdateGameLogic(realElapseSeconds, isUpdateAI: true);
}

/// <summary>The winners cheer and the last shots land, until the player leaves or revives the team.</summary>
public sealed class FightGameStateResult() : IFightGameState(EFightGameState.Result)
{
    public override void OnContinueFight() => ChangeState(EFightGameState.Playing);

    protected override void OnUpdate(Fsm<FightGameFSM> fsm, float elapseSeconds, float realElapseSeconds) =>
        Fight.UpdateGameLogic(realElapseSeconds, isUpdateAI: false);
}

/// <summary>The fight has been called off.</summary>
public sealed class FightGameStateExit() : IFightGameState(EFightGameState.Exit)
{
    protected override void OnEnter(Fsm<FightGameFSM> fsm) => App.soundMgr.buildingSoundMgr.StopFightSceneBg();

    protected override void OnUpdate(Fsm<FightGameFSM> fsm, float elapseSeconds, float realElapseSeconds) =>
        Fight.UpdateGameLogic(realElapseSeconds, isUpdateAI: false);
}

/// <summary>Answers for a machine that is in no phase.</summary>
public sealed class FightGameStateFallBack() : IFightGameState(EFightGameState.FallBack);
