namespace Game.Main1;

/// <summary>The seat whose job is to be finished at once.</summary>
public sealed record ProductionQuickFinishedData(ProductionBuildingControllerBase controller, ProductionPlace productionPlace);

/// <summary>Names the diamonds that finishing a job at once costs, and takes them.</summary>
[Template(Path.UIForm_QuickFinishedConfirmPanel)]
public sealed partial class QuickFinishedConfirmPanel : UGuiFormLogicBase
{
    private ProductionQuickFinishedData? m_data;

    public int GetDiamondCount() => m_data?.productionPlace is { } place
        ? ProductionBuildingControllerBase.GetQuickFinishedCoinCount(place.TotalProductionTime() - place.GetProductionTime())
        : 0;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_immediatelyFinishedBtn.Clicked += OnImmediatelyFinishBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as ProductionQuickFinishedData;
        m_coinCoutText.Text = GetDiamondCount().ToString();
        if (m_data?.productionPlace.GetProductObject() is { } recipe)
        {
            m_product.ShowItem(recipe.ProductID(), recipe.ProductCount().ToString());
        }
    }

    // A job that ends by itself leaves nothing to pay for.
    protected override void OnFrame()
    {
        if (m_data?.productionPlace.IsInProduction != true)
        {
            CloseSelf();
        }
    }

    private void OnImmediatelyFinishBtnClick()
    {
        // The job has run on since the dialog opened, so the price is asked again.
        if (!App.saveSystem.ReduceDiamond(GetDiamondCount()))
        {
            ShowTipsArgs.Create("钻石不足").Fire(this);
            return;
        }

        m_data?.productionPlace.QuickFinished();
        ShowTipsArgs.Create("加速完成成功").Fire(this);
        CloseSelf();
    }
}
