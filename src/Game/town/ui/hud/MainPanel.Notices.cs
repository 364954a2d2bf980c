/*
 * Keeps the HUD's notices in step with the saved orders, the lobby's recruit places and the lodes.
 * RebuildNotices fills the column when the HUD opens; after that, game events and the events of
 * the watched places add and remove single notices. Each kind has a dictionary by key, so there is
 * at most one notice for each key. ReleaseNotices must run on closing, to undo the subscriptions
 * and empty the column for the next opening.
 */
namespace Game.Main1;

// The column of notices: one for each open order, waiting candidate and lode that a monster holds.
public sealed partial class MainPanel
{
    private readonly Dictionary<int, NewOrderItem> m_newOrderItemDic = [];
    private readonly Dictionary<int, NewMinerItem> m_newMinerItemDic = [];
    private readonly Dictionary<string, LodeMonsterItem> m_lodeMonsterItemDic = [];
    /// <summary>
    /// The places whose events are subscribed to. A list that is not empty also means that the
    /// watching has begun.
    /// </summary>
    private readonly List<LobbyRecruitPlace> m_watchedPlaces = [];

    public void CreateOrderItem(int orderID)
    {
        // A saved order that the tables no longer know has no NPC to show.
        if (TDOrderConfigTable.Find(orderID) is not null)
        {
            AddNotice(m_newOrderItemDic, orderID, m_newOrderItemParent).SetData(orderID);
        }
    }

    public void CreateLodeMonster(string lodeID) => AddNotice(m_lodeMonsterItemDic, lodeID, m_lodeMonsterItemParent).SetData(lodeID);

    /// <summary>
    /// A lode counts only if it has both a saved monster and a controller. The query is lazy, so
    /// each use reads the state anew.
    /// </summary>
    private static IEnumerable<string> LodesWithMonsters() => Save.GetLodeDataList()
        .Where(lode => lode.GetMonster() is not null && BuildingGameUtils.LodeControllerManager.GetControllerByID(lode.id) is not null)
        .Select(lode => lode.id);

    /// <summary>
    /// Replaces an older notice with the same key, so a repeated event leaves no double. The caller
    /// must still call SetData on the result.
    /// </summary>
    private static T AddNotice<TKey, T>(Dictionary<TKey, T> notices, TKey key, Node parent) where TKey : notnull where T : Notice, new()
    {
        RemoveNotice(notices, key);
        return notices[key] = parent.Add(new T());
    }

    private static void RemoveNotice<TKey, T>(Dictionary<TKey, T> notices, TKey key) where TKey : notnull where T : Notice
    {
        if (notices.Remove(key, out var notice))
        {
            notice.Destroy();
        }
    }

    private void RebuildNotices()
    {
        WatchRecruitPlaces();
        foreach (var order in Save.GetOrderSaveData().orderList)
        {
            CreateOrderItem(order.orderID);
        }

        foreach (var lodeID in LodesWithMonsters())
        {
            CreateLodeMonster(lodeID);
        }
    }

    private void ReleaseNotices()
    {
        foreach (var place in m_watchedPlaces)
        {
            place.OnProductionSuccessAction -= CreateMinerItem;
            place.OnRecruitMinerAction -= RemoveMinerItem;
            place.OnGiveUpMinerAction -= RemoveMinerItem;
        }

        m_watchedPlaces.Clear();
        m_newOrderItemDic.Clear();
        m_newMinerItemDic.Clear();
        m_lodeMonsterItemDic.Clear();
        m_rightPanelRT.GetAll<Notice>().ForEach(notice => notice.Destroy());
    }

    private void WatchRecruitPlaces()
    {
        // Called on opening and again after every new building, so it must not subscribe twice.
        // Until a lobby exists it does nothing.
        if (m_watchedPlaces.Count > 0 || Buildings.GetLobbyBuildingController() is not { } lobby)
        {
            return;
        }

        m_watchedPlaces.AddRange(lobby.RecruitPlaceDic.Values);
        foreach (var place in m_watchedPlaces)
        {
            place.OnProductionSuccessAction += CreateMinerItem;
            place.OnRecruitMinerAction += RemoveMinerItem;
            place.OnGiveUpMinerAction += RemoveMinerItem;
            // A place that finished before the subscription has raised its event already, so its
            // notice is made here.
            if (place.IsFinished)
            {
                CreateMinerItem(place);
            }
        }
    }

    /// <summary>
    /// The cast holds because only the lobby's recruit places are subscribed to this handler.
    /// </summary>
    private void CreateMinerItem(PlaceBase place) =>
        AddNotice(m_newMinerItemDic, place.PlaceIndex(), m_newMinerItemParent).SetData((LobbyRecruitPlace)place);

    private void RemoveMinerItem(LobbyRecruitPlace place) => RemoveNotice(m_newMinerItemDic, place.PlaceIndex());

    private void RemoveOrderItem(int orderID) => RemoveNotice(m_newOrderItemDic, orderID);
}
