/*
 * Builds the tooltip as a column with name, description and arrow. Its pivot is at the bottom, so
 * the box grows upwards from the point where OnOpen puts it.
 */
namespace Game.Main1;

public sealed partial class MaterialDetailInfoTipsPanel
{
    private const float BoxWidth = 560;
    private const float Margin = 34;

    private readonly Label m_itemNameText = new("", Styles.Heading);
    /// <summary>
    /// Wraps at 560 - 2 * 34 = 492, the width left between the side margins.
    /// </summary>
    private readonly Label m_itemDescribeText = new("", Styles.Small) { WrapWidth = BoxWidth - 2 * Margin };
    private readonly Image m_arrow = new Image(Skin.TooltipArrow).Pin(Anchor.Bottom, 0, -15);

    private readonly Column m_tipsPanelRT = new(gap: 8)
    {
        Picture = Assets.Picture(Skin.Tooltip),
        Padding = new Insets(24, Margin, 38, Margin),
        Pivot = Anchor.Bottom,
        CatchesPointer = true,
    };

    protected override Node Build() => m_tipsPanelRT.With(m_itemNameText, m_itemDescribeText, m_arrow);
}
