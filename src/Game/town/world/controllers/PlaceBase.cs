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

    private float m_sinceProgressReport;

    /// <summary>Gives the job's length in seconds.</summary>
    public Action<float>? OnProductionStartAction { get; set; }

    /// <summary>Gives the elapsed and the total seconds, once a second and at the end.</summary>
    public Action<float, float>? OnUpdateProductionAction { get; set; }

    public Action<PlaceBase>? OnProductionSuccessAction { get; set; }

    public int UnlockLevel => unlockLevel;

    public bool IsFree => State == EPlaceState.Free;

    public bool IsInProduction => State == EPlaceState.InProduction;

    public bool IsFinished => State == EPlaceState.FinishedProduction;

    protected string BuildingID => dataBuilding.buildingID;

    private EPlaceState State { get; set; }

    private float Timer { get; set; }

    public int PlaceIndex() => placeIndex;

    /// <summary>Follows the building's live level, so an upgrade opens a seat without any event.</summary>
    public bool IsUnlock() => dataBuilding.Level >= unlockLevel;

    public bool IsAvailable() => IsFree && IsUnlock();

    /// <summary>The seconds that the job has run.</summary>
    public float GetProductionTime() => Timer;

    public abstract float TotalProductionTime();

    public void ChangePlaceState(EPlaceState state) => State = state;

    /// <summary>The seat finishes on its next tick.</summary>
    public virtual void QuickFinished() => Timer = TotalProductionTime();

    public void OnUpdatePlace(float seconds)
    {
        if (!IsInProduction)
        {
            return;
        }

        Timer += seconds;
        var total = TotalProductionTime();
        if (Timer >= total)
        {
            OnUpdateProductionAction?.Invoke(Timer, total);
            State = EPlaceState.FinishedProduction;
            OnProductionFinished();
            OnProductionSuccessAction?.Invoke(this);
            return;
        }

        m_sinceProgressReport += seconds;
        if (m_sinceProgressReport >= ProgressReportInterval)
        {
            m_sinceProgressReport = 0;
            OnUpdateProductionAction?.Invoke(Timer, total);
        }
    }

    protected virtual void OnProductionFinished()
    {
    }

    protected void Begin(double elapsedSeconds)
    {
        Timer = (float)elapsedSeconds;
        m_sinceProgressReport = 0;
        State = EPlaceState.InProduction;
    }
}
