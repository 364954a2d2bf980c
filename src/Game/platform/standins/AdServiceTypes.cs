namespace Game.Main1;

public sealed record AdSetup(string AppId, string AppName, bool IsLogging, bool UseTextureView);

/// <summary>A request for a rewarded video.</summary>
public sealed record AdSlot(
    string CodeId, string RewardName, int RewardAmount, string UserId, string ScenarioId, IReadOnlyDictionary<string, string> CustomData);

public sealed record AdRewardInfo(string Name, int Amount);

/// <summary>Hears either that the video is cached or an error.</summary>
public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad();

    void OnRewardVideoAdCached();
}

/// <summary>Hears what happens while a video is shown.</summary>
public interface IRewardVideoPlayListener
{
    void OnViewRenderFail(int code, string message);

    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError(int errCode, string errMsg);

    void OnRewardVerify(bool rewardVerify);

    void OnRewardVerify(bool rewardVerify, AdRewardInfo rewardInfo);

    void OnSkippedVideo();

    void OnWaterfallRitFillFail(string fillFailMessageInfo);

    void OnAdShowFailed(int errcode, string errorMsg);
}
