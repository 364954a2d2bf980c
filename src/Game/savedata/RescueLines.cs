namespace Game.Main1;

/// <summary>What the player is told of what the store's open did with its copies, and of a save that cannot be written: only what is known.</summary>
public static class RescueLines
{
    public const string CopyTip = "原存档另存在存档文件夹的 {0}";
    public const string BackupCopyTip = "原备份另存在存档文件夹的 {0}";
    public const string DiskFull = "磁盘已满";

    /// <summary>The line for a rescue; null when there is nothing to tell.</summary>
    public static string? Of(Rescue? rescue)
    {
        if (rescue is null)
        {
            return null;
        }

        var line = What(rescue);
        string[] copies =
        [
            .. rescue.StoreCopy is { } store ? [string.Format(CopyTip, store)] : Array.Empty<string>(),
            .. rescue.BackupCopy is { } backup ? [string.Format(BackupCopyTip, backup)] : Array.Empty<string>(),
        ];
        if (copies.Length > 0)
        {
            line += string.Join("；", copies);
        }

        if (rescue.BackupUnkept is { } unkept)
        {
            line = $"{Ended(line)}备份无法另存（{unkept}），所以暂不更新";
        }

        if (rescue.Unsaved is { } unsaved)
        {
            line = $"{Ended(line)}{unsaved}，这个小镇的进度无法保存，原存档没有改动。{(unsaved == DiskFull ? "请腾出磁盘空间" : "")}";
        }

        return line.TrimEnd('。');
    }

    /// <summary>Told while nothing of the play is saved, for the cause that keeps it so.</summary>
    public static string NotSaved(string cause, Rescue? rescue)
    {
        var remedy = cause == DiskFull ? "，请腾出磁盘空间" : "";
        return rescue is { Unsaved: not null } ? $"无法保存进度：{cause}{remedy}。现在玩的是{Played(rescue)}，原存档没有改动" : $"无法保存进度：{cause}{remedy}";
    }

    /// <summary>Told once a rescue that could not be written at the start has been, with what has been played since.</summary>
    public static string Finished(Rescue rescue) =>
        $"现在可以保存了：{Played(rescue)}已存好，进度照常保存{(rescue.StoreCopy is { } copy ? "。" + string.Format(CopyTip, copy) : "")}";

    /// <summary>Told once the store, gone from under the game with its folder or alone, has been written again from the town in play.</summary>
    public static string StoreRemade(string store) => $"存档「{store}」不见了，已按现在的小镇重新写下，进度照常保存";

    /// <summary>Told once when play has made the town break a rule of its own, so that the backup, which keeps them, is not renewed.</summary>
    public static string TownAtOdds(string? logFile) =>
        $"小镇出现了自相矛盾之处，这是游戏的错误。备份不再更新，以免盖过较好的备份；下次启动时会改用备份。详情见存档文件夹里的 {logFile ?? "logs/game.log"}";

    /// <summary>Told once for each cause that keeps the backup from being renewed, while the play itself is saved.</summary>
    public static string BackupNotRenewed(string cause) => $"{cause}。进度照常保存，但备份没有更新，稍后再试";

    private static string What(Rescue rescue) => rescue.From switch
    {
        Source.Backup => $"{StoreLapse(rescue)}，已改用备份{(rescue.Backup == Found.Contradicting ? "，但备份里也有自相矛盾之处" : "")}。",
        Source.NewGame => rescue.Backup switch
        {
            Found.Missing => "存档已损坏，又没有备份，只好重新开始。",
            Found.Damaged => "存档和备份都已损坏，只好重新开始。",
            Found.Unreadable => "存档已损坏，备份又无法读取，只好重新开始。",
            _ => "存档已损坏，备份里也没有小镇，只好重新开始。",
        },
        _ => rescue.Store switch
        {
            Found.Sound or Found.Contradicting when rescue.BackupKin != Kinship.Same =>
                $"{(rescue.Store == Found.Contradicting ? "存档里有自相矛盾之处，" : "")}{(rescue.BackupKin == Kinship.Other
                    ? "备份是另一个小镇" : "认不出备份和存档是不是同一个小镇（其中一个来自较早的版本）")}，小镇{(rescue.Store == Found.Contradicting
                    ? "照存档原样打开" : "用的是存档")}。",
            Found.Contradicting => $"存档里有自相矛盾之处，{(rescue.Backup is Found.Sound or Found.Contradicting ? "备份也不比它好" : "又没有更好的备份")}，小镇照存档原样打开。",
            Found.Missing => $"存档不见了，备份{BackupLapse(rescue)}，只好重新开始。",
            Found.NoTown => $"存档里没有小镇，备份{BackupLapse(rescue)}，只好重新开始。",

            // A sound backup loses to the store only when it is not the store's earlier state: of as many writes or more, another town.
            _ when rescue.Backup == Found.Sound => "备份不是存档较早的进度，小镇用的是存档。",
            _ => $"备份{BackupLapse(rescue)}，存档没有问题。",
        },
    };

    private static string StoreLapse(Rescue rescue) => rescue.Store switch
    {
        _ when rescue.IsBehind => "存档丢失了最近的进度",
        Found.Contradicting => "存档里有自相矛盾之处",
        Found.NoTown => "存档里没有小镇",
        Found.Missing => "存档不见了",
        _ => "存档已损坏",
    };

    private static string BackupLapse(Rescue rescue) => rescue.Backup == Found.Contradicting ? "里有自相矛盾之处" : "已损坏";

    private static string Played(Rescue rescue) => rescue.From == Source.Backup ? "备份里的小镇" : "新的小镇";

    private static string Ended(string line) => line.EndsWith('。') ? line : line + "。";
}
