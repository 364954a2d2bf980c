/*
 * Lays out the order dialog: the NPC on a stage at the left, what is needed and what is paid in
 * two cards at the right, and the finishing buttons below. The widgets are created once as fields,
 * and the other half of the class fills them on each opening.
 */
namespace Game.Main1;

public sealed partial class OrderPanel
{
    /// <summary>
    /// Shared by the needed item and the reward, so that both cells match; the reward icon takes
    /// 0.7 of it, 119.
    /// </summary>
    private const float CellSize = 170;
    private const float CardWidth = 300;

    private readonly CloseButton m_closedBtn = new();
    private readonly Label m_npcNameText = new("", Styles.Caption);
    private readonly OrderMaterialItem m_orderMaterialItem = new(CellSize);
    private readonly Button m_rewardItemBtn = new(Skin.Cell);
    private readonly Icon m_rewardIcon = new(CellSize * 0.7f);
    private readonly CountTag m_rewardText = new(CellSize);
    private readonly TextButton m_finishedBtnNormal = new("完成订单", width: 380);
    private readonly TextButton m_finishedBtnMultiple = new("5倍奖励", ButtonColor.Gold, width: 380, icon: Icons.Video);

    /// <summary>Mirrored, so that the NPC looks at what it asks for.</summary>
    private readonly FigureView m_npcSkeleton = new(scale: 1.6f) { Scale = new Vector2(-1, 1) };

    protected override Node Build() => new Dialog("订单", close: m_closedBtn)
    {
        new Row(gap: 24)
        {
            new Icon(Skin.StageDay)
            {
                m_npcSkeleton.At(0, 20),
                new Pill(minWidth: 240) { m_npcNameText }.Pin(Anchor.Bottom, 0, -14),
            }.Sized(516, 574),
            new Column(gap: 14)
            {
                Captioned("需要", m_orderMaterialItem),
                Captioned("报酬", m_rewardItemBtn.Sized(CellSize, CellSize).With(m_rewardIcon.At(0, 12), m_rewardText)),
            },
        }.Padded(new Insets(0, 0, 16, 0)),
        new Row(gap: 30) { m_finishedBtnNormal, m_finishedBtnMultiple },
    };

    /// <summary>
    /// Two cards of 280 and the gap of 14 add up to 574, the height of the stage beside them.
    /// Change these numbers together, or the columns no longer line up.
    /// </summary>
    private static Card Captioned(string caption, Widget cell) => new(CardWidth, minHeight: 280) { new Label(caption, Styles.Body), cell };
}
