namespace Game.Main1;

/// <summary>Covers the game at the start until the player is logged in and has passed the anti-addiction check.</summary>
public sealed partial class PreloadLoadingPanel : OverlayScreen
{
    /// <summary>An attempt is running or has succeeded, so further taps are ignored.</summary>
    private bool m_isLogining;

    public PreloadLoadingPanel()
    {
        Add(Build());
        m_sdkLoginBtn.Clicked += OnTapLoginBtnClick;
        m_guestLoginBtn.Clicked += OnGuestLoginBtnClick;
        m_renZhengBtn.Clicked += OnRenZhengBtnClick;
        m_confirmGo.Active = false;
        ShowLoginButtons(false);
    }

    protected override void OnStart() => InitSDK();

    private async void InitSDK()
    {
        // A store that failed to start may still let the player in, so the result is not looked at.
        await App.sdkLogin.Init();
        App.sdkLogin.IsLoginSuccess = false;
        if (await App.sdkLogin.IsLogin() && !App.sdkLogin.IsAnonymously())
        {
            LoginSuccessCallBack();
        }
        else
        {
            ShowLoginButtons(true);
        }
    }

    private async void OnTapLoginBtnClick() => await Login(isAnonymously: false);

    private async void OnGuestLoginBtnClick() => await Login(isAnonymously: true);

    private void OnRenZhengBtnClick()
    {
        m_confirmGo.Active = false;
        AntiAddiction();
    }

    private async Task<bool> Login(bool isAnonymously)
    {
        if (m_isLogining)
        {
            return false;
        }

        m_isLogining = true;
        if (isAnonymously ? await App.sdkLogin.LoginAnonymously() : await App.sdkLogin.Login() == ESDKLoginState.success)
        {
            LoginSuccessCallBack();
            return true;
        }

        m_isLogining = false;
        return false;
    }

    private void LoginSuccessCallBack()
    {
        ShowLoginButtons(false);
        App.sdkLogin.IsLoginSuccess = true;
        AntiAddiction();
    }

    private async void AntiAddiction()
    {
        var result = await App.sdkLogin.AntiAddictionInit();
        if (result.antiResult != EAntiAddictionState.canEnterGame)
        {
            m_confirmGo.Active = true;
            return;
        }

        App.sdkLogin.IsAntiAddictionScucess = true;
        App.HiddleLoadingPanel();
    }

    private void ShowLoginButtons(bool isShown) => m_sdkLoginBtn.Active = m_guestLoginBtn.Active = isShown;
}
