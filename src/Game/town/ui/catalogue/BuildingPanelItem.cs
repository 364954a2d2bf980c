/*
 * Shows one kind of building as a tappable card with its picture, name and built count, and
 * answers whether more may be built. The constructor works out the tint, padlock and texts once
 * from the table row and the save, so a card on show does not follow later changes. The limit and
 * lobby level properties read the save on each call, which lets the panel check them afresh when
 * the player builds. A tap hands the card to the panel, which in turn sets IsSelected.
 */
namespace Game.Main1;

/// <summary>What a card shows of its kind of building; the icon is an asset path.</summary>
public sealed record BuildingUIConfig(EBuildingType BuildingType, string Name, string icon);

/// <summary>A card of the catalogue, named after its kind of building.</summary>
public sealed class BuildingPanelItem : Button
{
    public const float Height = 400;

    private const float Width = 264;
    private static readonly Color s_unavailableTint = new(0.66f, 0.64f, 0.7f);

    private readonly Image m_IconImg = new();
    private readonly Label m_NameText = new("", Styles.Body) { Name = "NameText", Width = Width - 40 };
    private readonly Label m_CountText = new("", Styles.Count) { Name = "CountText" };
    private readonly Image m_selection = new Image(Skin.CardSelected).Stretch().Hidden();

    public BuildingPanelItem(BuildingPanel buildingPanel, TDBuildingGeneralConfig config) : base(Skin.Card)
    {
        (Config, Size) = (config, new Vector2(Width, Height));
        // Config must be set by now, since BuildingType is read from it.
        Name = BuildingType.ToString();
        Clicked += () => buildingPanel.RefreshCostUI(BuildingType, this);

        var stage = new Image(Skin.StageDay) { m_IconImg }.Sized(234, 260).Pin(Anchor.Top, 0, -15);
        // The selection frame comes last, so that it lies over the rest of the card.
        this.With(stage, new Pill(130, 54) { m_CountText }.At(0, -80), m_NameText.At(0, -142), m_selection);

        // A kind at its maximum is not locked, as a higher lobby level is not what holds it back:
        // at 3/3 the card is tinted but has no padlock.
        var isLocked = !IsReachMaxBuildingCount() && App.saveSystem.LobbyLevel < NeededLobbyLevel;
        stage.Color = m_IconImg.Color = isLocked || IsReachMaxBuildingCount() ? s_unavailableTint : Color.White;
        if (isLocked)
        {
            stage.Add(new Icon(Icons.Padlock, 72).Pin(Anchor.TopRight, -8, -10));
        }

        m_NameText.Text = GetBuildingUIConfig(BuildingType).Name;
        UpdateBuildingIcon();
        UpdateBuildingCountText();
    }

    public TDBuildingGeneralConfig Config { get; }

    public EBuildingType BuildingType => (EBuildingType)Config.buildingId;

    /// <summary>The lobby level that the next building of this kind asks for.</summary>
    public int NeededLobbyLevel => TDBuildingGeneralConfigTable.GetCreateBuildingNeedLobbyLevel(Config.buildingId, BuiltCount);

    public bool IsSelected { get => m_selection.Active; set => m_selection.Active = value; }

    private int BuiltCount => App.saveSystem.GetBuildingCountByType(BuildingType);

    /// <summary>
    /// The picture is that of level 1, the level at which a new building starts.
    /// </summary>
    public static BuildingUIConfig GetBuildingUIConfig(EBuildingType buildingType) =>
        new(buildingType, BuildingLook.NameOf((int)buildingType), BuildingLook.PictureOf((int)buildingType, level: 1));

    /// <summary>
    /// A count above the limit also counts as reached, should the table allow fewer than the save
    /// holds.
    /// </summary>
    public bool IsReachMaxBuildingCount() => BuiltCount >= Config.buildingCounts;

    private void UpdateBuildingCountText() => m_CountText.Text = $"{BuiltCount}/{Config.buildingCounts}";

    private void UpdateBuildingIcon()
    {
        // The table gives each picture its own scale and its offset on the stage, the latter as
        // text split at a semicolon.
        m_IconImg.Scaled(Config.uIScale).Position = Config.uIPosition.StringToPositon(';');
        App.spriteManager.GetSpriteByPath(GetBuildingUIConfig(BuildingType).icon, UIGroup.BuildGame, picture =>
        {
            m_IconImg.Picture = picture;
            // Comes after the picture is set, because the native size is taken from it; the scale
            // set above still applies on top.
            m_IconImg.SetNativeSize();
        });
    }
}
