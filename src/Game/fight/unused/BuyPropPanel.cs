/*
 * Shows a shop dialog whose list area holds just a hint that there are no items. Build places the
 * hint and the confirm button, and OnInit gives confirm and close the same effect, which is to
 * close the panel.
 */
namespace Game.Main1;

/// <summary>The frame of a shop of things to take into a fight.</summary>
[Template(Path.UIForm_BuyPropPanel)]
public sealed class BuyPropPanel : UGuiFormLogicBase
{
    private readonly TextButton m_OkBtn = new("确定");
    private readonly CloseButton m_CloseBtn = new();
    private readonly Well m_PropList = new() { MinSize = new Vector2(Dialog.ContentWidth, 200) };

    protected override Node Build() => new Dialog("购买道具", close: m_CloseBtn)
    {
        m_PropList.With(new Label("暂无道具", Styles.Hint)),
        m_OkBtn,
    };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_OkBtn.Clicked += () => CloseSelf();
        m_CloseBtn.Clicked += () => CloseSelf();
    }
}
