namespace Game.Main1;

public enum EFightTeam
{
    Miner,
    Enemy,
}

/// <summary>One fighter, miner or monster: its place on the field, its attributes, buffs and skills.</summary>
public sealed class DataPlayer
{
    private const float MoraleShareOfAttack = 0.2f;
    private const float RestOfTheFight = 9_999_999;

    private readonly MinerData m_minerData;
    private readonly Vector2 m_stagger;

    public DataPlayer(string playerID, int index, EFightTeam fightTeam, MinerData minerData, bool isMeleeAtk)
    {
        (PlayerID, this.index, FightTeam, m_minerData) = (playerID, index, fightTeam, minerData);
        playerAttr = new DataPlayerAttrManager(this, minerData, isMeleeAtk);
        skillManager = new SkillManager(this);
        var place = fightTeam == EFightTeam.Miner ? Formation.OfMiner(index, isMeleeAtk) : Formation.OfMonster();
        (position, targetPos, faceDir, orderLayer, m_stagger) = place;
    }

    public event Action? OnPositionChangeAction;

    public string PlayerID { get; }

    public EFightTeam FightTeam { get; }

    /// <summary>From 1 for the miners; 0 for the monster.</summary>
    public int index { get; }

    public int orderLayer { get; }

    public Vector2 position
    {
        get;
        set
        {
            field = value;
            OnPositionChangeAction?.Invoke();
        }
    }

    /// <summary>Where the fighter is drawn, and so where shots and effects find it; ranges count from <see cref="position"/>.</summary>
    public Vector2 ShownPosition => position + Formation.Shift + m_stagger with { X = m_stagger.X * faceDir.X };

    /// <summary>Where the fighter runs in to.</summary>
    public Vector2 targetPos { get; }

    public Vector2 faceDir { get; private set; }

    public DataPlayerAttrManager playerAttr { get; }

    public BufferManager BuffManager { get; } = new();

    public SkillManager skillManager { get; }

    public EProfession profession => (EProfession)m_minerData.professionID;

    public List<int> skillIDList => m_minerData.skillID;

    public float attackRange => m_minerData.attackRange;

    public float attack => playerAttr.attack.Value;

    public float def => playerAttr.def.Value;

    public float attackSpeed => playerAttr.attackSpeed.Value;

    public ESkillName NormalAttack => IsRangeAttack() ? ESkillName.SkillRangeNormalAttack : ESkillName.SkillMeleeAttack;

    public float GetHp() => playerAttr.hp.Value;

    public bool IsDead() => GetHp() <= 0;

    public bool IsRangeAttack() => playerAttr.IsRangeAttack;

    public void RecoverMaxHp() => playerAttr.hp.RecoverOriginValue();

    public void TurnAround()
    {
        faceDir = -faceDir;
        OnPositionChangeAction?.Invoke();
    }

    public void OnUpdate(float gameDelta)
    {
        BuffManager.OnUpdate(gameDelta);
        skillManager.OnUpdate(gameDelta);
    }

    public void OnStop()
    {
        BuffManager.OnStop();
        skillManager.OnStop();
    }

    /// <summary>This fighter takes a hit, which costs its HP when its buffs next run.</summary>
    public void AttackPlayer(DataPlayer releaseBuffPlayer, ESkillName skillName)
    {
        var isNormalAttack = skillName is ESkillName.SkillMeleeAttack or ESkillName.SkillRangeNormalAttack;
        var factor = isNormalAttack ? 1 : TDSkillConfigTable.GetData((int)skillName)?.skillDamage ?? 1;
        var damage = factor * MathF.Max(releaseBuffPlayer.attack / (def / 100 + 1), 0);
        BuffManager.AddBuffer(new ReduceHPBuffer(playerAttr.hp, EBufferValueType.num, MathF.Truncate(-damage), -1, -1));
    }

    /// <summary>This fighter takes heart: its defence rises by a share of its own attack. The buffs stack.</summary>
    public void AddAttackBuff(DataPlayer releaseBuffPlayer, ESkillName skillName) => BuffManager.AddBuffer(
        new AddAttackBuffer(playerAttr.def, EBufferValueType.num, MoraleShareOfAttack * m_minerData.attack, RestOfTheFight));
}
