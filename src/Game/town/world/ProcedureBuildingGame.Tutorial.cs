/*
 * Starts tutorial chapters from the save's counts on entry and from town events afterwards, until
 * OnLeave clears the subscriptions.
 */
namespace Game.Main1;

// The tutorial chapters that depend on the town as a whole.
public sealed partial class ProcedureBuildingGame
{
    private const int StockForWarehouseLesson = 20;

    private readonly Subscriptions m_tutorialEvents = new();

    private static void OnMaterialCountChangCallBack()
    {
        if (App.saveSystem.GetAllMaterialCount() >= StockForWarehouseLesson)
        {
            App.guideMgr.StartGuide(GuideSteps.Warehouse);
        }
    }

    private static void OnCreateBuildingCallBack(CreateBuildingArgs e)
    {
        if (e.dataBuilding.BuildingDrawingID == (int)EBuildingType.Church)
        {
            App.guideMgr.StartGuide(GuideSteps.Church);
        }
    }

    private void WatchForTutorial()
    {
        // Just the value 1 matches, so entering with 0 or 2 wins starts nothing here.
        if (App.saveSystem.GetFightSuccessCount() == 1)
        {
            App.guideMgr.StartGuide(GuideSteps.FirstWin);
        }

        m_tutorialEvents.On<MaterialCountChangeArgs>(OnMaterialCountChangCallBack).On<CreateBuildingArgs>(OnCreateBuildingCallBack);
        // Called once by hand, since a loaded stock that is already 20 or more need not change to
        // qualify.
        OnMaterialCountChangCallBack();
    }
}
