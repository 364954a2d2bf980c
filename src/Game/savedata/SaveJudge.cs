namespace Game.Main1;

/// <summary>The game's judge of a copy of the store: whether its town is damaged, at odds with itself, or sound.</summary>
/// <remarks>It reads only what the copy holds, never the tables, and runs wherever the store asks it to, off the main thread too.</remarks>
public static class SaveJudge
{
    public static Verdict Of(IReadOnlyDictionary<string, object> values)
    {
        if (!values.TryGetValue(SaveDataToolLocal.dataKey, out var saved))
        {
            return new Verdict(Grade.Empty);
        }

        if (saved is not string text)
        {
            return new Verdict(Grade.Damaged, $"The saved game is a {saved.GetType().Name}, not a text.");
        }

        if (SaveDamage.Of(text, out var save) is { } damage)
        {
            Log.Error("读取数据错误：" + damage);
            return new Verdict(Grade.Damaged, damage);
        }

        var faults = SaveAudit.FaultsInSave(save!);
        return faults.Count > 0 ? new Verdict(Grade.Contradicting, string.Join(" ", faults)) : Verdict.Sound;
    }
}
