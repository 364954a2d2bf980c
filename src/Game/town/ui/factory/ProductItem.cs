/*
 * Shows one recipe of a workshop and offers two ways to use it. A tap reports the card to its
 * owner, while a drag carries the icon across the form and, on release, asks the IProductItem
 * under the pointer to start production. A locked card does neither. In a list that can scroll, a
 * drag counts only if its vertical part is more than half the horizontal one: (10, 6) lifts the
 * icon and (10, 4) is left to the list. SetData may be called again to give the card another
 * recipe.
 */
namespace Game.Main1;

/// <summary>The card of a recipe, which can be chosen, or dragged onto a slot.</summary>
public sealed class ProductItem : InfinityBaseItem, IDragHandler
{
    public const float Width = 168;
    public const float Height = 232;

    private const float DraggedScale = 1.4f;

    private readonly Button m_selfBtn = new(Skin.Card);
    /// <summary>
    /// Marks the icon's place in the card, to which OnEndDrag returns it after its trip through the
    /// form.
    /// </summary>
    private readonly Widget m_iconHome = new();
    private readonly Icon m_iconImg = new(116);
    private readonly Label m_CountText = new("", Styles.Count);
    private readonly Label m_NameText = new("", Styles.Small) { Width = Width - 28 };
    private readonly Image m_lockObj = new(Skin.Rounded) { Color = Palette.Timber.WithAlpha(0.62f) };
    private readonly Label m_lockLevelText = new("", Styles.OnColor(30)) { Width = Width - 24 };
    private readonly Image m_selection = new(Skin.CardSelected);
    private IProductItemClick? m_itemClick;

    public ProductItem()
    {
        this.Sized(Width, Height).Add(m_selfBtn.Stretch().With(
            new Image(Skin.Cell).Sized(136, 136).At(0, 32).With(m_iconHome.With(m_iconImg), m_CountText.Pin(Anchor.BottomRight, -12, 4)),
            m_NameText.At(0, -66),
            m_lockObj.Stretch(new Insets(3, 3, 76, 3)).With(new Icon(Icons.Padlock, 72).At(0, 22), m_lockLevelText.At(0, -44)),
            m_selection.Stretch().Hidden()));
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    /// <summary>
    /// Starts as an empty config rather than null, so the members that read it also work before
    /// SetData.
    /// </summary>
    public TDProductConfig productionConfig { get; private set; } = new();

    public string itemName => TDItemConfigTable.GetData(GetItemID())?.itemName ?? "";

    public bool IsSelected { get => m_selection.Active; set => m_selection.Active = value; }

    /// <summary>
    /// The overlay's visibility is the only record of the lock, so hiding it also makes the card
    /// usable.
    /// </summary>
    private bool IsLocked => m_lockObj.Active;

    /// <summary>Every recipe that any level of the workshop lists, once for each listing.</summary>
    public static List<TDProductConfig> RecipesOf(ProductionBuildingControllerBase workshop) =>
        [.. workshop.GetAllProductData().Select(TDProductConfigTable.GetData).OfType<TDProductConfig>()];

    public int GetItemID() => productionConfig.itemId;

    /// <summary>A card without an owner ignores taps, but can still be dragged.</summary>
    public void SetData(TDProductConfig config, ProductionBuildingControllerBase controller, IProductItemClick? itemClick)
    {
        (productionConfig, m_itemClick, Name) = (config, itemClick, $"Product_{config.itemId}");
        // A card opens at the required level itself: with a requirement of 3, level 2 is locked
        // and level 3 is not.
        var unlockLevel = controller.GetProductItemUnlockRequireBuildingLevel(config.itemId);
        m_lockObj.Active = controller.CurrentLevel() < unlockLevel;
        m_lockLevelText.Text = $"{unlockLevel}级解锁";
        // The name is looked up through productionConfig, which therefore has to be assigned
        // first.
        m_NameText.Text = itemName;
        UpdateItemCount();
        m_iconImg.ShowItem(config.itemId);
        // Clears a mark left from the recipe the card showed before.
        IsSelected = false;
    }

    /// <summary>
    /// Shows how many pieces one job yields, not how many are in stock.
    /// </summary>
    public void UpdateItemCount() => m_CountText.Text = productionConfig.productAmount.ToString();

    // A sideways drag is left to a list that has somewhere to scroll.
    bool IDragHandler.WantsDrag(Vector2 direction) =>
        !IsLocked && (GetInParents<ScrollView>() is not { MaxOffset: > 1 } || MathF.Abs(direction.Y) > MathF.Abs(direction.X) / 2);

    // The icon leaves the list, which would clip it.
    void IDragHandler.OnBeginDrag(Drag drag) =>
        GetInParents<UIFormLogic>()?.Add(m_iconImg.Scaled(DraggedScale)).WorldPosition = drag.Position;

    /// <summary>
    /// World coordinates are used because the icon hangs on the form during the drag, not on the
    /// card.
    /// </summary>
    void IDragHandler.OnDrag(Drag drag) => m_iconImg.WorldPosition = drag.Position;

    void IDragHandler.OnEndDrag(Drag drag)
    {
        // Undoes OnBeginDrag: new parent, position and scale. It comes before the checks below, so
        // the icon also returns when the drop hits nothing or the card is no longer live.
        m_iconHome.Add(m_iconImg.At(0, 0).Scaled(1));
        if (IsLive && drag.Under?.Get<IProductItem>() is { } target)
        {
            // The drop takes effect here, as StartProduction is called while the log text is
            // built; this line can't be removed as mere logging.
            Log.Info($"[startProduction] {target.StartProduction(productionConfig)}   {GetItemID()}");
        }
    }

    private void OnSelfBtnClick()
    {
        if (!IsLocked)
        {
            m_itemClick?.OnItemBtnClick(this, productionConfig.GetProductNeedMaterialData());
        }
    }
}
