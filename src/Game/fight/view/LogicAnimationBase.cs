/*
 * Advances a clip's time by the logic time passed to OnUpdateAnim and fires game events as that
 * time passes the clip's marks; the skeleton is only told which clip to show and how fast. OnInit
 * comes first: it drops the old clip and registers the animator under the fighter's id, in the
 * manager's list for miners or for enemies, depending on the subclass. Play then chooses a clip
 * and rewinds the time, and each step reports hits and the clip's end, the latter with the state
 * set by SetCurState.
 */
namespace Game.Main1;

/// <summary>Runs a fighter's clips on the logic clock, so that hits fall on definite steps; the skeleton plays along.</summary>
public abstract class LogicAnimationBase(Skeleton animator) : Component
{
    private const string FinishEvent = "OnAnimFinish";
    private const float ShortestCrossFade = 0.01f;

    private string m_playerID = "";
    private float m_timeScale = 1;
    private float m_speed = 1;
    private Clip? m_curClip;
    private float m_curAnimTime;
    /// <summary>
    /// The last event already raised in this pass of the clip; -1 before the first.
    /// </summary>
    private int m_curEventIndex = -1;
    private int m_curState;

    public int FighterIndex { get; private set; }

    /// <summary>Where the fighter's shots set out.</summary>
    public Vector2 bulletPointPos => animator.MuzzlePosition;

    public static bool IsHitFrame(string eventText) => eventText is "AttackStart" or "SkillStart";

    /// <summary>Starts afresh for a fighter whose figure has been loaded, and joins the running fight.</summary>
    public void OnInit(DataPlayer fighter)
    {
        (m_playerID, FighterIndex, m_curClip, m_timeScale, m_speed, animator.Speed) = (fighter.PlayerID, fighter.index, null, 1, 1, 1);
        Register(FightUtils.fightGame.AniManager, m_playerID);
    }

    public int GetCurState() => m_curState;

    /// <summary>Names the state for which the end of the clip is reported.</summary>
    public void SetCurState(int state) => m_curState = state;

    public void SetSpeed(float speed)
    {
        if (speed != m_speed)
        {
            (m_speed, animator.Speed) = (speed, m_timeScale * speed);
        }
    }

    public void SetTimeScale(float timeScale) => SetSpeed(m_timeScale = timeScale);

    public void Play(string aniName, bool isReplay, float crossFadeTime)
    {
        var isSame = m_curClip?.Name == aniName;
        if (!isSame || isReplay)
        {
            ResetClipInfo(aniName);
            // A clip replayed over itself is cut to its start, as there is no other pose to fade
            // from.
            animator.CrossFade(aniName, isSame || crossFadeTime <= ShortestCrossFade ? 0 : crossFadeTime);
        }
    }

    public void OnUpdateAnim(float logicTime)
    {
        if (animator.Active)
        {
            StepAnimAndHandleAnimEvent(logicTime);
        }
    }

    protected abstract void Register(AnimationManager manager, string playerID);

    /// <summary>
    /// The rig's own clips serve only when the skeleton has no clip set; a name missing from an
    /// existing set is not looked up in the rig.
    /// </summary>
    private Clip? SeekAnimationClip(string clipName) => (animator.Clips ?? animator.Rig?.Clips)?.Find(clipName);

    private void ResetClipInfo(string aniName)
    {
        var clip = SeekAnimationClip(aniName);
        if (clip is null)
        {
            // After an unknown name the clip at hand, if there is one, starts over on the logic
            // clock.
            Log.Error($"aniinfo  no anim: {aniName}");
        }

        (m_curClip, m_curEventIndex, m_curAnimTime) = (clip ?? m_curClip, -1, 0);
    }

    private void StepAnimAndHandleAnimEvent(float logicTime)
    {
        var before = m_curAnimTime;
        m_curAnimTime += m_speed * logicTime;
        if (m_curClip is not { } clip)
        {
            return;
        }

        // A long step may pass several events, and each is raised in turn: a step from 0.1 to 0.6
        // raises those at 0.2 and 0.5. This relies on the events being sorted by time.
        while (m_curEventIndex + 1 < clip.Events.Count && clip.Events[m_curEventIndex + 1].Time <= m_curAnimTime)
        {
            OnAnimEvent(clip.Events[++m_curEventIndex].Text);
        }

        // True only in the step that reaches the end, so a clip that does not loop reports it once
        // though its time runs on.
        if (before < clip.Length && clip.Length <= m_curAnimTime)
        {
            OnAnimEvent(FinishEvent);
        }

        if (clip.Loops && m_curAnimTime > clip.Length)
        {
            (m_curEventIndex, m_curAnimTime) = (-1, m_curAnimTime - clip.Length);
            // The time beyond the end belongs to the next pass: with a length of 1, a time of 1.1
            // becomes 0.1, and this empty step raises the events up to 0.1.
            OnUpdateAnim(0);
        }
    }

    private void OnAnimEvent(string strParam)
    {
        if (strParam == FinishEvent)
        {
            PlayerAniFinishArgs.Create(m_playerID, (EPlayerState)m_curState).Fire(this);
        }
        else if (IsHitFrame(strParam))
        {
            PlayerAttackArgs.Create(m_playerID).Fire(this);
        }
    }
}

public sealed class MinerLogicAnimatior(Skeleton animator) : LogicAnimationBase(animator)
{
    protected override void Register(AnimationManager manager, string playerID) => manager.RegisterPlayerAnimator(playerID, this);
}

public sealed class EnemyLogicAnimator(Skeleton animator) : LogicAnimationBase(animator)
{
    protected override void Register(AnimationManager manager, string playerID) => manager.RegisterEnemyAnimator(playerID, this);
}
