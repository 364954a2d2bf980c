namespace Game.Main1;

/// <summary>How far a seat's job has come.</summary>
public enum EPlaceState
{
    Free = 0,
    InProduction = 1,
    FinishedProduction = 2,
}

/// <summary>A timed seat of a building, in which a product is made or a candidate waits.</summary>
public abstract class PlaceBase(int placeIndex, int unlockLevel, DataBuilding dataBuilding)
{
    private const float ProgressReportInterval = 1;

    private EPlaceState m_productionState;
    private float m_Timer;
    private float m_CallBackCheckTimer;

    /// <summary>Gives the job's length in seconds.</summary>
    public Action<float>? OnProductionStartAction { get; set; }

    /// <summary>Gives the elapsed and the total seconds, once a second and at the end.</summary>
    public Action<float, float>? OnUpdateProductionAction { get; set; }

    public Action<PlaceBase>? OnProductionSuccessAction { get; set; }

    public int UnlockLevel => unlockLevel;

    public bool IsFree => m_productionState == EPlaceState.Free;

    public bool IsInProduction => m_productionState == EPlaceState.InProduction;

    public bool IsFinished => m_productionState == EPlaceState.FinishedProduction;

    protected string BuildingID => dataBuilding.buildingID;

    public int PlaceIndex() => placeIndex;

    /// <summary>Follows the building's live level, so an upgrade opens a seat without any event.</summary>
    public bool IsUnlock() => dataBuilding.Level >= unlockLevel;

    public bool IsAvailable() => IsFree && IsUnlock();

    /// <summary>The seconds that the job has run.</summary>
    public float GetProductionTime() => m_Timer;

    public abstract float TotalProductionTime();

    public void ChangePlaceState(EPlaceState state) => m_productionState = state;

    /// <summary>The seat finishes on its next tick.</summary>
    public virtual void QuickFinished() => m_Timer = TotalProductionTime();

    public void OnUpdatePlace(float seconds)
    {
        if (!IsInProduction)
        {
            return;
        }

        m_Timer += seconds;
        var total = TotalProductionTime();
        if (m_Timer >= total)
        {
            OnUpdateProductionAction?.Invoke(m_Timer, total);
            m_productionState = EPlaceState.FinishedProduction;
            OnProductionFinished();
            OnProductionSuccessAction?.Invoke(this);
            return;
        }

        m_CallBackCheckTimer += seconds;
        if (m_CallBackCheckTimer >= ProgressReportInterval)
        {
            m_CallBackCheckTimer = 0;
            OnUpdateProductionAction?.Invoke(m_Timer, total);
        }
    }

    protected virtual void OnProductionFinished()
    {
    }

    /// <summary>The seconds since a saved start, which <paramref name="restamp"/> moves to now when it lies ahead.</summary>
    protected static double SecondsSinceStart(string savedStart, Action<DateTime> restamp)
    {
        // Such a start means that the clock has been set back. Left in the save, it would have every later entry of the
        // town begin the wait from nothing again.
        var elapsed = DateText.SecondsSince(savedStart);
        if (elapsed < 0)
        {
            restamp(Clock.Now);
            return 0;
        }

        return elapsed;
    }

    protected void Begin(double elapsedSeconds)
    {
        // A clock that has been set back must not make a job last longer than its whole length.
        m_Timer = (float)Math.Max(elapsedSeconds, 0);
        m_CallBackCheckTimer = 0;
        m_productionState = EPlaceState.InProduction;
    }
}
