/*
 * Passes the end of a load on to the ad object: an error goes to OnADError, a cached video sets
 * isCatchAd.
 */
using static Game.Main1.CSJAdManager;

namespace Game.Main1;

/// <summary>Hears how one request to load a rewarded video ends.</summary>
public sealed class RewardVideoAdListerner2(IAd ad) : IRewardVideoLoadListener
{
    public void OnError(int code, string message)
    {
        Log.Info($"{LogPrefix}RewardVideoAdListerner2 OnError:code:{code}  msg:{message}");
        ad.OnADError();
    }

    /// <summary>
    /// Loaded does not yet count as cached, so the flag is left alone.
    /// </summary>
    public void OnRewardVideoAdLoad() => Log.Info(LogPrefix + "RewardVideoAdListerner2 OnRewardVideoAdLoad");

    public void OnRewardVideoAdCached()
    {
        Log.Info(LogPrefix + "缓存广告完成");
        ad.isCatchAd = true;
    }
}
