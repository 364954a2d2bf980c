namespace Game.Main1;

/// <summary>A skill of a profession or a monster.</summary>
public sealed class TDSkillConfig
{
    public int skillId { get; init; }
    public string skillName { get; init; } = "";

    /// <summary>An <see cref="ESkillType"/>.</summary>
    public int skillType { get; init; }

    public string skillIcon { get; init; } = "";

    /// <summary>The damage of one hit, as a multiple of a plain attack's.</summary>
    public float skillDamage { get; init; }

    public string skillDsc { get; init; } = "";

    /// <summary>Milliseconds between casts.</summary>
    public int cD { get; init; }

    /// <summary>Milliseconds from the start of a fight to the first cast.</summary>
    public int initCD { get; init; }

    public string skillAnimation { get; init; } = "";
}

public sealed class TDSkillConfigTable() : TDTable<TDSkillConfigTable, int, TDSkillConfig>("SkillConfig", row => row.skillId);
