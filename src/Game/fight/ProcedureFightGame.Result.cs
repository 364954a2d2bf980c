namespace Game.Main1;

public enum EFightResult
{
    Playing,
    TeammateWin,
    EnmeyWin,
}

// The end of a fight, and the revive that undoes a loss.
public sealed partial class ProcedureFightGame
{
    /// <summary>What each miner of a winning team earns.</summary>
    public const int WinExperience = 50;

    private readonly List<int> m_wonExperience = [];
    private bool m_isFightFinished;
    private int m_currentReviveCount;

    /// <summary>A step that leaves nobody standing is a win.</summary>
    public EFightResult GetFightResult() =>
        IsBeaten(m_dataEnemyList) ? EFightResult.TeammateWin : IsBeaten(m_dataMinerList) ? EFightResult.EnmeyWin : EFightResult.Playing;

    public EFightResult CheckFightIsFinished()
    {
        var result = GetFightResult();
        if (result != EFightResult.Playing)
        {
            GetAllPlayerFsmByTeamID(result == EFightResult.TeammateWin ? EFightTeam.Miner : EFightTeam.Enemy).ForEach(fsm => fsm.OnCheer());
            m_isFightFinished = true;
            m_fightGameFSM?.OnFightFinished();
        }

        return result;
    }

    /// <summary>What each miner of the last won fight kept of <see cref="WinExperience"/>, in team order; none at its level cap keeps any.</summary>
    public IReadOnlyList<int> WonExperience => m_wonExperience;

    public bool IsCanRevive() => m_currentReviveCount < GameSetting.maxReviveCount;

    public void UpdateReviveCount(int count) => m_currentReviveCount += count;

    public void OnRelifeAndContinueFight()
    {
        GetAllPlayerFsm().ForEach(fsm => fsm.OnRelife());
        m_fightGameFSM?.OnContinueFight();
        m_isFightFinished = false;
    }

    private static bool IsBeaten(List<DataPlayer> side) => side.TrueForAll(static fighter => fighter.IsDead());

    private void Settle(EFightResult result)
    {
        if (result == EFightResult.TeammateWin)
        {
            Win();
        }
        else if (result == EFightResult.EnmeyWin)
        {
            Lose();
        }
    }

    private void Win()
    {
        Report("End_playerWin");
        App.saveSystem.UpdateFightSuccessCount(1);
        m_wonExperience.Clear();
        foreach (var miner in m_allMinerDataList)
        {
            App.saveSystem.AddExperenceToMiner(miner.id, WinExperience, out var gained);
            m_wonExperience.Add(gained);
        }

        App.OpenUIForm(Path.UIForm_VictoryPanel, UIGroup.FightGame, MonsterTableID);
        App.saveSystem.RemoveMonsterInLode(changeSceneData?.lodeID ?? "");
        OnFightFinishedArgs.Create(true).Fire(this);
    }

    private void Lose()
    {
        Report("End_enemyWin");
        OnFightFinishedArgs.Create(false).Fire(this);
        App.OpenUIForm(Path.UIForm_FailurePanel, UIGroup.FightGame);
    }
}
