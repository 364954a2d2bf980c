namespace Game.Main1;

/// <summary>A card of the catalogue, named after its kind of building.</summary>
public sealed class BuildingPanelItem : Button
{
    public const float Height = 400;

    private const float Width = 264;
    private static readonly Color s_unavailableTint = new(0.66f, 0.64f, 0.7f);

    private readonly Image m_IconImg = new();
    private readonly Image m_selection = new Image(Skin.CardSelected).Stretch().Hidden();

    public BuildingPanelItem(BuildingPanel buildingPanel, TDBuildingGeneralConfig config) : base(Skin.Card)
    {
        (Config, Size) = (config, new Vector2(Width, Height));
        Name = BuildingType.ToString();
        Clicked += () => buildingPanel.RefreshCostUI(BuildingType, this);

        var stage = new Image(Skin.StageDay) { m_IconImg }.Sized(234, 260).Pin(Anchor.Top, 0, -15);
        var countText = new Label($"{BuiltCount}/{config.buildingCounts}", Styles.Count).Named("CountText");
        var nameText = new Label(config.dscName, Styles.Body) { Width = Width - 40 }.Named("NameText");
        this.With(stage, new Pill(130, 54) { countText }.At(0, -80), nameText.At(0, -142), m_selection);

        var isLocked = !IsReachMaxBuildingCount() && App.saveSystem.LobbyLevel < NeededLobbyLevel;
        stage.Color = m_IconImg.Color = isLocked || IsReachMaxBuildingCount() ? s_unavailableTint : Color.White;
        if (isLocked)
        {
            stage.Add(new Icon(Icons.Padlock, 72).Pin(Anchor.TopRight, -8, -10));
        }

        UpdateBuildingIcon();
    }

    public TDBuildingGeneralConfig Config { get; }

    public EBuildingType BuildingType => (EBuildingType)Config.buildingId;

    /// <summary>The lobby level that the next building of this kind asks for.</summary>
    public int NeededLobbyLevel => TDBuildingGeneralConfigTable.GetCreateBuildingNeedLobbyLevel(Config.buildingId, BuiltCount);

    public bool IsSelected { get => m_selection.Active; set => m_selection.Active = value; }

    private int BuiltCount => App.saveSystem.GetBuildingCountByType(BuildingType);

    public bool IsReachMaxBuildingCount() => BuiltCount >= Config.buildingCounts;

    private void UpdateBuildingIcon()
    {
        m_IconImg.Scaled(Config.uIScale).Position = Config.uIPosition.StringToPositon(';');
        App.spriteManager.GetSpriteByPath(BuildingLook.PictureOf(Config.buildingId, 1), UIGroup.BuildGame, picture =>
        {
            m_IconImg.Picture = picture;
            m_IconImg.SetNativeSize();
        });
    }
}
