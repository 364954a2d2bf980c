namespace Game.Main1;

/// <summary>An ad service without ads: every request earns its reward at once.</summary>
public sealed class DefaultADManager : IAd
{
    public bool isCatchAd
    {
        get => true;
        set { }
    }

    public void InitAdSDK()
    {
    }

    public void PlayRewardAd(Action<bool, EAdResult>? finishedAction) => finishedAction?.Invoke(true, EAdResult.success);

    public void OnUpdate(float gameDelta)
    {
    }

    public void OnADError()
    {
    }
}
