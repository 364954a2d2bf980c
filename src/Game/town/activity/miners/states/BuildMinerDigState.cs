/*
 * Alternates between swinging, where Dig fills a timer and FinishCycle pays out, and cheering
 * after a rise in level. The answer of AddExp sets m_isCheerTime, the next OnUpdate starts the
 * cheer, and a timeout calls StartSwinging, which clears both flags. Exhaustion ends the state by
 * way of the entity's StopDig, which frees the place in the save and then asks the current state
 * for idle.
 */
namespace Game.Main1;

/// <summary>The dig cycle, in real time: each one yields an item and some experience, and costs a point of stamina.</summary>
public sealed class BuildMinerDigState() : BuildMinerStateBase(EBuildMinerState.Dig)
{
    private const int ExpPerDig = 10;
    private const float DigSoundTime = 0.6f;
    private const float CheerTime = 1.3f;

    private float m_timer;
    private float m_digEventTimer;
    private bool m_isCheerTime;
    /// <summary>
    /// Keeps OnUpdate from starting the cheer, and its timeout, again on each frame.
    /// </summary>
    private bool m_isPlayingCheerAni;
    private int m_cheerTimrIndex = -1;

    public override void OnDrag() => ChangeTo<BuildMinerDragState>();

    public override void ChangeToIdleState() => ChangeTo<BuildMinerIdleState>();

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        m_timer = m_digEventTimer = 0;
        Miner.FaceToLodePos();
        StartSwinging();
        Events.On<OnAddDigSpeedTimeArgs>(MatchDigSpeed);
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!m_isCheerTime)
        {
            Dig(realElapseSeconds);
        }
        else if (!m_isPlayingCheerAni)
        {
            StartCheering();
        }
    }

    protected override void OnLeave(Fsm<BuildMinerFsm> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        Miner.SetAnimationSpeed(1);
        Miner.ShowHiddleDigProgress(false);
        // Without this, a cheer cut short by a drag would still call StartSwinging later and show
        // the mining animation and bar on a miner that has left the lode.
        App.timerManager.ClearTimeOut(m_cheerTimrIndex);
    }

    private void StartSwinging()
    {
        m_isCheerTime = m_isPlayingCheerAni = false;
        Miner.PlayAnimation("mining");
        Miner.UpdateDigProgress(0);
        Miner.ShowHiddleDigProgress(true);
        MatchDigSpeed();
    }

    private void MatchDigSpeed() => Miner.SetAnimationSpeed(App.saveSystem.GetDigSpeedUp());

    private void StartCheering()
    {
        m_isPlayingCheerAni = true;
        Miner.ShowHiddleDigProgress(false);
        Miner.PlayAnimation("cheer");
        Miner.SetAnimationSpeed(1);
        Miner.ShowLevelUp(CheerTime);
        m_cheerTimrIndex = App.timerManager.SetTimeout(StartSwinging, CheerTime);
    }

    private void Dig(float seconds)
    {
        // The speed-up scales the progress but not the sound: at speed 2, a frame of 0.1 seconds
        // adds 0.2 here and 0.1 to m_digEventTimer.
        m_timer += App.saveSystem.GetDigSpeedUp() * seconds;
        Miner.UpdateDigProgress(m_timer / GameSetting.minerDigTime);
        if (m_timer >= GameSetting.minerDigTime)
        {
            // Time beyond the full cycle is dropped, so one call pays out at most once.
            m_timer = 0;
            FinishCycle();
        }

        m_digEventTimer += seconds;
        if (m_digEventTimer > DigSoundTime)
        {
            m_digEventTimer = 0;
            App.soundMgr.buildingSoundMgr.PlayDigSound();
        }
    }

    /// <summary>Runs to its end even when a full warehouse or exhaustion has ended the state half way.</summary>
    private void FinishCycle()
    {
        // The reward comes first because it is drawn from the lode that the save holds for this
        // miner, and StopMinerDigLode removes that entry.
        Miner.GetDigReward();
        Miner.ReduceStamina(1);
        // May be set after the state has ended; StartSwinging clears it on the next entry.
        m_isCheerTime = Miner.AddExp(ExpPerDig);
        if (Miner.GetStamina() <= 0)
        {
            Miner.StopMinerDigLode();
        }

        if (App.saveSystem.IsFirstDigLode())
        {
            App.guideMgr.StartGuide(GuideSteps.FirstOrder);
        }

        // Comes after GetDigReward and the guide check, which both still need to see the first dig
        // as unfinished.
        App.saveSystem.UpdateIsFirstDigLodeFisnished(1);
        OnDigLodeFinishedArgs.Create(Miner.GetMinerData()).Fire(this);
    }
}
