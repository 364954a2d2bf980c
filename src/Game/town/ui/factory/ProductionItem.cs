/*
 * Draws a workshop seat by one of three faces, free, in production or finished, next to the lock
 * face of its base class. The base class follows the seat and calls FillFace on each Refresh,
 * while the seat's events drive the countdown text and OnFrame moves the bar. When a job ends, the
 * slot tries at once to collect the product. If that yields nothing, the finished face stays up
 * and its button repeats the attempt.
 */
namespace Game.Main1;

/// <summary>A slot of the production panel: locked, free, counting down, or holding a product that found no room.</summary>
public sealed class ProductionItem : WorkshopSlot
{
    /// <summary>
    /// Despite its name this is the face of a free seat; a locked one gets m_LockGo from the base
    /// class.
    /// </summary>
    private readonly Column m_UnlockGo = new(gap: 14);
    private readonly Column m_spawingGo = new(gap: 8);
    private readonly Icon m_productIcon = new(120) { new IdleMotion { Pulse = 0.04f } };
    private readonly Label m_timeText = new("", Styles.OnColor(28));
    private readonly Bar m_progress;
    private readonly TextButton m_quickFinishedBtn = new("加速", ButtonColor.Gold, 186, 92, Icons.Diamond);
    private readonly Column m_reciveGo = new(gap: 26);
    private readonly Icon m_productIconFinished = new(130);
    private readonly TextButton m_reciveBtn = new("领取", width: 186, height: 92);

    public ProductionItem() : base(height: 310)
    {
        // The bar is made here and not in an initializer because it takes m_timeText, and an
        // initializer can't refer to another instance field.
        m_progress = new Bar(186, 48, text: m_timeText);
        AddFace(m_UnlockGo.With(new Image(Skin.Cell) { new Icon(Icons.Hammer, 88) { Alpha = 0.35f } }, new Label("空闲", Styles.Hint)));
        AddFace(m_spawingGo.With(m_productIcon, m_progress, m_quickFinishedBtn));
        AddFace(m_reciveGo.With(new Column { new Rays(200), m_productIconFinished }.Padded(new Insets(22, 0, 0, 0)), m_reciveBtn));
        m_reciveBtn.Clicked += OnReciveBtnClickCallBack;
        m_quickFinishedBtn.Clicked += OnQuickFinishedBtnClick;
    }

    /// <summary>
    /// False without a seat, as is isFree, so a released slot is never picked for a job.
    /// </summary>
    public bool isUnlock() => Place?.IsUnlock() == true;

    public bool isFree() => Place?.IsFree == true;

    protected override Widget FillFace(ProductionPlace place)
    {
        if (place.IsFree)
        {
            return m_UnlockGo;
        }

        // Both product icons are filled whichever face is returned, so a job that ends needs no
        // further loading step here.
        UpdateProductionItemIcon(place);
        OnUpdateProductionCallBack(place.GetProductionTime(), place.TotalProductionTime());
        return place.IsFinished ? m_reciveGo : m_spawingGo;
    }

    protected override void OnFrame()
    {
        if (Place is { IsInProduction: true } place)
        {
            // The bar is read from the seat every frame, between the events that change the text.
            // The divisor is at least 1, so a total of 0 causes no division by zero; 30 of 120
            // seconds gives 0.25.
            m_progress.Value = place.GetProductionTime() / MathF.Max(1, place.TotalProductionTime());
        }
    }

    protected override void OnStartProductionCallBack(float totalTime)
    {
        base.OnStartProductionCallBack(totalTime);
        // Runs after the base class has refreshed the slot, and so replaces the text FillFace
        // wrote: a job of 60 seconds starts at 59.
        OnUpdateProductionCallBack(1, totalTime);
        m_spawingGo.PopIn(from: 0.6f);
    }

    /// <summary>
    /// The cast cuts off the fraction, so 47.5 seconds left are shown as 47.
    /// </summary>
    protected override void OnUpdateProductionCallBack(float currentTime, float totalTime) =>
        m_timeText.Text = $"剩{(int)(totalTime - currentTime)}秒";

    protected override void OnProductionSuccessCallBack(PlaceBase placeBase)
    {
        // The base call shows the finished face first; if collecting then fails, that face is what
        // remains.
        base.OnProductionSuccessCallBack(placeBase);
        OnReciveBtnClickCallBack();
    }

    private void UpdateProductionItemIcon(ProductionPlace place)
    {
        if (place.productionData is { } job)
        {
            m_productIcon.ShowItem(job.productID);
            m_productIconFinished.ShowItem(job.productID);
        }
    }

    private void OnReciveBtnClickCallBack()
    {
        // Both a null result and a product that calls itself null mean that nothing was handed
        // over, and the slot is left as it was.
        if (Place?.ReceiveProduct() is { } product && !product.IsNull())
        {
            // The seat's state has changed by collecting, so the face is chosen anew before the
            // reward panel opens.
            Refresh();
            GetRewardPanel.Open([new RewardItemData(ERewardType.Item, product.itemID, product.itemCount)]);
        }
    }

    private void OnQuickFinishedBtnClick()
    {
        // The confirm panel needs both the workshop and the seat, so the button does nothing on a
        // slot that has not been given them.
        if (Controller is not null && Place is not null)
        {
            App.OpenUIForm(Path.UIForm_QuickFinishedConfirmPanel, UIGroup.BuildGame, new ProductionQuickFinishedData(Controller, Place));
        }
    }
}
