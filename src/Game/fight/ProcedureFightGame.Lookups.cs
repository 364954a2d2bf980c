namespace Game.Main1;

// What the rest of the fight may ask. Fighters come in one order everywhere: the miners by index, then the monster.
public sealed partial class ProcedureFightGame
{
    private readonly List<PlayerFightFsm> m_tmpCatchList = [];

    public PlayerFightFsm? GetPlayerFsmByPlayerID(string playerID) => m_playerFightFsmDic.TryGetValue(playerID, out var fsm) ? fsm : null;

    /// <summary>A scratch list, valid until the next query for machines.</summary>
    public List<PlayerFightFsm> GetAllPlayerFsm() => Collect(null);

    /// <summary>A scratch list, valid until the next query for machines.</summary>
    public List<PlayerFightFsm> GetAllPlayerFsmByTeamID(EFightTeam team) => Collect(team);

    /// <summary>Searches the miners only.</summary>
    public DataPlayer? GetDataPlayer(string playerID) => m_dataMinerList.Find(miner => miner.PlayerID == playerID);

    public List<DataPlayer> GetAllDataMiner() => m_dataMinerList;

    public List<DataPlayer> GetAllDataEnemy() => m_dataEnemyList;

    public List<DataPlayer> GetAllDataPlayer() => [.. m_dataMinerList, .. m_dataEnemyList];

    public SkillConfigBase GetSkillDataByID(ESkillName skillName) => m_skillConfigDataDic[skillName];

    public ISkillDataConfig? GetSkillDataConfig(ISkillFsm skillFsm) =>
        GetSkillDataByID(skillFsm.releaseSkillData.skillName).GetSkillDataConfig(skillFsm.dataPlayer.profession);

    private List<PlayerFightFsm> Collect(EFightTeam? team)
    {
        m_tmpCatchList.Clear();
        foreach (var fsm in m_playerFightFsmDic.Values)
        {
            if (team is null || fsm.fightTeam == team)
            {
                m_tmpCatchList.Add(fsm);
            }
        }

        return m_tmpCatchList;
    }
}
