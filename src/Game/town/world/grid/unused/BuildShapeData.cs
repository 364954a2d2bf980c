namespace Game.Main1;

/// <summary>A hand-drawn footprint for an editor; the game takes its footprints from the building table instead.</summary>
public sealed class BuildShapeData
{
    public string buildName = "";
    public int[] buildDataList = [];

    public int[] GetBuildDataList() => buildDataList;

    public void SetBuildDataList(int[] cells) => buildDataList = cells;

    public void Clear() => Array.Clear(buildDataList);
}

/// <summary>An editor's collection of hand-drawn footprints.</summary>
public sealed class BuildShapeCollection
{
    public List<BuildShapeData> AllBuildShapeDataList = [];
}
