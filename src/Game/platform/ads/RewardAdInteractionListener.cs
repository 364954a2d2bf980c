/*
 * Boils the events of one shown video down to a single call of the finish callback. Render
 * failure, completion, playback error, skip and show failure each go through Finish, and whichever
 * comes first wins. The verdict from the two-argument OnRewardVerify has to arrive before
 * completion or skip to count, as those two read it when they pick the result. Show and close
 * clear the ad's cached flag but report no result.
 */
using static Game.Main1.CSJAdManager;

namespace Game.Main1;

/// <summary>Turns the play events of one show, which may come on any thread, into one result: the first.</summary>
public sealed class RewardAdInteractionListener(IAd ad, Action<bool, EAdResult> finishedAction) : IRewardVideoPlayListener
{
    private Action<bool, EAdResult>? m_finishedAction = finishedAction;

    // Null until the service has judged the reward.
    private bool? m_isCanReceiveReward;

    public void OnViewRenderFail(int code, string message)
    {
        Log.Error($"{LogPrefix}OnViewRenderFail:code : {code}--message = {message}");
        Finish(EAdResult.renderFail);
    }

    public void OnAdShow()
    {
        Log.Info(LogPrefix + "expressRewardAd show");
        TDDataManager.CustomEvent("ADShow");
        ad.isCatchAd = false;
    }

    public void OnAdVideoBarClick() => Log.Info(LogPrefix + "expressRewardAd bar click");

    public void OnAdClose()
    {
        Log.Info(LogPrefix + "expressRewardAd close");
        ad.isCatchAd = false;
    }

    public void OnVideoComplete()
    {
        Log.Info(LogPrefix + "expressRewardAd complete");
        // A full watch fails on an explicit refusal alone: false gives fail, while true or no
        // verdict yet (null) gives success.
        Finish(m_isCanReceiveReward == false ? EAdResult.fail : EAdResult.success);
    }

    public void OnVideoError(int errCode, string errMsg)
    {
        Log.Error($"{LogPrefix}expressRewardAd play error,errCode:{errCode},errMsg:{errMsg}");
        Finish(EAdResult.error);
    }

    public void OnRewardVerify(bool rewardVerify) => Log.Info($"{LogPrefix}verify:{rewardVerify}");

    public void OnRewardVerify(bool rewardVerify, AdRewardInfo rewardInfo)
    {
        Log.Info($"{LogPrefix}reward check:{rewardVerify}");
        m_isCanReceiveReward = rewardVerify;
    }

    public void OnSkippedVideo()
    {
        Log.Info(LogPrefix + "expressrewardAd OnSkippedVideo for Android");
        // Here the reward needs an explicit approval: null or false gives skip.
        Finish(m_isCanReceiveReward == true ? EAdResult.success : EAdResult.skip);
    }

    public void OnWaterfallRitFillFail(string fillFailMessageInfo) => Log.Info($"{LogPrefix}fillFailMessageInfo:{fillFailMessageInfo}");

    public void OnAdShowFailed(int errcode, string errorMsg)
    {
        Log.Info($"{LogPrefix}OnAdShowFailed Errcode:{errcode}, errMsg:{errorMsg}");
        Finish(EAdResult.fail);
    }

    /// <summary>
    /// The exchange takes the callback and leaves null in one atomic step, so of two events racing
    /// on different threads one invokes it and the other does nothing.
    /// </summary>
    private void Finish(EAdResult result) => Interlocked.Exchange(ref m_finishedAction, null)?.Invoke(result == EAdResult.success, result);
}
