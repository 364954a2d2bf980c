/*
 * Builds the HUD's widget tree and reports which parts of the screen it covers. The fields hold
 * the widgets that the rest of the class fills with text, shows or hides; Build places them once
 * and records the fixed ones in m_plates. AddCover then reads the screen rectangles of those
 * plates and of the current notices. OnLayout keeps the column of notices within its height.
 */
namespace Game.Main1;

public sealed partial class MainPanel
{
    /// <summary>The height between the top bar and the bottom buttons.</summary>
    private const float NoticeRoom = 1540;

    private readonly Label m_CoinValueText = new("", Styles.OnColor(34));
    private readonly Label m_DiamondValueText = new("", Styles.OnColor(34));
    private readonly Label m_StaminaValueText = new("", Styles.OnColor(34));
    private readonly Label m_TownLevelText = new("", Styles.OnColor(60, Palette.DarkBlue));
    private readonly Label m_TownNameText = new("", Styles.OnColor(34)) { Width = 190 };
    private readonly Button m_AddDiamondBtn = PlusButton();
    private readonly Button m_AddStaminaBtn = PlusButton();
    private readonly RoundButton m_BuildBtn = new(Icons.Hammer, "建造");
    private readonly RoundButton m_PeopleBtn = new(Icons.Helmet, "矿工");
    private readonly RoundButton m_InventoryBtn = new(Icons.Chest, "仓库");
    private readonly RoundButton m_changeProfessionBtn = new(Icons.Promotion, "转职");
    private readonly RoundButton m_ExploreBtn = new(Icons.Map, "探索");
    private readonly RoundButton m_testBtn = new(Icons.Wrench, "测试", size: 110);
    /// <summary>
    /// Holds the three columns below it one under another, so orders, candidates and lodes stay
    /// grouped whatever order they arrive in. ReleaseNotices searches it for everything to destroy.
    /// </summary>
    private readonly Column m_rightPanelRT = new();
    private readonly Column m_newOrderItemParent = new();
    private readonly Column m_newMinerItemParent = new();
    private readonly Column m_lodeMonsterItemParent = new();
    private readonly TaskItem m_taskItem = new();
    private readonly Tag m_digSpeedUpObj = new(minWidth: 220, height: 64);
    private readonly Label m_digSpeedUpCountdownText = new("", Styles.OnColor(34)) { Width = 110 };

    /// <summary>What the HUD lays over the town besides its notices: each plate and button that the player reads or taps.</summary>
    private Widget[] m_plates = [];

    /// <summary>
    /// The widgets are fields created before this runs, so other code can keep setting their text;
    /// only their placing happens here.
    /// </summary>
    protected override Node Build()
    {
        var name = new Image(Skin.Pill) { m_TownNameText.At(16, 1) }.Sized(260, 68).Pin(Anchor.TopLeft, 92, -36);
        var level = new Image(Skin.LevelBadge) { m_TownLevelText.At(0, 4) }.Pin(Anchor.TopLeft, 8, -14);
        Widget[] counters =
        [
            Counter(Icons.Coin, m_CoinValueText, width: 190),
            Counter(Icons.Diamond, m_DiamondValueText, width: 214, m_AddDiamondBtn),
            Counter(Icons.Stamina, m_StaminaValueText, width: 214, m_AddStaminaBtn),
        ];
        // Takes the pointer itself, so that a press between two buttons lands on the shelf and not
        // on what lies behind it.
        var shelf = new Image(Skin.Shelf) { CatchesPointer = true }.Pin(Anchor.Bottom);
        RoundButton[] buttons = [m_BuildBtn, m_PeopleBtn, m_InventoryBtn, m_changeProfessionBtn, m_ExploreBtn];
        // Lists the single plates and not the rows that hold them, since a row's rectangle would
        // also claim the gaps. The notices are left out because they come and go; AddCover reads
        // them from their columns. A new fixed plate must be added here as well as to the tree
        // below.
        m_plates = [name, level, .. counters, m_taskItem, m_digSpeedUpObj, m_testBtn, shelf, .. buttons];
        return new Widget
        {
            name,
            level,
            new Row(gap: 30) { counters }.Pin(Anchor.TopRight, -16, -36),
            new Column(gap: 16)
            {
                m_taskItem,
                m_digSpeedUpObj.With(new Icon(Icons.Speed, 52), m_digSpeedUpCountdownText),
                m_testBtn,
            }.Aligned(Anchor.TopLeft).Pin(Anchor.TopLeft, 22, -172),
            m_rightPanelRT.With(m_newOrderItemParent, m_newMinerItemParent, m_lodeMonsterItemParent).Pin(Anchor.TopRight, -12, -136),
            shelf,
            new Row(gap: 42) { buttons }.Pin(Anchor.Bottom, 0, 40),
        }.Stretch();
    }

    /// <summary>Adds the parts of the screen that the HUD hides, so that what the town shows of itself can keep clear of them.</summary>
    public void AddCover(List<Rect> cover)
    {
        // Appends only: the caller's list is not cleared, and stays as it was while the HUD is not
        // live.
        if (!IsLive)
        {
            return;
        }

        foreach (var plate in m_plates)
        {
            // Some plates come and go: the task card without a task, the speed-up tag without a
            // speed-up, the test button outside test mode.
            if (plate.IsLive)
            {
                cover.Add(plate.ScreenRect);
            }
        }

        AddCover(cover, m_newOrderItemParent.Children);
        AddCover(cover, m_newMinerItemParent.Children);
        AddCover(cover, m_lodeMonsterItemParent.Children);
    }

    private static void AddCover(List<Rect> cover, IReadOnlyList<Node> notices)
    {
        for (var i = 0; i < notices.Count; i++)
        {
            // Takes only widgets that are live; other nodes in the column are passed over.
            if (notices[i] is Widget { IsLive: true } notice)
            {
                cover.Add(notice.ScreenRect);
            }
        }
    }

    // A crowded column shrinks, so that no notice slides under the bottom buttons.
    protected override void OnLayout() => m_rightPanelRT.Scaled(NoticeRoom / MathF.Max(NoticeRoom, m_rightPanelRT.Size.Y));

    /// <summary>Larger than its picture, to be easy to hit.</summary>
    private static Button PlusButton() => new Button { new Image(Skin.Plus) }.Sized(96, 110);

    /// <summary>
    /// Builds one counter: a pill with its icon hanging over the left edge and, if given, a plus
    /// button over the right one.
    /// </summary>
    private static Image Counter(string icon, Label value, float width, Button? add = null)
    {
        var pill = new Image(Skin.Pill).Sized(width, 68);
        pill.Add(new Icon(icon, 78).Pin(Anchor.Left, -22));
        // The second inset grows from 20 to 58 when there is a plus button, which leaves room for
        // it beside the number.
        pill.Add(value.Stretch(new Insets(0, add is null ? 20 : 58, 2, 54)));
        return add is null ? pill : pill.With(add.Pin(Anchor.Right, 22));
    }
}
