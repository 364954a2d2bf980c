namespace Game.Main1;

/// <summary>A kind of match-clear cell; the flags mean yes when not 0.</summary>
public sealed class TDElementConfig
{
    public int elementId { get; init; }
    public string elementName { get; init; } = "";
    public int diggedItemId { get; init; }
    public int elementLevel { get; init; }

    /// <summary>The name of an <see cref="EClearGridType"/>.</summary>
    public string elementType { get; init; } = "";

    public int isAbleToFall { get; init; }
    public int isAbleToDig { get; init; }
    public int digCount { get; init; }

    /// <summary>The strength that clearing it costs.</summary>
    public int hard { get; init; }

    public int isAbleToBeMatchTouched { get; init; }
    public int isAbleToBeBombed { get; init; }
    public int isAbleToBeBombTouched { get; init; }
}

public sealed class TDElementConfigTable() : TDTable<TDElementConfigTable, int, TDElementConfig>("ElementConfig", row => row.elementId);
