namespace Brackmoor.Playtest;

/// <summary>Buys a building from the catalogue and drags it to a plot with room around it.</summary>
internal sealed class BuildErrand(Hands hands) : Errand(hands)
{
    private static PutBuildingManager Placement => BuildingGameUtils.BussinessLogic.putBuildingManager;

    public override bool TryRun(Plan plan)
    {
        if (!Placement.m_IsDrargingBuildingState)
        {
            if (plan.Affordable.OfType<BuildWish>().FirstOrDefault() is not { } wish)
            {
                return false;
            }

            Hands.Open<BuildingPanel>("MainPanel/BuildBtn");
            Hands.Tap($"BuildingItemParent/{wish.Kind}");
            Hands.Tap("CostGo/BuildBtn");
            Hands.Expect(() => Placement.m_IsDrargingBuildingState, "No building came to be placed");
            MoveToARoomyPlot();
        }

        var count = Town.Buildings.Count;
        Hands.Tap("ConfirmMoveBtn");
        Hands.Expect(() => Town.Buildings.Count > count, "The building was not placed");
        return true;
    }

    /// <summary>Whether the cells of a footprint, and all those that touch it, would be free once the building has left its own.</summary>
    private static bool IsRoomy(List<RowColData> footprint, RowColData shift) => footprint.TrueForAll(cell =>
        Enumerable.Range(0, 9).Select(i => cell + shift + new RowColData(i / 3 - 1, i % 3 - 1))
            .All(near => footprint.Contains(near) || BuildingGameUtils.DataGridManager.IsEmptyGrid(near)));

    private void MoveToARoomyPlot()
    {
        // The camera is still on its way to the new building.
        Hands.Player.Game.FastForward(2);
        if (Placement.m_CurrentDragEntityBuilding is not Node building || Camera.Main is not { } camera)
        {
            return;
        }

        var (footprint, grip) = (Placement.PreviewCells.ToList(), Hands.Player.PointOf(building));
        var anchor = footprint[0];
        var drops = App.saveSystem.GetUnlockGridAreaList().SelectMany(area => TownAreas.CellsOf(area) ?? [])
            .Where(cell => IsRoomy(footprint, cell - anchor))
            .Select(cell => grip + camera.WorldToScreen(cell.Center()) - camera.WorldToScreen(anchor.Center()))
            .Where(drop => Vector2.Distance(drop, Screen.Bounds.Center) < 0.45f * Screen.Width && UIRay.Top(drop) is null);
        if (Aim.First(drops.OrderBy(drop => Vector2.Distance(drop, grip))) is { } nearest && nearest != grip)
        {
            Hands.Drag(grip, nearest);
        }
    }
}
