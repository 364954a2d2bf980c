namespace Game.Main1;

// What is seen of a lode: its rock, and either a padlock or the sign with its diggers or its monster.
public sealed partial class LodeEntity
{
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
    private readonly Sprite m_barSR = new();
    private readonly Label m_digCountText = new("", Styles.OnColor(46));
    private readonly Icon m_monsterIconImg = new(104) { new IdleMotion { Pulse = 0.07f, Period = 0.9f } };

    protected override void OnInit(object? userData)
    {
        Add(new Collider(Layer.Lode, s_outline));
        this.With(
            m_sr,
            m_lockGo.With(new WorldCanvas { new Pill(height: 56) { m_lockText }.At(0, 215) }),
            m_barSR.With(new WorldCanvas { m_digCountText.At(36, 0), m_monsterIconImg.At(36, 0) }));
    }

    private void LoadLodeSprite() => Load(m_sr, GetLodeID());

    private void LoadAndUpdateBarPosition()
    {
        m_barSR.Position = TDConfigUtils.ParsePointOrZero(Controller.Row.barPosition);
        Load(m_barSR, $"bar_{GetLodeID()}");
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
