namespace Game.Main1;

/// <summary>The normal attack of a melee fighter, miner or monster; it lands even without an effect to show.</summary>
public sealed class SkillMeleeAttack() : SkillBase(ESkillFsmState.reachTarget)
{
    private const float HitEffectSeconds = 3;

    protected override void Begin()
    {
        if (FindItem<SkillMeleeAttackConfigItem>()?.GetHitEffectPath() is { } path && ShowEffect(path, Target, HitEffectSeconds) is null)
        {
            Log.Error($"skillMeleeAttack go is null:{path}");
        }

        Hit(Target);
        FinishPhase();
    }
}

/// <summary>The swordsman's heavy blow: cast as he winds up, it lands on his next hit frame.</summary>
public sealed class SkillQiangLiPiKan() : SkillBase(ESkillFsmState.prepare)
{
    private readonly Subscriptions m_events = new();

    public override void OnSkillStatePrepareLeave() => m_events.Clear();

    protected override void Begin() => m_events.On<PlayerAttackArgs>(OnHitFrame);

    private void OnHitFrame(PlayerAttackArgs e)
    {
        if (e.playerID == Caster.PlayerID)
        {
            Hit(Target);
            ShowEffect(FindItem<SkillQiangLiPiKanItemData>()?.qianglipikanEffectPath, Target);
            FinishPhase();
        }
    }
}

/// <summary>The knight's rallying cry, which raises the defence of his whole team.</summary>
public sealed class SkillShiQiGuWu() : SkillBase(ESkillFsmState.reachTarget)
{
    protected override void Begin()
    {
        foreach (var teammate in Targets)
        {
            teammate.dataPlayer.AddAttackBuff(Caster, ESkillName.SkillShiQiGuWu);
            if (!teammate.dataPlayer.IsDead())
            {
                ShowEffect(FindItem<SkillShiQiGuWuItemData>()?.rallyEffectPath, teammate.dataPlayer);
            }
        }

        FinishPhase();
    }
}

/// <summary>The master archer's rain of arrows.</summary>
public sealed class SkillJianYu() : SkillBase(ESkillFsmState.prepare, ESkillFsmState.flying)
{
    private const float FlyingSeconds = 1.2f;

    private float m_timer;

    public override void OnSkillStateFlyingLogicUpdate(float gameDelta)
    {
        m_timer += gameDelta;
        if (m_timer >= FlyingSeconds)
        {
            FinishPhase();
        }
    }

    protected override void Begin()
    {
        var item = Item<SkillJianYuItemData>();
        ShowEffect(item.jianyuStartLaunchEffectPath, Caster);
        Hit(Target);
        ShowEffect(item.jianYuHitEffectPath, Target);
        m_timer = 0;
        FinishPhase();
    }
}

/// <summary>The gunman's scatter shot; the cast lasts as long as its effect.</summary>
public sealed class SkillSanDanSheJi() : SkillBase(ESkillFsmState.reachTarget)
{
    protected override void Begin()
    {
        ShowEffect(Item<SkillSanDanSheJiItemData>().sandanshejiEffectPath, Target, finished: FinishPhase);
        Hit(Target);
    }
}
