namespace Game.Main1;

// What is seen of a lode: its rock, and either a padlock or the sign with its diggers or its monster.
public sealed partial class LodeEntity
{
    /// <summary>The room that a sign keeps from the HUD's plates, in screen pixels.</summary>
    private const float SignGap = 24;

    /// <summary>How far a sign may stray from its place to keep clear, in screen pixels: about as far as its lode reaches below it.</summary>
    private const float SignReach = 420;

    /// <summary>How quickly a sign glides to its clear place, as the share of the way left that it makes in 1/n s.</summary>
    private const float SignGlide = 14;

    /// <summary>A sign whose place moves further than this in one frame, in screen pixels, has jumped with the camera, and does not glide.</summary>
    private const float SignJump = 150;

    private static readonly Color s_lockedTint = Color.Hex(0xdcd6ec);
    private static readonly Color s_occupiedTint = Color.Hex(0xe8a8b0);

    /// <summary>Takes in the sign and the diggers from head to foot, so that a tap on one of them ends over the lode.</summary>
    private static readonly Vector2[] s_outline =
    [
        new(0.9f, -1.3f), new(2, -0.9f), new(2, 1.2f), new(1.2f, 2.9f),
        new(-1.2f, 2.9f), new(-2, 1.2f), new(-2, -0.9f), new(-0.9f, -1.3f),
    ];

    private readonly Sprite m_sr = new();
    private readonly Sprite m_lockGo = new(string.Format(Path.UI_LodePath, "locked"));
    private readonly Label m_lockText = new("", Styles.Count);
    private readonly Sprite m_barSR = new() { SortingOrder = TownOrder.LodeSign };
    private readonly Label m_digCountText = new("", Styles.OnColor(46));
    private readonly Icon m_monsterIconImg = new(104) { new IdleMotion { Pulse = 0.07f, Period = 0.9f } };
    private readonly List<Rect> m_cover = [];

    /// <summary>
    /// The board of the sign wherever it has gone, so that a tap on it is a tap on the lode; on the layer of what is drawn over the
    /// town, as the sign is, so that it comes before the building that it may lie over.
    /// </summary>
    private readonly Vector2[] m_signOutline = new Vector2[4];

    /// <summary>Where the table puts the sign over the lode.</summary>
    private Vector2 m_signPlace;

    /// <summary>How far the sign has moved from its place to keep clear of the HUD, in screen pixels.</summary>
    private Vector2 m_signShift;

    /// <summary>Where the sign's place lay on the screen in the last frame, if it was laid out then.</summary>
    private Vector2? m_signLastSeen;

    protected override void OnInit(object? userData)
    {
        Add(new Collider(Layer.Lode, s_outline));
        Add(new Collider(Layer.Bubble, m_signOutline));
        this.With(
            m_sr,
            m_lockGo.With(new WorldCanvas { new Pill(height: 56) { m_lockText }.At(0, 215) }),
            m_barSR.With(new WorldCanvas { m_digCountText.At(36, 0), m_monsterIconImg.At(36, 0) }));
    }

    private void LoadLodeSprite() => Load(m_sr, GetLodeID());

    private void LoadAndUpdateBarPosition()
    {
        (m_signPlace, m_signShift, m_signLastSeen) = (TDConfigUtils.ParsePointOrZero(Controller.Row.barPosition), default, null);
        Array.Clear(m_signOutline);
        m_barSR.Position = m_signPlace;
        Load(m_barSR, $"bar_{GetLodeID()}");
    }

    /// <summary>
    /// The sign keeps out from under the HUD and from under the workshops' bubbles, which are drawn over it, so that its count or
    /// monster can be read wherever the camera rests.
    /// </summary>
    protected override void OnLayout()
    {
        if (!m_barSR.Active || m_barSR.Picture is not { } sign || Camera.Main is not { } camera)
        {
            return;
        }

        // A sign that lies off the screen has nothing to keep clear of; one on it stays on it.
        var area = SignArea(sign, camera).Inflate(SignGap);
        var target = Vector2.Zero;
        if (area.Overlaps(Screen.Bounds))
        {
            m_cover.Clear();
            (App.UI.GetUIForm(Path.UIForm_MainPanel) as MainPanel)?.AddCover(m_cover);
            ProductBubble.AddCover(m_cover, camera);
            ClearSpot.AddScreenEdges(m_cover);
            target = ClearSpot.ShiftOff(area, m_cover, SignReach);
        }

        var hasJumped = m_signLastSeen is not { } seen || Vector2.Distance(seen, area.Center) > SignJump;
        m_signShift = hasJumped ? target : Vector2.Lerp(m_signShift, target, 1 - MathF.Exp(-SignGlide * Time.RealDelta));
        m_signLastSeen = area.Center;
        m_barSR.Position = m_signPlace + m_signShift / camera.Magnification;
        var board = Board(sign, m_barSR.Position);
        (m_signOutline[0], m_signOutline[1], m_signOutline[2], m_signOutline[3]) =
            (board.Min, new(board.Max.X, board.Y), board.Max, new(board.X, board.Max.Y));
    }

    /// <summary>Where the sign's board lies around the lode, in world units, when the sign is at that point.</summary>
    private static Rect Board(Picture sign, Vector2 at)
    {
        var (size, origin) = (sign.Size / Screen.PixelsPerUnit, sign.Origin / Screen.PixelsPerUnit);
        return new Rect(at + new Vector2(-origin.X, origin.Y - size.Y), size);
    }

    /// <summary>Where the sign, with its count or monster, would lie on the screen at its own place.</summary>
    private Rect SignArea(Picture sign, Camera camera)
    {
        var place = Board(sign, WorldPosition + m_signPlace);
        var board = Rect.Between(camera.WorldToScreen(place.Min), camera.WorldToScreen(place.Max));
        // Taken at its size, not as it is drawn: the monster's pulse would shake the sign.
        Widget shown = m_monsterIconImg.Active ? m_monsterIconImg : m_digCountText;
        var scale = camera.Magnification / Screen.PixelsPerUnit;
        return board.Union(Rect.Around(shown.ScreenRect.Center - m_signShift, shown.Size * scale));
    }

    private void Load(Sprite sprite, string name)
    {
        var showing = EntityId;
        sprite.Picture = null;
        App.spriteManager.GetSpriteByPath(string.Format(Path.UI_LodePath, name), UIGroup.BuildGame, picture =>
        {
            if (showing == EntityId)
            {
                sprite.Picture = picture;
            }
        });
    }

    private void UpdatePosition()
    {
        try
        {
            WorldPosition = TDConfigUtils.ParsePoint(Controller.Row.lodePosition, ',');
        }
        catch (FormatException failure)
        {
            Log.Error("解析矿脉位置错误:" + failure);
        }

        SortingOrder = GetRenderOrderLayer();
    }

    // A monster counts as such a change too: it takes the diggers' place on the sign.
    private void OnDigMinerCountChangeCallBack(string lodeID)
    {
        if (lodeID == GetLodeID())
        {
            UpdateState();
            m_barSR.PopIn();
        }
    }

    private void UpdateState()
    {
        var (isUnlocked, isOccupied) = (IsUnlock(), IsHaveMonster());
        m_sr.Color = !isUnlocked ? s_lockedTint : isOccupied ? s_occupiedTint : Color.White;
        (m_barSR.Active, m_lockGo.Active) = (isUnlocked, !isUnlocked);
        (m_monsterIconImg.Active, m_digCountText.Active) = (isOccupied, !isOccupied);
        m_lockText.Text = $"大厅{GetUnlockRequireLobbyLevel()}级";
        if (isOccupied && App.saveSystem.FindLodeDataByLodeID(GetLodeID())?.GetMonster() is { } monster)
        {
            m_monsterIconImg.Show(string.Format(Path.LodeMonsterIconPath, monster.enemyIcon));
        }

        var (diggers, positions) = (Controller.GetDigMinerCount(), Controller.GetUnlockDigCount());
        m_digCountText.Text = $"<color={(diggers < positions ? "red" : "green")}>{diggers}</color>/{positions}";
    }
}
