namespace Game.Main1;

/// <summary>The items dug on the board, side by side; it takes no room while there are none.</summary>
public sealed class GainList : Row
{
    private readonly Repeater<GameRewardUIItem> m_items;

    public GainList() : base(gap: 24) => m_items = new(this, () => new GameRewardUIItem());

    public void Show(IReadOnlyDictionary<int, int> gains)
    {
        m_items.Fill(gains, (item, gain) => item.Init(gain.Key, gain.Value));
        Active = gains.Count > 0;
    }
}
