/*
 * Supplies the older building panel with a grid of recruit seats, filled on opening and again
 * after an upgrade, and releases its slots on closing.
 */
namespace Game.Main1;

/// <summary>The older lobby panel, with a slot for each recruit seat.</summary>
[Template(OlderPanels.Lobby)]
public sealed class LobbyPanel : OlderBuildingPanel<LobbyBuildingController>
{
    private readonly Grid m_lobbyItemParent = new(columns: 2, gap: 20);
    private readonly Repeater<Lobbyitem> m_slots;

    /// <summary>
    /// The repeater is made here because a field initializer cannot refer to the grid, another
    /// instance field.
    /// </summary>
    public LobbyPanel() : base("矿工大厅", Icons.Helmet) => m_slots = new(m_lobbyItemParent, () => new Lobbyitem());

    protected override bool RefreshesSlotsOnUpgrade => true;

    protected override Widget[] Sections => [m_lobbyItemParent];

    /// <summary>
    /// The dictionary key becomes the slot's seat index.
    /// </summary>
    protected override void UpdateProductionView(LobbyBuildingController controller) =>
        m_slots.Fill(controller.RecruitPlaceDic, (slot, seat) => slot.SetData(seat.Key, seat.Value));

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        foreach (var slot in m_slots.Shown)
        {
            slot.OnDestroyItem();
        }
    }
}
