namespace Game.Main1;

// Finding what a tap clears. No search leaves the view.
public sealed partial class ClearController
{
    private static readonly (int Row, int Col)[] s_matchSteps = [(-1, 0), (0, -1), (0, 1), (1, 0)];
    private static readonly (int Row, int Col)[] s_touchSteps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    public static bool CheckTouch(ClearGridBase item, bool matchTouch, bool boomTouch) =>
        (!matchTouch || item.Data.isAbleToBeMatchTouched) && (!boomTouch || item.Data.isAbleToBeBoombTouched);

    /// <summary>The cell's group, or its blast if it is a bomb, nearest first; each cell's wave is its distance from the first.</summary>
    public List<ClearGridBase> FindMatchItems(ClearGridBase item)
    {
        item.SetClearIndex(0);
        List<ClearGridBase> link = [item];
        for (var i = 0; i < link.Count; i++)
        {
            // Only cells of the tapped kind pass the search on, so a blast chains through bombs alone.
            if (link[i].Type == item.Type)
            {
                Compare(link[i], link);
            }
        }

        return link;
    }

    /// <summary>The neighbours that break with the cleared cells, each in the wave of the first cell beside it.</summary>
    public List<ClearGridBase> FindTouchList(List<ClearGridBase> clearList, bool matchTouch, bool boomTouch)
    {
        List<ClearGridBase> touchList = [];
        foreach (var cell in clearList)
        {
            foreach (var near in GetNearGrid(cell, matchTouch, boomTouch).Except(clearList).Except(touchList).ToList())
            {
                near.SetClearIndex(cell.ClearIndex);
                touchList.Add(near);
            }
        }

        return touchList;
    }

    public IEnumerable<ClearGridBase> GetNearGrid(ClearGridBase item, bool matchTouch, bool boomTouch) =>
        Neighbours(item, s_touchSteps).Where(near => CheckTouch(near, matchTouch, boomTouch));

    private static bool CompareADjacentNormal(ClearGridBase near, int itemId) => near.Data.id == itemId;

    private static bool CompareAdjacentBoom(ClearGridBase near) => near.Data is { isAbleToDig: true, isAbleToBeBoombed: true };

    private void Compare(ClearGridBase cell, List<ClearGridBase> link)
    {
        foreach (var near in Neighbours(cell, s_matchSteps))
        {
            var isTaken = cell.Type == EClearGridType.Boom ? CompareAdjacentBoom(near) : CompareADjacentNormal(near, cell.Data.id);
            if (isTaken && !link.Contains(near))
            {
                near.SetClearIndex(cell.ClearIndex + 1);
                link.Add(near);
            }
        }
    }

    private IEnumerable<ClearGridBase> Neighbours(ClearGridBase cell, (int Row, int Col)[] steps) =>
        steps.Select(step => GetGridBaseFormDicInView(cell.Data.row + step.Row, cell.Data.col + step.Col)).OfType<ClearGridBase>();
}
