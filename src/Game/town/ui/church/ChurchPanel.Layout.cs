/*
 * Lays out the church panel: the nave on top, the materials and the change button under it, and
 * the list of miners at the foot. In the nave, the prompt to pick a miner and the profession tree
 * share the space, and Choose shows one or the other. The containers for cards, materials and the
 * light start empty and are filled while the panel is in use. The mask is added after the dialog
 * and stretched over all of it.
 */
namespace Game.Main1;

public sealed partial class ChurchPanel
{
    private const float Width = 900;
    private const float SkillBoxWidth = 640;

    private readonly CloseButton m_CloseBtn = new();
    private readonly TextButton m_changeProfessionBtn = new("转职", width: 300, icon: Icons.Promotion);
    private readonly Label m_levelText = new("", Styles.Caption);
    private readonly Widget m_clickPuMinerPromptGo = new();
    private readonly Widget m_needChangeProfessionGo = new();
    private readonly FigureView m_needChangeProfessionMinerIconImg = new();
    private readonly Label m_needChangeProfessionMinerNameText = new("", Styles.Caption);
    private readonly Widget m_NextProfessionParent = new();
    private readonly TipsItem m_lastProfessionHint = new();
    private readonly Row m_needMaterialParent = new(gap: 16);
    private readonly Label m_needMaterialHint = new("", Styles.Hint with { Size = 32 });
    private readonly Widget m_lineEffectParent = new() { SortingOrder = 1 };
    /// <summary>
    /// With the pivot at the bottom, the position set in ShowMinerSkillInfo fixes the foot of the
    /// box, and a longer text grows upwards, away from the cards.
    /// </summary>
    private readonly SkillBox m_skillInfoGo = new(SkillBoxWidth) { Pivot = Anchor.Bottom };
    /// <summary>
    /// ShowMinerSkillInfo moves the arrow sideways only and keeps this y.
    /// </summary>
    private readonly Image m_skillInfoArrow = new Image(Skin.TooltipArrow).Pin(Anchor.Bottom, 0, -15);
    /// <summary>
    /// Active while a change plays, so that no other miner or card can be tapped until ShowPrompt
    /// takes it down.
    /// </summary>
    private readonly Widget m_ChangingProfessionMask = new() { CatchesPointer = true };
    private readonly EmptyHint m_noMinerHint = new EmptyHint(Icons.Helmet, "镇上还没有矿工，先招募一位吧！").Hidden();

    /// <summary>Entry n - 1 joins the miner to n cards.</summary>
    private readonly Image[] m_lineList = [NewLine(1), NewLine(2), NewLine(3)];

    /// <summary>
    /// The height of 286 has room for a MinerItem of 256 with 10 of padding above and below.
    /// </summary>
    private readonly InfinityScrollView2 m_infinityScrollView = new(Width - 20, 286, MoveDir.Horizontal)
    {
        isShowAnimation = true,
        Spacing = new Vector2(10, 0),
        Padding = new Insets(10),
    };

    protected override Node Build() => new Widget
    {
        new Dialog("教堂", m_CloseBtn, Width)
        {
            BuildNave(),
            new Row(gap: 20)
            {
                new Image(Skin.Well) { m_needMaterialParent, m_needMaterialHint }.Sized(Width - 320, 186),
                m_changeProfessionBtn,
            },
            new Well(Width) { m_infinityScrollView, m_noMinerHint }.Padded(new Insets(6)),
        },
        m_ChangingProfessionMask.Stretch(),
    }.Stretch();

    /// <summary>
    /// The pictures are numbered from 1, by the count of cards they reach. They have fixed shapes,
    /// so moving the points in ProfessionTree would part them from the cards.
    /// </summary>
    private static Image NewLine(int cards) => new Image($"{ProfessionTree.PictureFolder}line-{cards}.png").Named($"Line{cards}");

    private Image BuildNave()
    {
        m_lastProfessionHint.SetData("已是最高阶的职业，再没有什么可教的了");
        var prompt = new TipsItem();
        prompt.SetData("请在下方选择一位要转职的矿工");
        // The order matters where parts overlap: the lines go in before the figure and the cards,
        // and the skill box goes in last.
        return new Image(ProfessionTree.PictureFolder + "nave.png")
        {
            m_clickPuMinerPromptGo.With(
                new Icon(Icons.Promotion, 170) { new IdleMotion { Bob = 10, Period = 2.4f } }.At(0, ProfessionTree.FeetY + 140),
                prompt.At(0, -170),
                new Widget { new Icon(Icons.ArrowUp, 100) { Rotation = 180 }, new IdleMotion { Bob = 12 } }.At(0, -310)),
            m_needChangeProfessionGo.With(m_lineList).With(
                m_needChangeProfessionMinerIconImg.At(6, ProfessionTree.FeetY + 150),
                new Pill(220) { m_needChangeProfessionMinerNameText }.At(0, ProfessionTree.RootY + 22),
                m_NextProfessionParent,
                m_lastProfessionHint.At(0, -200)),
            new Pill(140) { m_levelText }.Pin(Anchor.TopLeft, 20, -20),
            m_lineEffectParent,
            m_skillInfoGo.With(m_skillInfoArrow),
        };
    }
}
