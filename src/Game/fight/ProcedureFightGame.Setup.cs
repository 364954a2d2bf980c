/*
 * Builds a fight in two stages. CreateMinerDataPlayer makes the fighters first, because
 * LoadSkillConfig collects the skills to load from them. Once the last skill has arrived,
 * LoadAssetSucessCallBack calls InitFightData, which creates the machines, the AI, the pool and
 * the phases; a skill that fails to load abandons the fight.
 */
namespace Game.Main1;

// From the saved records to fighters, their skill data and their machines.
public sealed partial class ProcedureFightGame
{
    private void CreateMinerDataPlayer(TDEnemiesConfig monster)
    {
        foreach (var miner in m_allMinerDataList)
        {
            var id = $"player_{(EProfession)miner.professionID}_{miner.id}";
            var isMelee = IsMelee(miner.GetProfession().attackType);
            // The list's size before the addition gives the index, so miners count from 1 and the
            // monster below takes 0.
            m_dataMinerList.Add(new DataPlayer(id, m_dataMinerList.Count + 1, EFightTeam.Miner, miner, isMelee));
        }

        // The monster is put into a miner's record so that both sides can be DataPlayer. Its range
        // is stored in hundredths: 250 becomes 2.5.
        var record = new MinerData
        {
            professionID = monster.enemyId,
            skillID = [monster.skillId],
            attackRange = monster.attackRange / 100f,
            attack = monster.baseAtk,
            hp = monster.baseHp,
            attackSpeed = monster.baseAtkSpd,
            def = monster.baseDef,
        };
        var enemyID = $"enemy_{(EProfession)monster.enemyId}_{record.id}";
        m_dataEnemyList.Add(new DataPlayer(enemyID, 0, EFightTeam.Enemy, record, IsMelee(monster.attackType)));

        static bool IsMelee(int attackType) => attackType == (int)EAttackType.MeleeAtk;
    }

    private void LoadSkillConfig(BuildToFightChangeSceneData request)
    {
        Log.Info("加载技能配置数据");
        ESkillName[] normalAttacks = [ESkillName.SkillMeleeAttack, ESkillName.SkillRangeNormalAttack];
        // Union drops repeated skills, so each is loaded once and the Add in the callback meets no
        // duplicate key. ToList fixes the count that the callbacks compare against.
        var skills = normalAttacks.Union(GetAllDataPlayer().SelectMany(fighter => fighter.skillManager.FightSkills)).ToList();
        foreach (var skill in skills)
        {
            App.Resource.LoadAsset(string.Format(Path.SkillConfigPath, skill), asset => Arrive(skill, asset), _ => Arrive(skill, null));
        }

        void Arrive(ESkillName skill, object? asset)
        {
            // An earlier failure has ended this fight already.
            if (changeSceneData != request)
            {
                return;
            }

            if (asset is SkillConfigBase config)
            {
                LoadAssetSucessCallBack(skill, config, skills.Count);
            }
            else
            {
                Abandon($"the data of {skill} cannot be loaded");
            }
        }
    }

    private void LoadAssetSucessCallBack(ESkillName skill, SkillConfigBase config, int totalCount)
    {
        m_skillConfigDataDic.Add(skill, config);
        // Assets may arrive in any order; with four skills, only the fourth arrival starts the
        // set-up.
        if (m_skillConfigDataDic.Count >= totalCount)
        {
            Log.Info("技能配置数据加载完成,初始化战斗数据");
            InitFightData();
        }
    }

    private void InitFightData()
    {
        CreateMinerFSM();
        m_fightAI = new FightAI();
        m_objectPool = new ObjectPool();
        m_fightGameFSM = new FightGameFSM();
    }

    /// <summary>
    /// Miners are added before the monster, and the lookups hand out fighters in this order.
    /// </summary>
    private void CreateMinerFSM() =>
        GetAllDataPlayer().ForEach(fighter => m_playerFightFsmDic.Add(fighter.PlayerID, new PlayerFightFsm(fighter)));
}
