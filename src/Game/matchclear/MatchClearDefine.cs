namespace Game.Main1;

/// <summary>The measures of the digging puzzle, in world units and seconds.</summary>
public static class MatchClearDefine
{
    public const float Grid_Size = 1.36f;
    public const int View_Rows = 6;
    public const int Map_Col = 7;

    /// <summary>The rows of a hand-made level.</summary>
    public const int Map_Row = 8;

    public const float scale = 0.86f;

    public const int Level_id = 1001;
    public const int Treasure_id = 301;
    public const int Boom_id = 401;
    public const int Monster_id = 801;

    public const float EXPLOSION_DESTROY_START_DELAY_TIME = 0.2f;
    public const float EXPLOSION_CLEAR_ALL_START_DELAY_TIME = 0.65f;
    public const float CLEAR_ROUND_INTERVAL = 0.05f;
    public const float WAIT_BOOM_CREATE = 0.2f;

    /// <summary>Seconds that a fall takes for each row.</summary>
    public const float DROP_SPEED = 0.06f;

    /// <summary>Seconds that a scroll takes for each row.</summary>
    public const float UP_SPEED = 0.1f;

    /// <summary>The middle of a slot, under the board's root.</summary>
    public static Vector2 SlotPosition(int row, int col) => new(col * Grid_Size - 4.1f, -row * Grid_Size + 3.11f);
}

public static class ClearPath
{
    public const string Clear_Entity_GridPrefab = "Assets/Game/Entities/Prefabs/ClearGridPre/EntityClearGrid_{0}.prefab";
    public const string Scene = "Assets/Game/Scenes/MatchClear.scene";
    public const string Art = "Assets/Game/MatchClear/";
}
