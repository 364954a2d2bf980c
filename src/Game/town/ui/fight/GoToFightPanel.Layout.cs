/*
 * Builds the widget tree of the team picker: the monster's stats, the row of team slots, the list
 * of miners and the fight button, with the dialog that confirms an incomplete team as a second
 * child. Build also creates the slots through Slots, so it must have run before the other half of
 * the class places miners in them. ShowMonster fills the stats on each opening.
 */
namespace Game.Main1;

public sealed partial class GoToFightPanel
{
    /// <summary>
    /// Slots are 156 wide, which leaves a gap of 8 between neighbours.
    /// </summary>
    private const float SlotStep = 164;

    /// <summary>
    /// Filled by Slots from left to right, so an index here is the slot's place in the row, and is
    /// what gets saved as the miner's position.
    /// </summary>
    private readonly List<GoToFightMinerPositionItem> m_choiceBtnList = [];
    /// <summary>
    /// The width fits four cards exactly: 4 * 184, three gaps of 16 and a padding of 8 on both
    /// sides make 800. Change one of these and the others have to follow.
    /// </summary>
    private readonly InfinityScrollView2 m_scrollView =
        new(800, 484) { itemColumn = 4, Spacing = new Vector2(16, 12), Padding = new Insets(8) };
    private readonly TextButton m_fightBtn = new("出战", ButtonColor.Red, width: 420, icon: Icons.Sword);
    private readonly CloseButton m_closeBtn = new();
    private readonly Dialog m_secondConfirmPanel = new("队伍未满", contentWidth: 720);
    private readonly TextButton m_secondConfirmPanel_ConfirmBtn = new("继续出战", width: 320);
    private readonly TextButton m_secondConfirmPanel_CancelBtn = new("再选选", ButtonColor.Grey, width: 320);
    private readonly Icon m_monsterIcon = new(132);
    private readonly Label m_monsterNameText = new("", Styles.Heading.Left());
    private readonly Label m_monsterHpText = new("", Styles.Body);
    private readonly Label m_monsterAttackText = new("", Styles.Body);
    private readonly Label m_monsterDefText = new("", Styles.Body);

    protected override Node Build()
    {
        m_secondConfirmPanel.Sheet.With(
            new Label("还有空位可以安排矿工，\n确定就这样出战吗？", Styles.Body),
            new Row(gap: 40) { m_secondConfirmPanel_CancelBtn, m_secondConfirmPanel_ConfirmBtn });
        var picker = new Dialog("选择出战矿工", close: m_closeBtn)
        {
            Monster(),
            Slots(),
            new Label("点击矿工上阵或撤下，拖动可以换位", Styles.Hint),
            new Well { m_scrollView },
            m_fightBtn,
        };
        // The confirm dialog is added after the picker so that it lies on top of it.
        return new Widget { picker, m_secondConfirmPanel }.Stretch();
    }

    private Well Monster() => new Well
    {
        m_monsterIcon,
        new Column(gap: 4)
        {
            m_monsterNameText,
            new Row(gap: 30)
            {
                Stat(Icons.Heart, m_monsterHpText),
                Stat(Icons.Sword, m_monsterAttackText),
                Stat(Icons.Shield, m_monsterDefText),
            },
        }.Aligned(Anchor.Left),
    }.Aligned(Anchor.Left);

    private static Row Stat(string icon, Label value) => new(gap: 6) { new Icon(icon, 52), value };

    /// <summary>
    /// Must run only once per panel, since it adds to m_choiceBtnList without clearing it.
    /// </summary>
    private Widget Slots()
    {
        var row = new Widget(Dialog.ContentWidth, 270);
        for (var i = 0; i < SlotCount; i++)
        {
            // The integer division gives 5 / 2 = 2, so the slots stand at -328, -164, 0, 164 and
            // 328, with the third in the middle. An even count would set the row off centre.
            m_choiceBtnList.Add(row.Add(new GoToFightMinerPositionItem(this).Named($"Slot_{i}").At((i - SlotCount / 2) * SlotStep, 0)));
        }

        return row;
    }

    /// <summary>
    /// Null, for a lode that is unknown or has no monster, leaves the icon cleared and the four
    /// texts empty, because a null in an interpolated string adds nothing.
    /// </summary>
    private void ShowMonster(TDEnemiesConfig? monster)
    {
        // Takes away the last monster's picture, which would otherwise stay when there is no new
        // one.
        m_monsterIcon.Clear();
        if (monster is not null)
        {
            m_monsterIcon.Show(string.Format(Path.LodeMonsterIconPath, monster.enemyIcon));
        }

        (m_monsterNameText.Text, m_monsterHpText.Text) = ($"{monster?.enemyName}", $"{monster?.baseHp}");
        (m_monsterAttackText.Text, m_monsterDefText.Text) = ($"{monster?.baseAtk}", $"{monster?.baseDef}");
    }
}
