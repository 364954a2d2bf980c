/*
 * Builds the store and guest login buttons in one column, and the dialog with the button for
 * another anti-addiction check; the panel's constructor adds these nodes, wires the clicks and
 * hides them at first.
 */
namespace Game.Main1;

public sealed partial class PreloadLoadingPanel
{
    private readonly TextButton m_sdkLoginBtn = new(ChannelDataManager.GetLoginPanelBtnName(), width: 480, height: 140);
    private readonly TextButton m_guestLoginBtn = new("游客登录", ButtonColor.Blue, width: 400, height: 116);
    private readonly TextButton m_renZhengBtn = new("重新认证");
    private readonly Dialog m_confirmGo = new("防沉迷认证", contentWidth: 700);

    private Node[] Build()
    {
        m_confirmGo.Sheet.With(new Icon(Icons.Shield, 160), new Label("认证没有通过，暂时无法进入游戏。", Styles.Body), m_renZhengBtn);
        return [new Column(gap: 26) { m_sdkLoginBtn, m_guestLoginBtn }.At(20, -700), m_confirmGo];
    }
}
