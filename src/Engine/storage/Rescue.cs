namespace Brackmoor.Engine;

/// <summary>Where the town came from at the open.</summary>
public enum Source
{
    /// <summary>The store as it was.</summary>
    Store,

    /// <summary>The backup took the store's place.</summary>
    Backup,

    /// <summary>No copy held a town that could be played: a new game starts.</summary>
    NewGame,
}

/// <summary>What a copy of the store was found to be at the open.</summary>
public enum Found
{
    Missing,

    /// <summary>It is there but could not be read, for a reason other than damage: its grade is unknown.</summary>
    Unreadable,

    /// <summary>A whole store without a town.</summary>
    NoTown,

    Damaged,
    Contradicting,
    Sound,
}

/// <summary>
/// What the open did with the copies of the store when the town does not come from the store as it was, or comes from one at odds with
/// itself, or a copy had to be kept aside: what the player is to be told.
/// </summary>
/// <param name="IsBehind">Whether the store, sound, lost to its backup only by its count of writes: it had lost its newest ones.</param>
/// <param name="StoreCopy">The name in the data folder of the copy of the store's own data, when it was replaced and kept.</param>
/// <param name="BackupCopy">The name of the copy of the backup's data, when it was kept because a later renewal will replace it.</param>
public sealed record Rescue(Source From, Found Store, Found Backup, bool IsBehind, string? StoreCopy, string? BackupCopy)
{
    /// <summary>Why nothing of the rescue could be written: the chosen town is played from memory and nothing on disk has changed.</summary>
    public string? Unsaved { get; init; }

    /// <summary>Why the backup, which holds data that a renewal would replace, could not be kept aside; it is left as it is.</summary>
    public string? BackupUnkept { get; init; }

    /// <summary>Whether the backup, when both copies held a town, was of the store's town, of another, or not known to be either.</summary>
    public Kinship BackupKin { get; init; }

    /// <summary>What the copy that the town came from was found to be.</summary>
    public Found Opened => From switch
    {
        Source.Store => Store,
        Source.Backup => Backup,
        _ => Found.NoTown,
    };

    internal bool IsWorthTelling => From != Source.Store || Store == Found.Contradicting || StoreCopy is not null || BackupCopy is not null
        || BackupUnkept is not null;

    internal string Write() => string.Join('\n', "3", From, Store, Backup, IsBehind, StoreCopy, BackupCopy, BackupKin);

    /// <summary>Reads a note of the store, also one that an earlier build wrote; null for a note that is not one.</summary>
    internal static Rescue? Read(string text)
    {
        var parts = text.Split('\n');

        // The second form lacks only the kinship of the backup, which it could not tell.
        if (parts is ["2" or "3", var from, var store, var backup, var isBehind, var storeCopy, var backupCopy, ..]
            && parts.Length == (parts[0] == "2" ? 7 : 8)
            && Enum.TryParse<Source>(from, out var source) && Enum.TryParse<Found>(store, out var storeFound)
            && Enum.TryParse<Found>(backup, out var backupFound) && bool.TryParse(isBehind, out var behind))
        {
            var kin = Kinship.Same;
            if (parts.Length == 8 && !Enum.TryParse(parts[7], out kin))
            {
                return null;
            }

            return new Rescue(source, storeFound, backupFound, behind, NullIfEmpty(storeCopy), NullIfEmpty(backupCopy)) { BackupKin = kin };
        }

        // An earlier build noted only how the store came back, and the copy of the store.
        return parts is [var how, var copy] && int.TryParse(how, out var kind) ? kind switch
        {
            0 => new Rescue(Source.Backup, Found.Damaged, Found.Sound, false, NullIfEmpty(copy), null),
            1 => new Rescue(Source.Backup, Found.Sound, Found.Sound, true, NullIfEmpty(copy), null),
            2 => new Rescue(Source.NewGame, Found.Damaged, Found.Damaged, false, NullIfEmpty(copy), null),
            3 => new Rescue(Source.NewGame, Found.Damaged, Found.Missing, false, NullIfEmpty(copy), null),
            _ => null,
        } : null;
    }

    internal static Found Of(StoreCopy copy) => copy switch
    {
        { Exists: false } => Found.Missing,
        { Unreadable: not null } => Found.Unreadable,
        { Values: null } => Found.Damaged,
        _ => Of(copy.Verdict.Grade),
    };

    internal static Found Of(Grade grade) => grade switch
    {
        Grade.Damaged => Found.Damaged,
        Grade.Empty => Found.NoTown,
        Grade.Contradicting => Found.Contradicting,
        _ => Found.Sound,
    };

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;
}
