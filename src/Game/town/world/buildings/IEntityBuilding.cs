namespace Game.Main1;

/// <summary>What a building's entity is shown with; a new building enters the drag state at once.</summary>
public sealed record ShowEntityBuildingData(bool isEnterDragState, DataBuilding dataBuilding, bool isCameraFocus);

/// <summary>What the placement sees of a building's entity.</summary>
public interface IEntityBuilding
{
    Vector2 TransformPos();

    string BuildingID();

    /// <summary>Puts the entity at the pointer less the offset or, with the flag, at the offset itself.</summary>
    void UpdateBuildingPosByMousePos(Vector2 dragOffsetPos, bool isReplaceTransformPos);

    RowColData GetRowColData();

    List<RowColData> UseGridListData();

    DataBuilding GetDataBuilding();

    /// <summary>The same as a tap on the cancel button.</summary>
    void CancelCreateBuilding();
}
