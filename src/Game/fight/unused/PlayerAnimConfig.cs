namespace Game.Main1;

public sealed record PlayerAnimConfigInfo(string aniName, float aniSpeed = 1, bool isAniReplay = true, float crossFadeTime = 0.3f);

/// <summary>An older table of clips by state; the states now name their clips themselves.</summary>
public sealed class PlayerAnimConfig : TSingleton<PlayerAnimConfig>
{
    private readonly Dictionary<EPlayerState, PlayerAnimConfigInfo> m_configs = new()
    {
        [EPlayerState.Stand] = new("idle"),
        [EPlayerState.MeleeAttack] = new("attack"),
        [EPlayerState.SkillRangeNormalAttack] = new(""),
        [EPlayerState.Dead] = new(""),
    };

    public PlayerAnimConfigInfo? GetConfig(EPlayerState state) => m_configs.GetValueOrDefault(state);
}
