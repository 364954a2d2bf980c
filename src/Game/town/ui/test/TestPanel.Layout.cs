/*
 * Lays out two labelled input fields, a hint naming the ids of the two currencies, and the confirm
 * button that sends the fields to be checked.
 */
namespace Game.Main1;

public sealed partial class TestPanel
{
    private const float Width = 680;

    private readonly CloseButton m_closeBtn = new();
    private readonly TextButton m_confirmBtn = new("确定");
    private readonly TextField m_itemIDInputField = NewField("例如 101");
    private readonly TextField m_itemCountInputField = NewField("例如 20");

    protected override Node Build() => new Dialog("测试工具", m_closeBtn, Width)
    {
        new Well(Width) { new Label("物品ID", Styles.Body) { Width = 150 }, m_itemIDInputField },
        new Well(Width) { new Label("数量", Styles.Body) { Width = 150 }, m_itemCountInputField },
        new Label($"金币是{SaveSystem.CoinItemID}，钻石是{SaveSystem.DiamondItemID}", Styles.Hint),
        m_confirmBtn,
    };

    /// <summary>
    /// Static because field initialisers call it. Twelve characters leave room for numbers beyond
    /// the range of int, so the reader of these fields has to handle overflow.
    /// </summary>
    private static TextField NewField(string hint) =>
        new TextField(Assets.Picture(Skin.Field), Styles.Heading.Left(), hint) { SelectsAll = true, MaxLength = 12 }.Sized(460, 96);
}
