namespace Game.Main1;

// The fixed-step clock, which gives a fight the same course at any frame rate.
public sealed partial class ProcedureFightGame
{
    public const float fpLockedTimeStep = 0.0166f;

    private const int MostStepsPerFrame = 9;
    private const float LongestFrame = 1;

    private float m_logicLeftTime;
    private float m_GameSpeed = 1;

    /// <summary>The logic steps run in this fight.</summary>
    public int StepCount { get; private set; }

    /// <summary>Whether any fighter is still on its way onto the field.</summary>
    public bool IsRunningIn => GetAllPlayerFsm().Exists(static fsm => fsm.State == (int)EPlayerState.RunToGame);

    /// <summary>Turns a frame's real seconds into logic steps, and keeps what is left over for later frames.</summary>
    public void UpdateGameLogic(float sec, bool isUpdateAI)
    {
        if (sec > LongestFrame)
        {
            return;
        }

        var wasRunningIn = !isUpdateAI && IsRunningIn;
        m_logicLeftTime += m_GameSpeed * sec;
        for (var steps = 0; m_logicLeftTime >= fpLockedTimeStep && steps < MostStepsPerFrame; steps++)
        {
            OnLogicUpdate(fpLockedTimeStep, isUpdateAI);
            m_logicLeftTime -= fpLockedTimeStep;

            // The rest of the frame belongs to the next phase, or a long frame would give the cooldowns a head start.
            if (wasRunningIn && !IsRunningIn)
            {
                break;
            }
        }
    }

    public void OnLogicUpdate(float gameDelta, bool isUpdateAI)
    {
        StepCount++;
        UpdateData(gameDelta);
        UpdatePlayerFSM(gameDelta);
        AniManager.OnUpdateAnim(gameDelta);
        if (isUpdateAI)
        {
            m_fightAI?.OnUpdate(gameDelta);
        }

        m_objectPool?.OnUpdate(gameDelta);
        if (!m_isFightFinished)
        {
            Settle(CheckFightIsFinished());
        }
    }

    public void StopFightGame() => ChangeGameSpeed(0);

    public void ResumeFightGame() => ChangeGameSpeed(1);

    public void ChangeGameSpeed(float speed)
    {
        m_GameSpeed = speed;
        AniManager.SetAniSpeed(speed);
    }

    private void UpdateData(float gameDelta)
    {
        foreach (var fsm in m_playerFightFsmDic.Values)
        {
            fsm.dataPlayer.OnUpdate(gameDelta);
        }
    }

    private void UpdatePlayerFSM(float gameDelta)
    {
        foreach (var fsm in m_playerFightFsmDic.Values)
        {
            fsm.OnLogicUpdate(gameDelta);
        }
    }
}
