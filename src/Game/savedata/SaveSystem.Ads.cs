/*
 * Keeps the daily counts of video offers and the seconds left of the dig speed-up, all in the
 * saved ad record. The counters grow through the shared Count method, which also saves, and the
 * daily reset clears the record. The speed-up runs on one number: it is set by a grant, lowered by
 * elapsed seconds, and digging is doubled while it is above zero.
 */
namespace Game.Main1;

// The daily counters of the video offers, and the dig speed-up that one of them grants.
public sealed partial class SaveSystem
{
    public ADData GetAdData() => Data.adData;

    public int GetTodayFreeRecoverStaminaCount() => Data.adData.todayFreeRecoverStaminaCount;

    public void AddTodayFreeRecoverStaminaCount(int count) => Count(ref Data.adData.todayFreeRecoverStaminaCount, count);

    public int GetTodayCompleteMultipleOrderCount() => Data.adData.todayMultipleOrderRewardCount;

    public void AddTodayCompleteMultipleOrderCount(int count) => Count(ref Data.adData.todayMultipleOrderRewardCount, count);

    public int GetTodayAddDiamondCount() => Data.adData.todayAddDiamondCout;

    public void AddTodayAddDiamondCount(int count) => Count(ref Data.adData.todayAddDiamondCout, count);

    public float GetDigSpeedUpRemainTime() => Data.adData.addDigSpeedUpTime;

    public bool IsDigSpeedUp() => GetDigSpeedUpRemainTime() > 0;

    /// <summary>The factor by which digging is faster.</summary>
    public int GetDigSpeedUp() => IsDigSpeedUp() ? 2 : 1;

    /// <summary>Replaces whatever seconds are left.</summary>
    public void AddDigSpeedUpTime(float digSpeedUpTime)
    {
        Data.adData.addDigSpeedUpTime = digSpeedUpTime;
        Announce(OnAddDigSpeedTimeArgs.Create(isStartDigSpeedUp: true));
    }

    public void ReduceDigSpeedUpTime(float sec)
    {
        // Held at zero, so 1.5 seconds left and 2 elapsed give 0, not -0.5.
        Data.adData.addDigSpeedUpTime = Math.Max(GetDigSpeedUpRemainTime() - sec, 0);
        Save();
        if (!IsDigSpeedUp())
        {
            // Sent only after the save, when no seconds remain.
            OnAddDigSpeedTimeArgs.Create(isStartDigSpeedUp: false).Fire(this);
        }
    }
}
