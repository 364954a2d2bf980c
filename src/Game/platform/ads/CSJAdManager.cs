using System.Text.Json;

namespace Game.Main1;

/// <summary>Keeps one rewarded video loaded, shows it on request, and hands the outcome back in a later frame on the main thread.</summary>
public sealed class CSJAdManager : IAd
{
    internal const string LogPrefix = ">>>>>>[csjSdkLog]>>>> ";

    private const float FirstRetrySeconds = 2;
    private const float LongestRetrySeconds = 120;

    private readonly Lock m_lockObj = new();
    private readonly List<AdCallBackData> m_actionList = [];
    private Action<bool, EAdResult>? m_finishedAction;
    private string m_unitID = "";
    private float m_retryPause = FirstRetrySeconds;
    private float? m_secondsToRetry;

    public bool isCatchAd { get; set; }

    public void InitAdSDK()
    {
        m_unitID = ChannelDataManager.GetRewardVideoID();
        Log.Info(LogPrefix + "init ad sdk");
        var appID = ChannelDataManager.GetADAppID();
        LocalAdService.SetUp(new AdSetup(appID, "brackMoor", IsLogging: !AppConfig.IsRelease, UseTextureView: true));
        CatchAD();
    }

    public void PlayRewardAd(Action<bool, EAdResult>? finishedAction)
    {
        TDDataManager.CustomEvent("ADClick");
        Log.Info(LogPrefix + "play reward ad");
        m_finishedAction = finishedAction;
        if (!isCatchAd || !LocalAdService.IsRewardVideoReady)
        {
            // A video that the service has dropped is not cached, whatever the flag said.
            isCatchAd = false;
            CatchAD();
            Log.Info(LogPrefix + "广告还没准备好");
            FinishedCallBack(false, EAdResult.noCatch);
            return;
        }

        Log.Info(LogPrefix + "广告准备好了，可以播放");
        LocalAdService.ShowRewardVideo(new RewardAdInteractionListener(this, FinishedCallBack));
        isCatchAd = false;
    }

    public void OnUpdate(float gameDelta)
    {
        lock (m_lockObj)
        {
            // A callback may ask for another video, and so lengthen the list.
            for (var i = 0; i < m_actionList.Count; i++)
            {
                Deliver(m_actionList[i]);
            }

            m_actionList.Clear();
            RetryLoad(gameDelta);
        }
    }

    /// <summary>A load has failed. The next try waits twice as long each time, so that a dead service is not hammered.</summary>
    public void OnADError()
    {
        lock (m_lockObj)
        {
            m_secondsToRetry = m_retryPause;
            m_retryPause = Math.Min(m_retryPause * 2, LongestRetrySeconds);
        }
    }

    private static void LoadRewardAd(string unitID, IRewardVideoLoadListener listener)
    {
        var extra = JsonSerializer.Serialize(
            new Dictionary<string, string> { ["key1"] = "value1", ["key2"] = "value2", ["key3"] = "value3" }, GameJson.Default.DictionaryStringString);
        var customData = new Dictionary<string, string> { ["pangle"] = extra, ["ks"] = extra };
        var slot = new AdSlot(unitID, RewardName: "金币", RewardAmount: 3, UserId: "user123", ScenarioId: "1233211223", customData);
        Log.Info("[csjSdkLog] load ad");
        LocalAdService.LoadRewardVideo(slot, listener);
    }

    private void CatchAD()
    {
        Log.Info($"[csjSdkLog] catch ad:{isCatchAd}");
        if (!isCatchAd)
        {
            LoadRewardAd(m_unitID, new RewardVideoAdListerner2(this));
        }
    }

    private void RetryLoad(float gameDelta)
    {
        if (isCatchAd)
        {
            m_secondsToRetry = null;
            m_retryPause = FirstRetrySeconds;
        }
        else if ((m_secondsToRetry -= gameDelta) <= 0)
        {
            m_secondsToRetry = null;
            CatchAD();
        }
    }

    private void FinishedCallBack(bool isSuccess, EAdResult result)
    {
        lock (m_lockObj)
        {
            m_actionList.Add(new AdCallBackData(isSuccess, result));
        }
    }

    private void Deliver(AdCallBackData data)
    {
        try
        {
            m_finishedAction?.Invoke(data.isSuccess, data.result);
        }
        catch (Exception exception)
        {
            // Left to escape, it would keep the result in the list and pay it again every frame.
            Log.Exception(exception);
        }

        LoadADStateTips(data.isSuccess, data.result);
    }

    private void LoadADStateTips(bool isSuccess, EAdResult adState)
    {
        if (isSuccess)
        {
            TDDataManager.CustomEvent("ADFinished");
        }
        else
        {
            Log.Info($"[CSJSDK] adState:{adState}");
            ShowTipsArgs.Create(adState == EAdResult.skip ? "主动取消广告" : "广告还没加载好呢。").Fire(this);
        }

        CatchAD();
    }

    private readonly record struct AdCallBackData(bool isSuccess, EAdResult result);
}
