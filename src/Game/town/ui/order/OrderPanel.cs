/*
 * Opens with an order ID and looks up both its fixed record and its live order, which it then
 * follows until it closes. Progress redraws the requirement, and both finishing buttons first ask
 * CompleteOrderOrTips whether the order can be fulfilled. The panel does not close itself after
 * paying: it waits for the completion event with its own order ID.
 */
namespace Game.Main1;

/// <summary>Shows who asks for what and what it pays, and finishes the order: once, or five-fold after a video.</summary>
[Template(Path.UIForm_OrderPanel)]
public sealed partial class OrderPanel : UGuiFormLogicBase
{
    /// <summary>
    /// The button's caption spells out the five by itself, so a change here needs one there too.
    /// </summary>
    private const int VideoMultiple = 5;
    private const int MultipleRewardsADay = 10;

    private TDOrderConfig? m_orderConfig;
    private IOrder? m_IOrder;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_finishedBtnNormal.Clicked += OnFinishedBtnClick;
        m_finishedBtnMultiple.Clicked += OnMultipleBtnClick;
        m_closedBtn.Clicked += OnCloseBtnClick;
        m_rewardItemBtn.Clicked += OnRewardItemBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The caller must pass a boxed int; null or another type throws on this line.
        var orderID = (int)userData!;
        m_orderConfig = TDOrderConfigTable.GetData(orderID);
        m_IOrder = BuildingGameUtils.OrderManager.GetIOrderByID(orderID);
        if (m_orderConfig is null || m_IOrder is null)
        {
            // The order has expired between the tap and now.
            CloseSelf();
            // Leaves before anything is subscribed; OnClose copes with that, as it accepts a
            // missing order.
            return;
        }

        ShowRequirement();
        m_rewardIcon.Show(m_IOrder.GetRewardSprite);
        m_rewardText.Text = $"+{m_orderConfig.rewardCount}";
        ShowNPC(TDNPCConfigTable.GetData(m_orderConfig.orderNPC));
        m_finishedBtnMultiple.Active = IsMultipleOffered(m_orderConfig);

        // The miners dig on behind the panel.
        m_IOrder.OnProgressUpdateAction += ShowRequirement;
        Events.On<OrderCompleteArgs>(OnOrderCompleteCallBack);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Has to come before the fields are cleared, or the order could no longer be reached and
        // would go on calling a closed panel.
        m_IOrder?.OnProgressUpdateAction -= ShowRequirement;
        (m_orderConfig, m_IOrder) = (null, null);
    }

    /// <summary>
    /// All four conditions must hold. With a limit of 10, a count of 9 still offers the video and
    /// 10 hides it. It is evaluated only on opening, so an open panel keeps its button.
    /// </summary>
    private static bool IsMultipleOffered(TDOrderConfig order) =>
        App.saveSystem.IsShowMultipleBtn()
        && order.isAdAvailable == 1
        && !BuildingGameUtils.IsOrderAdCooling()
        && App.saveSystem.GetTodayCompleteMultipleOrderCount() < MultipleRewardsADay;

    private void ShowRequirement()
    {
        if (m_orderConfig is not null && m_IOrder is not null)
        {
            m_orderMaterialItem.SetData(m_orderConfig.requirementId, m_orderConfig.requirementCount, m_IOrder);
            // The colour is only a hint: a grey button can still be tapped and then explains what
            // is lacking.
            m_finishedBtnNormal.SetColor(m_IOrder.IsCompleteOrder() ? ButtonColor.Green : ButtonColor.Grey);
        }
    }

    private void ShowNPC(TDNPCConfig? npc)
    {
        m_npcNameText.Text = npc?.nPCName ?? "";
        // The previous figure goes first, so an order without a known NPC shows an empty stage and
        // no name.
        m_npcSkeleton.Clear();
        if (npc is not null)
        {
            m_npcSkeleton.Show(string.Format(Path.Path_NPC_Spine, npc.npcSpineResPath));
        }
    }

    /// <summary>The order if it can be fulfilled; otherwise the player is told why not.</summary>
    private IOrder? CompleteOrderOrTips()
    {
        // A missing order counts as one that cannot be fulfilled.
        if (m_IOrder?.IsCompleteOrder() == true)
        {
            return m_IOrder;
        }

        ShowTips(GameSetting.Tips_materialIsNotEnough);
        return null;
    }

    // Paying removes the order, and that closes the panel.
    private void OnFinishedBtnClick() => CompleteOrderOrTips()?.GetOrderReward(1);

    private void OnMultipleBtnClick()
    {
        // Tested before the video, so that nobody watches one for an order that cannot be paid.
        if (CompleteOrderOrTips() is not { } order)
        {
            return;
        }

        // The callback uses the local order, not the field, which is null if the panel has closed
        // in the meantime.
        App.adManager.PlayRewardAd((isEarned, _) =>
        {
            // The reward is requested only for an earned video, and only a successful payment
            // starts the cool-down and counts towards the daily limit.
            if (isEarned && order.GetOrderReward(VideoMultiple))
            {
                BuildingGameUtils.EnterADCooling();
                App.saveSystem.AddTodayCompleteMultipleOrderCount(1);
            }
        });
    }

    private void OnRewardItemBtnClick()
    {
        // The item comes from the saved order, so a tap does nothing once that is gone.
        if (m_orderConfig is not null && App.saveSystem.GetOrderDataByID(m_orderConfig.orderId) is { } saved)
        {
            MaterialDetailInfoTipsPanel.Open(m_orderConfig.RewardType, saved.itemID, m_rewardItemBtn);
        }
    }

    private void OnOrderCompleteCallBack(OrderCompleteArgs e)
    {
        // The event can name another order, and with no record loaded the comparison is false.
        if (e.orderID == m_orderConfig?.orderId)
        {
            CloseSelf();
        }
    }
}
