namespace Game.Main1;

public sealed partial class PreloadLoadingPanel
{
    private static readonly TextStyle s_caption = new(48, Color.White, Color.Hex(0x5a2f1e));

    private readonly Button m_sdkLoginBtn = new("Assets/Game/UI/Kit/button-green.png") { new Label(ChannelDataManager.GetLoginPanelBtnName(), s_caption) };
    private readonly Button m_guestLoginBtn = new("Assets/Game/UI/Kit/button-blue.png") { new Label("游客登录", s_caption) };
    private readonly Button m_renZhengBtn = new("Assets/Game/UI/Kit/button-green.png") { new Label("重新认证", s_caption) };
    private readonly Column m_confirmGo = new();

    private Column Build() => new Column(gap: 24) { m_sdkLoginBtn, m_guestLoginBtn, m_confirmGo.With(m_renZhengBtn) }.At(0, -600);
}
