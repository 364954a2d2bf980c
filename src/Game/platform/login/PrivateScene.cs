namespace Game.Main1;

/// <summary>The consent screen: the player accepts the privacy terms once, or leaves.</summary>
public sealed partial class PrivateScene : OverlayScreen
{
    public const string privateKey = "m_privateKey";

    public PrivateScene(Action onAccepted)
    {
        Add(Build(App.saveGuard.TakeLostStoreLine()));
        m_giveupBtn.Clicked += GameHost.Current.Quit;
        m_acceptBtn.Clicked += () =>
        {
            Prefs.SetInt(privateKey, 1);
            App.saveGuard.OnLostStoreLineRead();
            Destroy();
            onAccepted();
        };
    }

    public static bool IsAccepted => Prefs.GetInt(privateKey) == 1;
}
