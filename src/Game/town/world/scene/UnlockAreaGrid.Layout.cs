namespace Game.Main1;

public sealed partial class UnlockAreaGrid
{
    private const float ConditionWidth = 440;

    /// <summary>Where on the screen the panel's centre may lie, so that all of it shows clear of the HUD.</summary>
    private static readonly Rect s_panelRoom = Rect.Between(new(400, 560), new(620, 1300));

    private readonly Label m_unlcokRequireText = new("", Styles.Heading);
    private readonly Icon m_itemIconImg = new(84);
    private readonly Label m_sourceText = new("", Styles.Small);
    private readonly TextButton m_unlockBtn = new("解锁", width: 320, height: 116);
    private readonly CloseButton m_closeBtn = new();
    private readonly Column m_background = new(gap: 20)
    {
        Name = "bg (1)",
        Picture = Assets.Picture(Skin.Frame),
        Padding = new Insets(60, 56, 60, 56),
        CatchesPointer = true,
    };

    /// <summary>The panel stands in the world, but keeps its size and stays in view whatever the camera does.</summary>
    protected override void OnLayout()
    {
        if (rootGo.Active && Camera.Main is { } camera)
        {
            var onScreen = Vector2.Clamp(ScreenPosition + new Vector2(0, 120), s_panelRoom.Min, s_panelRoom.Max);
            rootGo.Scaled(Screen.PixelsPerUnit / camera.Magnification).WorldPosition = camera.ScreenToWorld(onScreen);
        }
    }

    private WorldCanvas BuildPanel() => new WorldCanvas("UnlockPanel") { SortingOrder = TownOrder.UnlockPanel }.With(m_background.With(
        new Row(gap: 10) { new Icon(Icons.Padlock, 56), new Label("开拓土地", Styles.Heading) },
        new Well(width: 500, gap: 12) { MinSize = new Vector2(500, 112) }.With(m_itemIconImg, m_unlcokRequireText),
        m_sourceText,
        m_unlockBtn,
        m_closeBtn.Pin(Anchor.TopRight, 24, 20)));

    /// <summary>Off the area's centre towards the land that leads to it, from where the player looks.</summary>
    private Vector2 LockPosition() => Vector2.Lerp(TownAreas.CenterOf(areaID), TownAreas.CenterOf(Math.Max(1, Row.preArea)), 0.37f)
        - new Vector2(0, 1.05f);
}
