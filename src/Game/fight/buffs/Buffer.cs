namespace Game.Main1;

public enum EBufferState
{
    NotStart,
    Executing,
    Finished,
}

/// <summary>How a buff's value applies: to no attribute, as a flat amount, or as a share of the base value.</summary>
public enum EBufferValueType
{
    state,
    num,
    ratio,
}

public enum EBufferType
{
    buff,
    debuff,
    vertigo,
    strikeToFly,
}

/// <summary>A timed change of one attribute, applied at its start and again after each interval, if that is above 0.</summary>
public abstract class Buffer(Attr? attr, EBufferValueType bufferType, float bufferValue, float totalTime, float checkIntervalTime)
{
    private EBufferState m_bufferState;
    private float m_timer;
    private float m_checkTimer;

    protected Attr? Attribute => attr;

    protected float Amount => bufferValue;

    public bool IsStart() => m_bufferState != EBufferState.NotStart;

    public bool IsFinished() => m_bufferState == EBufferState.Finished;

    public abstract EBufferType GetBufferType();

    public virtual bool IsCanAttack() => true;

    public virtual bool IsCanUseSkill() => true;

    public virtual void AddBufferValue() => Apply(bufferValue);

    public void ReduceBufferValue() => Apply(-bufferValue);

    public virtual void OnStart()
    {
        m_bufferState = EBufferState.Executing;
        AddBufferValue();
    }

    public void OnUpdate(float gameDelta)
    {
        if (m_bufferState != EBufferState.Executing)
        {
            return;
        }

        m_timer += gameDelta;
        m_checkTimer += gameDelta;
        if (m_timer >= totalTime)
        {
            m_bufferState = EBufferState.Finished;
            OnStop();
        }
        else if (checkIntervalTime > 0 && m_checkTimer >= checkIntervalTime)
        {
            m_checkTimer = 0;
            AddBufferValue();
        }
    }

    public virtual void OnStop()
    {
    }

    private void Apply(float change)
    {
        if (attr is not null && bufferType == EBufferValueType.num)
        {
            attr.bufferValue += change;
        }
        else if (attr is not null && bufferType == EBufferValueType.ratio)
        {
            attr.bufferRatio += change;
        }
    }
}
