/*
 * Keeps two ordered tables of logic animators, one for miners and one for enemies, and drives both
 * through single calls. Animators are registered and removed by fighter id, and a lookup of an
 * unknown id gives null. Time steps and speed changes share ForAll, which visits the miners first
 * and then the enemies, each table in the order that Register gave it.
 */
namespace Game.Main1;

/// <summary>The logic animators of one fight, by fighter id.</summary>
public sealed class AnimationManager
{
    private readonly OrderedDictionary<string, LogicAnimationBase> m_minerAniDic = [];
    private readonly OrderedDictionary<string, LogicAnimationBase> m_enemyAniDic = [];

    public int Count => m_minerAniDic.Count + m_enemyAniDic.Count;

    public void RegisterPlayerAnimator(string key, MinerLogicAnimatior ani) => Register(m_minerAniDic, key, ani);

    public void RegisterEnemyAnimator(string key, EnemyLogicAnimator ani) => Register(m_enemyAniDic, key, ani);

    public void UnregisterPlayerAnimator(string key) => Unregister(m_minerAniDic, key);

    public void UnregisterEnemyAnimator(string key) => Unregister(m_enemyAniDic, key);

    public LogicAnimationBase? GetPlayerAnimator(string playerId) => m_minerAniDic.GetValueOrDefault(playerId);

    public LogicAnimationBase? GetEnemyAnimator(string enemyID) => m_enemyAniDic.GetValueOrDefault(enemyID);

    /// <summary>
    /// Any team other than Miner is looked up among the enemies. The team is needed because the two
    /// tables have separate keys, so one id may occur in both.
    /// </summary>
    public LogicAnimationBase? GetAnimatorByFightTeam(string playerID, EFightTeam fightTeam) =>
        fightTeam == EFightTeam.Miner ? GetPlayerAnimator(playerID) : GetEnemyAnimator(playerID);

    /// <summary>
    /// The step travels as an argument, so the static lambda captures nothing and no closure is
    /// made on each update.
    /// </summary>
    public void OnUpdateAnim(float sec) => ForAll(sec, static (animator, step) => animator.OnUpdateAnim(step));

    /// <summary>
    /// Reaches the animators registered at this moment; Register does not pass the speed on to one
    /// that comes later.
    /// </summary>
    public void SetAniSpeed(float speed) => ForAll(speed, static (animator, scale) => animator.SetTimeScale(scale));

    private static void Register(OrderedDictionary<string, LogicAnimationBase> side, string key, LogicAnimationBase ani)
    {
        // Kept in the fighters' order, so that the order in which their assets arrive cannot change the fight.
        if (side.ContainsKey(key))
        {
            // Insert would throw on a key that is present, so a duplicate is only logged and the
            // first animator stays.
            Log.Error("不能注册相同key的动画状态机！！！！");
        }
        else
        {
            // The number of smaller indices is the place to insert: with 0 and 2 present, index 1
            // has one smaller and goes in at place 1. An equal index puts the newcomer before the
            // older one.
            side.Insert(side.Values.Count(other => other.FighterIndex < ani.FighterIndex), key, ani);
        }
    }

    private static void Unregister(OrderedDictionary<string, LogicAnimationBase> side, string key)
    {
        if (!side.Remove(key))
        {
            Log.Error("不存在key的动画状态机");
        }
    }

    /// <summary>
    /// The action must not register or unregister animators, since a change to the table being
    /// walked makes its enumerator throw.
    /// </summary>
    private void ForAll(float value, Action<LogicAnimationBase, float> act)
    {
        foreach (var animator in m_minerAniDic.Values)
        {
            act(animator, value);
        }

        foreach (var animator in m_enemyAniDic.Values)
        {
            act(animator, value);
        }
    }
}
