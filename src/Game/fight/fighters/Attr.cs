namespace Game.Main1;

public enum EAttrType
{
    HP,
    Def,
    Attack,
    AttackSpeed,
}

/// <summary>One number of a fighter: a base value, what buffs add to it, and limits. HP that reaches 0 kills its owner.</summary>
public sealed class Attr(EAttrType attrType, float originValue, DataPlayer dataPlayer)
{
    private float m_baseValue = originValue;
    private float m_resultValue;
    private bool m_isCalcBufferValue;

    public float OriginValue { get; } = originValue;

    public float Value
    {
        get
        {
            UpdateAddValue();
            return m_resultValue;
        }
    }

    /// <summary>Damage lowers this, also below 0.</summary>
    public float baseValue
    {
        get => m_baseValue;
        set
        {
            if (value != m_baseValue)
            {
                Change(ref m_baseValue, value);
            }
        }
    }

    /// <summary>The sum of the flat buffs.</summary>
    public float bufferValue { get; set => Change(ref field, value); }

    /// <summary>The sum of the buffs that add a share of the base value.</summary>
    public float bufferRatio { get; set => Change(ref field, value); }

    public float MinValue { get; set => Change(ref field, value); }

    public float MaxValue { get; set => Change(ref field, value); } = float.MaxValue;

    public void RecoverOriginValue() => baseValue = OriginValue;

    public void UpdateAddValue()
    {
        if (m_isCalcBufferValue)
        {
            return;
        }

        m_isCalcBufferValue = true;
        var before = m_resultValue;
        m_resultValue = MathF.Max(MathF.Min(m_baseValue * bufferRatio + (m_baseValue + bufferValue), MaxValue), MinValue);
        if (attrType == EAttrType.HP && m_resultValue <= 0)
        {
            FightUtils.m_fightGame?.GetPlayerFsmByPlayerID(dataPlayer.PlayerID)?.OnDead();
        }

        if (m_resultValue != before)
        {
            AttrValueChangeArgs.Create(dataPlayer, attrType, m_resultValue).Fire(this);
        }
    }

    private void Change(ref float stored, float value)
    {
        (stored, m_isCalcBufferValue) = (value, false);
        UpdateAddValue();
    }
}

/// <summary>A fighter's four attributes, which start from its record.</summary>
public sealed class DataPlayerAttrManager(DataPlayer dataPlayer, MinerData minerData, bool meleeAtk)
{
    public Attr hp { get; } = new(EAttrType.HP, minerData.hp, dataPlayer);

    public Attr def { get; } = new(EAttrType.Def, minerData.def, dataPlayer);

    public Attr attack { get; } = new(EAttrType.Attack, minerData.attack, dataPlayer);

    public Attr attackSpeed { get; } = new(EAttrType.AttackSpeed, minerData.attackSpeed, dataPlayer);

    public bool IsRangeAttack => !meleeAtk;
}
