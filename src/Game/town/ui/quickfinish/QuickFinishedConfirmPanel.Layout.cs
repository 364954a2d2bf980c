/*
 * Lays out the confirmation dialog for finishing a job at once. The price label starts empty
 * because OnOpen writes the cost there, and OnOpen fills the product cell only when the seat has a
 * recipe.
 */
namespace Game.Main1;

public sealed partial class QuickFinishedConfirmPanel
{
    private readonly CloseButton m_closeBtn = new();
    private readonly ItemCell m_product = new(190);
    private readonly Label m_coinCoutText = new("", Styles.OnColor(48));
    private readonly TextButton m_immediatelyFinishedBtn = new("立即完成", ButtonColor.Gold, 400);

    protected override Node Build() => new Dialog("加速生产", close: m_closeBtn, contentWidth: 680)
    {
        new Column { new Rays(340), m_product }.Padded(new Insets(36, 0, 36, 0)),
        new Label("花费钻石，马上完成这份产品？", Styles.Body),
        new Pill(240, 84) { new Icon(Icons.Diamond, 68), m_coinCoutText },
        m_immediatelyFinishedBtn,
    };
}
