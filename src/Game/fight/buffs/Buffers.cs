/*
 * Defines the concrete buffs, which differ in the number they write and in whether OnStop takes it
 * back. BufferManager starts and updates them, and the base class calls AddBufferValue at the
 * start and after each interval. A raise is undone at the end, hits and damage over time stay, and
 * a stun changes no number but answers the two permission checks.
 */
namespace Game.Main1;

/// <summary>A raise that is taken off again when it ends.</summary>
public class AddDefBuffer(Attr attr, EBufferValueType bufferType, float bufferValue, float totalTime, float checkIntervalTime)
    : Buffer(attr, bufferType, bufferValue, totalTime, checkIntervalTime)
{
    public override EBufferType GetBufferType() => EBufferType.buff;

    public override void OnStop() => ReduceBufferValue();
}

/// <summary>A raise that is applied once.</summary>
public sealed class AddAttackBuffer(Attr attr, EBufferValueType bufferType, float bufferValue, float continueTime)
    : AddDefBuffer(attr, bufferType, bufferValue, continueTime, -1);

/// <summary>A hit: it changes the base value, for good.</summary>
public sealed class ReduceHPBuffer(Attr attr, EBufferValueType bufferType, float bufferValue, float totalTime, float checkIntervalTime)
    : Buffer(attr, bufferType, bufferValue, totalTime, checkIntervalTime)
{
    public override EBufferType GetBufferType() => EBufferType.debuff;

    /// <summary>
    /// The amount must be negative to hurt: -40 takes a base of 100 to 60, whatever the bufferType.
    /// The setter recalculates at once, so a deadly hit is noticed here.
    /// </summary>
    public override void AddBufferValue() => Attribute?.baseValue += Amount;
}

/// <summary>Damage over time.</summary>
public sealed class ReduceContinueHPBuffer(
    Attr attr, float bufferValue, EBufferValueType bufferType, float totalTime, float checkIntervalTime)
    : Buffer(attr, bufferType, bufferValue, totalTime, checkIntervalTime)
{
    public override EBufferType GetBufferType() => EBufferType.debuff;

    public override void OnStart()
    {
        // Keeps a second call from applying the amount twice. With a total of 3 and an interval of
        // 1 it applies at 0, 1 and 2, since at 3 the end is checked before the interval.
        if (!IsStart())
        {
            base.OnStart();
        }
    }
}

/// <summary>A stun.</summary>
public sealed class VertigoBuffer(float totalTime) : Buffer(null, EBufferValueType.state, 0, totalTime, -1)
{
    public override EBufferType GetBufferType() => EBufferType.vertigo;

    public override bool IsCanAttack() => false;

    public override bool IsCanUseSkill() => false;
}
