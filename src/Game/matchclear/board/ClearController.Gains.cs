namespace Game.Main1;

// What digging costs and what it brings.
public sealed partial class ClearController
{
    private readonly OrderedDictionary<int, int> m_clearGainData = [];

    /// <summary>What is left to dig with; it is never refilled.</summary>
    public int Strength { get; private set; }

    /// <summary>Item id and count, in the order first dug.</summary>
    public IReadOnlyDictionary<int, int> GainData => m_clearGainData;

    public bool ReduceStrength(int hard)
    {
        if (Strength < hard)
        {
            return false;
        }

        Strength -= hard;
        Log.Info($"当前体力值：{Strength}");
        OnMoveStepCountChangeArgs.Create(Strength).Fire(this);
        return true;
    }

    public void DealGainList(IEnumerable<ClearGridBase> cells) =>
        AddGainData(cells.Select(cell => cell.Data.m_Td.diggedItemId).Where(item => item != 0).CountBy(item => item));

    public void AddGainData(IEnumerable<KeyValuePair<int, int>> gains)
    {
        foreach (var (item, count) in gains)
        {
            m_clearGainData[item] = GainData.GetValueOrDefault(item) + count;
        }

        Log.Info(string.Concat(m_clearGainData.Select(gain => $"{gain.Key}:{gain.Value}  ")));
    }

    public void ClearGainData() => m_clearGainData.Clear();
}
