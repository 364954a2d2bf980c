/*
 * Draws a production seat with two faces: one for a free or working seat, one with a button for a
 * finished product. FillFace fills them from the seat and returns the one to show, while progress
 * updates rewrite only the time. The derived slots add no drawing of their own and serve as type
 * arguments for their panels.
 */
namespace Game.Main1;

/// <summary>The older production slot: locked, open (free or at work) or finished. It collects only on request.</summary>
public class FurnaceItem : WorkshopSlot
{
    private readonly Column m_UnlockGo = new(gap: 14);
    private readonly Icon m_productIcon = new(110);
    private readonly Label m_timeText = new("", Styles.Body);
    private readonly Column m_reciveGo = new(gap: 20);
    private readonly Icon m_productIconFinished = new(120);
    private readonly TextButton m_reciveBtn = new("领取", width: 186, height: 92);

    public FurnaceItem() : base(height: 280)
    {
        AddFace(m_UnlockGo.With(new Image(Skin.Cell) { m_productIcon }, m_timeText));
        AddFace(m_reciveGo.With(m_productIconFinished, m_reciveBtn));
        m_reciveBtn.Clicked += OnReciveBtnClickCallBack;
    }

    /// <summary>
    /// A seat with a job gets its product on both faces, whichever is shown, so the picture is
    /// already right when the work finishes. A seat without one shows the word for idle instead of
    /// a time.
    /// </summary>
    protected override Widget FillFace(ProductionPlace place)
    {
        if (place is { IsFree: false, productionData: { } job })
        {
            m_productIcon.ShowItem(job.productID);
            m_productIconFinished.ShowItem(job.productID);
            OnUpdateProductionCallBack(place.GetProductionTime(), place.TotalProductionTime());
        }
        else
        {
            m_productIcon.Clear();
            m_timeText.Text = "空闲";
        }

        return place.IsFinished ? m_reciveGo : m_UnlockGo;
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 12.7 of 60 reads "12:60", which is elapsed and total,
    /// not minutes and seconds.
    /// </summary>
    protected override void OnUpdateProductionCallBack(float currentTime, float totalTime) =>
        m_timeText.Text = $"{(int)currentTime}:{(int)totalTime}";

    private void OnReciveBtnClickCallBack()
    {
        // Without a seat nothing is received. The refresh comes afterwards, so that the slot shows
        // the emptied seat.
        Place?.ReceiveProduct();
        Refresh();
    }
}

public sealed class DistillerItem : FurnaceItem;

public sealed class ForgeHouseItem : FurnaceItem;

public sealed class TailorShopItem : FurnaceItem;

/// <summary>A slot that takes no card.</summary>
public sealed class KitchenItem : FurnaceItem
{
    /// <summary>
    /// Refuses whatever product is offered and leaves the seat untouched.
    /// </summary>
    public override bool StartProduction(TDProductConfig config) => false;
}

public sealed class ShopItem : Component;
