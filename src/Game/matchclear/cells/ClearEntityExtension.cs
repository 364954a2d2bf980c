namespace Game.Main1;

/// <summary>Shows the cells of the board, under ids that count down from -1.</summary>
public static class ClearEntityExtension
{
    private static int s_SerialId;

    static ClearEntityExtension() => Statics.OnReset(() => s_SerialId = 0);

    public static int GenerateSerialId(this EntityManager entities) => --s_SerialId;

    public static int ShowEntity(this EntityManager entities, string entityGroup, ClearGridData data) =>
        entities.ShowEntity(entities.GenerateSerialId(), string.Format(ClearPath.Clear_Entity_GridPrefab, data.id), entityGroup, data);

    public static int ShowClearNormalGrid(this EntityManager entities, ClearGridData data) =>
        entities.ShowEntity(EntityGroup.MatchClearGame, data);

    public static void ShowClearBoomGrid(this EntityManager entities, ClearGridData data) => entities.ShowClearNormalGrid(data);

    public static void ShowClearMonsterGrid(this EntityManager entities, ClearGridData data) => entities.ShowClearNormalGrid(data);

    /// <summary>Whether a cell is still on its way; they arrive in order, so the last one tells.</summary>
    public static bool IsLoadingClearGrid(this EntityManager entities) => entities.IsLoadingEntity(s_SerialId);
}
