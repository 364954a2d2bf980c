namespace Game.Main1;

/// <summary>An item that was gained, and how many.</summary>
public sealed class GameRewardUIItem() : ItemCell(124)
{
    public void Init(int id, int count) => ShowItem(id, count.ToString());
}

/// <summary>The gains of the digging puzzle; it takes no room while there are none.</summary>
public sealed class GainList : Grid
{
    private readonly Repeater<GameRewardUIItem> m_rows;

    public GainList() : base(columns: 5, gap: 12) => m_rows = new(this, () => new GameRewardUIItem());

    public void Show(IReadOnlyCollection<KeyValuePair<int, int>> countsByItem)
    {
        Active = countsByItem.Count > 0;
        m_rows.Fill(countsByItem, (row, gain) => row.Init(gain.Key, gain.Value));
    }
}
