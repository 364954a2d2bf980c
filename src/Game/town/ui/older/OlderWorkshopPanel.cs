/*
 * Adds a grid of production slots to the older building panel and, when hasCards is set, a grid of
 * recipe cards above it. Both are filled from the controller by repeaters, on opening and, where
 * the derived panel asks for it, after an upgrade. Closing tells each shown slot to let go.
 */
namespace Game.Main1;

/// <summary>An older panel with a slot for each of a workshop's seats and, if asked, cards to drag onto them.</summary>
public abstract class OlderWorkshopPanel<TController, TSlot> : OlderBuildingPanel<TController>
    where TController : ProductionBuildingControllerBase
    where TSlot : FurnaceItem, new()
{
    private readonly Grid m_productItemParent = new(columns: 5, gap: 10);
    private readonly Grid m_slotParent = new(columns: 4, gap: 16);
    private readonly Repeater<ProductItem> m_cards;
    private readonly Repeater<TSlot> m_slots;
    private readonly bool m_hasCards;

    protected OlderWorkshopPanel(string title, string emblem, bool hasCards) : base(title, emblem)
    {
        m_hasCards = hasCards;
        m_cards = new(m_productItemParent, () => new ProductItem());
        m_slots = new(m_slotParent, () => new TSlot());
    }

    /// <summary>
    /// The same flag guards the filling below; the two must agree, or cards would be filled that
    /// are not in the panel.
    /// </summary>
    protected override Widget[] Sections =>
        m_hasCards ? [m_productItemParent, new Label("把产品拖到下面的生产位", Styles.Hint), m_slotParent] : [m_slotParent];

    protected override void UpdateProductionView(TController controller)
    {
        // The dictionary key serves as the seat index, and the controller goes along with the
        // seat.
        m_slots.Fill(controller.GetProductionPlaceData(), (slot, seat) => slot.SetData(seat.Key, seat.Value, controller));
        if (m_hasCards)
        {
            m_cards.Fill(ProductItem.RecipesOf(controller), (card, recipe) => card.SetData(recipe, controller, null));
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        foreach (var slot in m_slots.Shown)
        {
            slot.OnDestroyItem();
        }
    }
}
