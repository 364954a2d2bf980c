using System.Text.Json.Serialization;

namespace Game.Main1;

/// <summary>A miner, whose attributes follow from its profession, its level and four bonuses drawn at its creation.</summary>
public sealed class MinerData
{
    private const int HpPerLevel = 5;
    private const int BaseQuality = 6;
    private const int FallbackMaxStamina = 10;

    public string id = "";
    public string name = "";
    public int level = 1;

    [JsonIgnore]
    public DateTime recruitTime = Clock.Now;

    /// <summary>Experience towards the next level.</summary>
    public int experience;
    public List<int> skillID = [];
    public int professionID = (int)EProfession.Miner;
    public float hpRandomSeed;
    public int hp = 100;
    public float defRandomSeed;
    public int def;
    public float attackRandomSeed;
    public int attack;
    public float attackSpeedRandomSeed;
    public float attackSpeed;
    public float attackRange;

    [JsonIgnore]
    public List<EquipmentData> equipmentDataList = [];
    public int stamina;
    public long lastRecoverStamiaTicks = SaveData.NotSet;

    /// <summary>The town entity that shows this miner.</summary>
    [JsonIgnore]
    public int entityID;

    /// <summary>The row of the profession table, which has one for every profession that a miner can have.</summary>
    public TDCarearConfig GetProfession() =>
        TDCarearConfigTable.GetData(professionID) ?? throw new InvalidDataException($"No profession has the id {professionID}.");

    /// <summary>False for a saved miner whose profession has left the table; such a miner stays in the save and is passed over.</summary>
    public bool HasKnownProfession() => TDCarearConfigTable.Find(professionID) != null;

    public void UpdateAttrValue()
    {
        var profession = GetProfession();
        hp = profession.initHP + HpPerLevel * (level - 1) + (int)hpRandomSeed;
        def = profession.initDef + (int)defRandomSeed;
        attack = profession.initAtk + (level - 1) + (int)attackRandomSeed;
        attackSpeed = profession.initAtkSpd + attackSpeedRandomSeed;
        attackRange = profession.attackRange / 100f;
    }

    public float GetQuality() => hpRandomSeed + defRandomSeed + attackRandomSeed + attackSpeedRandomSeed + BaseQuality;

    public int GetMaxStamina() => TDCarearConfigTable.GetData(professionID)?.maxStmia ?? FallbackMaxStamina;

    public string ToString1() =>
        $"name:{name}\nlevel:{level}\nrecruitTime:{recruitTime.ToStringFormat()}\nprofessionID:{(EProfession)professionID}" +
        $"\nhp:{hp}\ndef:{def}\nattack:{attack}\nattackSpeed:{attackSpeed}";
}
