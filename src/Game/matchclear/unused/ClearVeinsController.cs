namespace Game.Main1;

/// <summary>The level's monsters, each with its range of a roll of 0 to 99.</summary>
public sealed class ClearVeinsController : TMonoSingleton<ClearVeinsController>
{
    private readonly OrderedDictionary<string, (int From, int To)> m_GridTypeRandomDic = [];

    public void OnInit()
    {
        m_GridTypeRandomDic.Clear();
        var from = 0;
        foreach (var entry in TDLevelMainConfigTable.GetData(MatchClearDefine.Level_id)?.enemyList.Split(';') ?? [])
        {
            if (entry.Split(',') is [var id, var end, ..] && int.TryParse(end, out var to) && m_GridTypeRandomDic.TryAdd(id, (from, to)))
            {
                from = to;
            }
        }
    }

    /// <summary>The id of the monster whose range holds the roll, if any.</summary>
    public string? GetVeinsGridRandomType(int value) =>
        m_GridTypeRandomDic.FirstOrDefault(entry => entry.Value.From <= value && value < entry.Value.To).Key;
}
