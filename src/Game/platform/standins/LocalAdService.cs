/*
 * Acts as an ad service with room for one loaded slot. SetUp must come before LoadRewardVideo, or
 * the load ends in OnError. A load fills s_loaded and a show empties it, so each show needs a load
 * of its own. Fault is read at each step and decides which listener method hears of the failure;
 * once the screen ends, ReportEnd turns its watched flag into the closing events.
 */
namespace Game.Main1;

/// <summary>The ways in which a test can make the <see cref="LocalAdService"/> fail.</summary>
public enum AdFault
{
    None,
    Load,
    Show,
    Render,
    Playback,
    RewardDenied,
}

/// <summary>Stands in for the ad-mediation SDK: its one video is the <see cref="RewardVideoScreen"/>, which needs no network.</summary>
public static class LocalAdService
{
    private const int FailureCode = -1;

    private static AdSetup? s_setup;
    private static AdSlot? s_loaded;

    static LocalAdService() => Statics.OnReset(() => (s_setup, s_loaded, Fault, LoadCount) = (null, null, AdFault.None, 0));

    public static AdFault Fault { get; set; }

    /// <summary>How many loads have been asked for.</summary>
    public static int LoadCount { get; private set; }

    public static bool IsRewardVideoReady => s_loaded is not null;

    public static void SetUp(AdSetup setup) => s_setup = setup;

    public static void LoadRewardVideo(AdSlot slot, IRewardVideoLoadListener listener)
    {
        LoadCount++;
        if (s_setup is null || Fault == AdFault.Load)
        {
            listener.OnError(FailureCode, "no video to be had");
            return;
        }

        if (s_setup.IsLogging)
        {
            Log.Info($"[ads] {s_setup.AppName} has loaded slot {slot.CodeId}");
        }

        // Stored before the callbacks, so that a listener which asks IsRewardVideoReady already
        // gets true.
        s_loaded = slot;
        listener.OnRewardVideoAdLoad();
        listener.OnRewardVideoAdCached();
    }

    public static void ShowRewardVideo(IRewardVideoPlayListener listener)
    {
        var slot = s_loaded;
        // Emptied before the faults are looked at, so a show that fails uses up the video too.
        s_loaded = null;
        if (slot is null || Fault == AdFault.Show)
        {
            listener.OnAdShowFailed(FailureCode, "the video cannot be shown");
        }
        else if (Fault == AdFault.Render)
        {
            listener.OnViewRenderFail(FailureCode, "the video cannot be drawn");
        }
        else
        {
            // The lambda holds on to the slot, as s_loaded is null by now and ReportEnd still
            // needs the reward's name and amount.
            RewardVideoScreen.Play(isWatched => ReportEnd(listener, slot, isWatched));
            listener.OnAdShow();
        }
    }

    private static void ReportEnd(IRewardVideoPlayListener listener, AdSlot slot, bool isWatched)
    {
        // The skip is tested first, so the Playback and RewardDenied faults show only in a video
        // watched to its end.
        if (!isWatched)
        {
            listener.OnSkippedVideo();
        }
        else if (Fault == AdFault.Playback)
        {
            listener.OnVideoError(FailureCode, "the video broke off");
        }
        else
        {
            // The verdict must precede completion: with RewardDenied, RewardAdInteractionListener
            // has stored false when OnVideoComplete comes, and so reports fail.
            listener.OnRewardVerify(Fault != AdFault.RewardDenied, new AdRewardInfo(slot.RewardName, slot.RewardAmount));
            listener.OnVideoComplete();
        }

        listener.OnAdClose();
    }
}
