using System.Collections;

namespace Game.Main1;

// Operations for trying out layouts of the land by hand; the running game calls none of them.
public sealed partial class GridManager
{
    public int rowCount { get; set; } = 10;

    public int colCount { get; set; } = 10;

    /// <summary>The area that cells are added to, such as "Area2".</summary>
    public string m_areaParentName { get; set; } = "";

    /// <summary>Row and column.</summary>
    public Vector2 singleGridRowColData { get; set; }

    public float m_childSpriteRenderAlpha { get; set; } = 1;

    /// <summary>Gives the named area those of the first rows and columns that no area has yet.</summary>
    public void CreateGrid() =>
        AddCells(Enumerable.Range(0, rowCount * colCount).Select(i => new RowColData(i / colCount, i % colCount)));

    public void CreateSingleGrid() => AddCells([new RowColData((int)singleGridRowColData.X, (int)singleGridRowColData.Y)]);

    /// <summary>Grows every area's clutter anew.</summary>
    public void CreateClutter()
    {
        foreach (var area in unlockAreaGridBtnList)
        {
            area.treeOther?.Destroy();
            area.Parent?.Add(new AreaClutter(area.areaID));
        }
    }

    public void HiddleAllSpriteRenderer() => unlockAreaGridBtnList.ForEach(area => area.areaTra.IsDrawn = false);

    public void ShowAllSpriteRenderer() => unlockAreaGridBtnList.ForEach(area => area.areaTra.IsDrawn = true);

    public void ChangeChildSpriteRenderAlpha() =>
        unlockAreaGridBtnList.ForEach(area => area.areaTra.Alpha = Math.Clamp(m_childSpriteRenderAlpha, 0, 1));

    /// <summary>Plays an area's opening without touching the saved game.</summary>
    public IEnumerator UnlockArea(int areaIndex)
    {
        if (GetAreaTraByAreaIndex(areaIndex) is { } area)
        {
            area.areaTra.Active = true;
            area.treeOther?.Clear(isAnimated: true);
            yield return Routines.Wait(AreaClutter.ShrinkSeconds);
            area.Active = false;
        }
    }

    private void AddCells(IEnumerable<RowColData> cells)
    {
        if (m_areaParentName == "")
        {
            Log.Error("区域名字不能为空");
            return;
        }

        var area = Find(m_areaParentName) ?? Add(new Node(m_areaParentName) { new AreaCells(areaID: 0) });
        var taken = GetAll<AreaCells>().SelectMany(views => views.Cells).Select(view => view.rowColData).ToList();
        area.GetAll<AreaCells>()[0].Cells.AddRange(cells.Except(taken).Select(cell => new AreaCells.Grid(cell)));
    }
}
