namespace Game.Main1;

public enum EAdResult
{
    success = 0,
    error = 1,
    renderFail = 2,
    skip = 3,
    fail = 4,

    /// <summary>No video was loaded and ready.</summary>
    noCatch = 5,
}

/// <summary>The rewarded-video service, as the panels see it.</summary>
public interface IAd
{
    /// <summary>Whether a video is loaded and ready.</summary>
    bool isCatchAd { get; set; }

    void InitAdSDK();

    /// <summary>Plays a video; the callback hears on the main thread whether the reward was earned.</summary>
    void PlayRewardAd(Action<bool, EAdResult>? finishedAction);

    void OnUpdate(float gameDelta);

    void OnADError();
}
