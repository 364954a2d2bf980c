/*
 * Lays out the dialog for throwing material away: the item with its description, a hint, the count
 * between its minus and plus buttons, and the two discard buttons. The widgets are fields, which
 * the other half of the class fills and listens to.
 */
namespace Game.Main1;

public sealed partial class MaterialDetailInfoPanel
{
    /// <summary>
    /// Shared by the dialog and the well inside it, so that both stay equally wide.
    /// </summary>
    private const float Width = 740;

    private readonly Label m_materialNameText = new("", Styles.Title);
    private readonly ItemCell m_giveUpPanelIconImg = new(200);
    private readonly Label m_giveUpPanelDescribeText = new("", Styles.Body.Left()) { WrapWidth = 470 };
    /// <summary>
    /// The field shows text such as 3/12; selecting all of it lets a typed number replace the
    /// whole.
    /// </summary>
    private readonly TextField m_countInputField = new(Assets.Picture(Skin.Field), Styles.Heading) { SelectsAll = true, MaxLength = 16 };
    private readonly Button m_reduceCountBtn = new(Skin.Minus);
    private readonly Button m_addCountBtn = new(Skin.Plus);
    private readonly TextButton m_giveUpPartBtn = new("丢弃", ButtonColor.Gold, 340);
    private readonly TextButton m_giveUpAllBtn = new("全部丢弃", ButtonColor.Red, 370, icon: Icons.Trash);
    private readonly CloseButton m_closeBtn = new();

    protected override Node Build() => new Dialog(m_materialNameText, m_closeBtn, Width)
    {
        new Well(Width, gap: 24) { m_giveUpPanelIconImg, m_giveUpPanelDescribeText }.Padded(new Insets(22)),
        new Label("要丢弃多少？点击数字可以直接输入", Styles.Hint),
        new Row(gap: 22) { m_reduceCountBtn.Sized(93, 96), m_countInputField.Sized(360, 100), m_addCountBtn.Sized(93, 96) },
        new Row(gap: 26) { m_giveUpPartBtn, m_giveUpAllBtn }.Padded(new Insets(14, 0, 0, 0)),
    };
}
