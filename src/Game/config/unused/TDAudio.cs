/*
 * Maps each audioID to an audioName, in a table keyed by the number.
 */
namespace Game.Main1;

/// <summary>A sound by number.</summary>
public sealed class TDAudio
{
    public int audioID { get; init; }
    public string audioName { get; init; } = "";
}

public sealed class TDAudioTable() : TDTable<TDAudioTable, int, TDAudio>("Audio", row => row.audioID);
