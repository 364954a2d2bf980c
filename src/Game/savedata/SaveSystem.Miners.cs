/*
 * Manages the town's miners from the first draw to dismissal. CreateMinerData draws a candidate
 * with random bonuses, AddMiner puts that candidate on the saved list, and the other methods find
 * the miner there by id or take the record directly. Whatever changes a miner's profession, level
 * or bonuses ends with UpdateAttrValue, so that the attributes follow. Experience, stamina and
 * profession changes are announced.
 */
namespace Game.Main1;

// Making, hiring, training and tiring miners.
public sealed partial class SaveSystem
{
    private const float LeastAttackSpeedBonus = 0.1f;

    public List<MinerData> GetAllMinerData() => Data.minerData.minerDataList;

    public MinerData? GetMinerDataById(string playerid) => GetAllMinerData().FindBy(playerid, miner => miner.id);

    public int GetMinerCountByProfession(int professionID) => GetAllMinerData().CountWith(professionID, miner => miner.professionID);

    /// <summary>Draws a level-1 miner, who belongs to the town only after <see cref="AddMiner"/>.</summary>
    public MinerData CreateMinerData(EProfession profession)
    {
        var miner = new MinerData { id = NewId(), name = DrawFreeName(), professionID = (int)profession };
        // The profession must be set by now, since the row is asked of the miner itself.
        var row = miner.GetProfession();
        miner.stamina = row.maxStmia;
        miner.skillID = SkillsOf(row);
        miner.hpRandomSeed = DrawBonus(row.rndHP);
        miner.defRandomSeed = DrawBonus(row.rndDef);
        miner.attackRandomSeed = DrawBonus(row.rndAtk);
        miner.attackSpeedRandomSeed = Rng.Range(LeastAttackSpeedBonus, row.rndAtkSpd);
        miner.UpdateAttrValue();
        return miner;
    }

    // Two miners of one name cannot be told apart in a list, so a name that a miner or a waiting candidate already has is
    // drawn only once the table has no other left.
    private string DrawFreeName()
    {
        var taken = GetAllMinerData().Select(miner => miner.name).Concat(SeatedCandidates.Select(seat => seat.minerData.name)).ToHashSet();
        var names = TDTheNameConfigTable.dataList;
        var free = names.FindAll(row => !taken.Contains(row.fullName));
        var pool = free.Count > 0 ? free : names;
        return pool[Rng.Range(0, pool.Count)].fullName;
    }

    public void AddMiner(MinerData minerData)
    {
        GetAllMinerData().Add(minerData);
        // Called after the miner is listed, because it gets only the id.
        SaveMinerToResidential(minerData.id);
        Announce(RecruitNewMinerArgs.Create(minerData));
    }

    /// <summary>
    /// The removal always runs, and a flag that is already set stays set when no miner is found.
    /// </summary>
    public void RemoveMiner(string miderID) => m_dataIsDirty |= GetAllMinerData().RemoveBy(miderID, miner => miner.id);

    public bool ChangeProfession(string minerID, int professionID)
    {
        // Both lookups come before any change, so a refusal leaves the miner as before. Level,
        // experience and stamina are kept, while the skills are replaced.
        if (GetMinerDataById(minerID) is not { } miner || TDCarearConfigTable.GetData(professionID) is not { } row)
        {
            return false;
        }

        miner.professionID = professionID;
        miner.skillID = SkillsOf(row);
        miner.UpdateAttrValue();
        Announce(OnChangeProfessionArgs.Create(minerID));
        return true;
    }

    /// <summary>Tells whether the miner has risen in level; experience beyond the profession's cap is dropped.</summary>
    public bool AddExperenceToMiner(string minerID, int exp) => AddExperenceToMiner(minerID, exp, out _);

    /// <summary>As above, and tells how much of the experience the miner kept.</summary>
    public bool AddExperenceToMiner(string minerID, int exp, out int gained)
    {
        gained = 0;
        if (GetMinerDataById(minerID) is not { } miner)
        {
            return false;
        }

        var oldLevel = miner.level;
        var cap = miner.GetProfession().levelMax;
        if (oldLevel >= cap)
        {
            return false;
        }

        var next = TDRoleExpConfigTable.GetData(oldLevel + 1);
        if (next == null)
        {
            Log.Error("矿工添加经验错误,表中找不到相关等级数据,当前等级:" + oldLevel);
            return false;
        }

        var total = Sum(miner.experience, exp);
        // Starts below zero to take out the experience held before. With 30 held, 100 added and
        // levels costing 50 and then 100, the total is 130: gained goes from -30 to 20 at the
        // first level, and the 80 left over bring it to 100. Were that level the cap, the 80 would
        // be dropped and gained would stay 20.
        gained = -miner.experience;
        while (next != null && total >= next.exp)
        {
            miner.level++;
            total -= next.exp;
            gained += next.exp;
            // Null at the cap, or where the table has no further row, which ends the loop.
            next = miner.level < cap ? TDRoleExpConfigTable.GetData(miner.level + 1) : null;
        }

        miner.experience = miner.level < cap ? total : 0;
        gained += miner.experience;
        miner.UpdateAttrValue();
        // Announced even when the level stays the same, as the experience may have changed.
        Announce(OnMinerExpChangeArgs.Create(oldLevel, miner.level, minerID));
        return miner.level != oldLevel;
    }

    public void UpdateMinerStamiaRecoverTicks(MinerData data, long ticks)
    {
        data.lastRecoverStamiaTicks = ticks;
        Save();
    }

    public void AddMinerStamia(MinerData data, int count)
    {
        // Kept between 0 and the miner's maximum: 90 plus 30 with a maximum of 100 gives 100.
        data.stamina = Math.Max(Math.Min(Sum(data.stamina, count), data.GetMaxStamina()), 0);
        // Recovery is timed afresh from this moment.
        data.lastRecoverStamiaTicks = Clock.Now.Ticks;
        Announce(OnMinerStaminaChangeArgs.Create(data.id));
    }

    public bool ReduceMinerStamina(string minerID, int count)
    {
        // All or nothing: a miner with too little stamina loses none.
        if (GetMinerDataById(minerID) is not { } miner || miner.stamina < count)
        {
            return false;
        }

        miner.stamina -= count;
        Announce(OnMinerStaminaChangeArgs.Create(minerID));
        return true;
    }

    /// <summary>
    /// A profession whose newSkill is 0 gives an empty list.
    /// </summary>
    private static List<int> SkillsOf(TDCarearConfig profession) => profession.newSkill == 0 ? [] : [profession.newSkill];

    /// <summary>
    /// The upper bound is exclusive, hence the 1 added: most 5 draws 1 to 5, and most 0 or less
    /// always gives 1.
    /// </summary>
    private static int DrawBonus(int most) => Rng.Range(1, Math.Max(most, 1) + 1);
}
