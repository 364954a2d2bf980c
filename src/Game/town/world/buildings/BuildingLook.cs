namespace Game.Main1;

/// <summary>The name and the pictures of a kind of building.</summary>
public static class BuildingLook
{
    public static string NameOf(int drawingID) => TDBuildingGeneralConfigTable.GetData(drawingID)?.dscName ?? "";

    public static string PictureOf(int drawingID, int level) =>
        string.Format(Path.BuildingIconPath, TDBuildingGeneralConfigTable.GetData(drawingID)?.buildingRes, level);
}
