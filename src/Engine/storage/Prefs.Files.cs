using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brackmoor.Engine;

// Opening the store: the one choice between the copies that may hold the town, made before anything acts on either.
public static partial class Prefs
{
    public const string StoreFile = "prefs.db";
    public const string BackupFile = "prefs.backup.db";

    // Kept in the store, so that a game that ends before it could tell of the rescue tells of it at the next start.
    private const string RescueKey = "prefs.rescue";

    private static string? s_folder;
    private static StoreGate? s_gate;
    private static Judge? s_judge;

    /// <summary>What the open did that the player is to be told, until they have been; null when there is nothing to tell.</summary>
    public static Rescue? KeptAside { get; private set; }

    /// <summary>
    /// Opens and locks the store. With a judge, each copy that may hold the town (the store and its backup) is graded whole first, and
    /// the town comes from the best: the better grade, then the more writes; a new game starts only when none holds a town. Whatever is
    /// replaced and held data is kept aside first, once. Without a judge the store is taken as it is.
    /// </summary>
    /// <exception cref="StartupException">Another copy of the game has the store, or the store cannot be used.</exception>
    public static void Open(string folder, Judge? judge = null)
    {
        Close();
        string[] made = [.. new[] { StoreFile, StoreFile + "-wal", StoreFile + "-shm", StoreGate.FileName }
            .Select(name => Path.Combine(folder, name)).Where(path => !Path.Exists(path))];
        try
        {
            MakeFolder(folder);
            s_gate = StoreGate.TryTake(folder) ?? throw new StartupException(SecondCopy(folder));
            (s_folder, s_judge) = (folder, judge);
            if (judge is null)
            {
                OpenAsItIs();
            }
            else
            {
                FindUntold(folder);
                OpenBest(judge);
            }

            // Only once the store is this game's: a game that plays on the folder, its lock file deleted, may be writing a copy.
            DropUnfinishedCopies(folder);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            Close();
            throw new StartupException(SecondCopy(folder), exception);
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            Close();

            // What this start made and could not finish, as on a full disk, would only stand in the next start's way.
            Array.ForEach(made, PrefsDatabase.TryDelete);
            throw new StartupException(CannotOpen(folder, exception), exception);
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>Notes that the player has been told of the rescue.</summary>
    public static void ForgetRescue()
    {
        DropNotesOfRescue();
        KeptAside = null;
        DeleteKey(RescueKey);
    }

    /// <summary>A text of the backup as it is on disk, or null when there is no readable backup or it lacks the key.</summary>
    public static string? GetBackupString(string key)
    {
        try
        {
            return s_folder is null || FileKinds.Of(BackupPath) != FileKind.File ? null : PrefsDatabase.Read(BackupPath).values.GetValueOrDefault(key) as string;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>What the backup was found to be at the open, or after a renewal; the players' town rests on this.</summary>
    public static Found BackupFound { get; private set; }

    private static string StorePath => Path.Combine(s_folder!, StoreFile);

    private static string BackupPath => Path.Combine(s_folder!, BackupFile);

    private static void OpenAsItIs()
    {
        if (FileKinds.NotAFile(StorePath) is { } notAFile)
        {
            throw new StartupException(Refusal($"存档{notAFile}", "把它移走或改名"));
        }

        try
        {
            s_database = PrefsDatabase.OpenLocked(StorePath, out s_values);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            // Nothing but a judge may decide what becomes of it.
            Log.Warning($"The store is no store, and stays as it is: {exception.Message}");
            HoldsBack = true;
        }
    }

    private static void OpenBest(Judge judge)
    {
        var backupAsRead = FileStamp.Of(BackupPath);
        var (store, backup) = (StoreCopy.Read(StorePath, judge), StoreCopy.Read(BackupPath, judge));
        Log.Info($"The store: {store}. Its backup: {backup}.");
        if (store.Unreadable is { } unreadable)
        {
            var remedy = unreadable.StartsWith("文件夹", StringComparison.Ordinal) ? "让这个文件夹可以新建文件"
                : unreadable.EndsWith("不是文件", StringComparison.Ordinal) ? "把它移走或改名" : "把它移走、改名或让它可读";
            throw new StartupException(Refusal($"存档{unreadable}", remedy));
        }

        var from = Choose(store, backup);
        var winner = from == Source.Backup ? backup : store;

        var kin = KinshipOf(store, backup);
        var isBackupEarlier = from == Source.Store && store.HoldsTown
            && IsEarlierState(backup, store.Values!, store.Writes, store.Verdict.Grade);
        var mustKeepBackup = from != Source.Backup && backup.HoldsData && !isBackupEarlier;
        BackupFound = Rescue.Of(backup);
        if (from == Source.Backup || !backup.Exists || (backup.Unreadable is null && !mustKeepBackup))
        {
            TrustBackup(backupAsRead);
        }

        var isBehind = from == Source.Backup && store.HoldsTown && store.Verdict.Grade == backup.Verdict.Grade;
        var rescue = new Rescue(from, Rescue.Of(store), BackupFound, isBehind, null, null) { BackupKin = kin };

        // A rescue that a kill stopped halfway emptied the store's place: the store it found is the one this start tells of.
        if (!store.Exists && TakeHalfFinished() is { } half)
        {
            // Both copies kept by a new game leave neither here: the store that opens empty is that new game, and the backup the one
            // that it kept.
            var halfFrom = from == Source.Store && !backup.HoldsTown ? half.From : from;
            var halfBackup = !backup.Exists && half.BackupCopy is not null ? half.Backup : rescue.Backup;
            rescue = rescue with { From = halfFrom, Store = half.Store, Backup = halfBackup, StoreCopy = half.StoreCopy, BackupCopy = half.BackupCopy };
        }

        if (mustKeepBackup)
        {
            try
            {
                var kind = backup.Verdict.Grade == Grade.Sound || kin != Kinship.Same ? "other" : null;
                var planned = rescue;
                rescue = rescue with { BackupCopy = KeepAsideForRescue(backup, kind, copy => planned with { BackupCopy = copy }, out var isMoved) };
                TrustBackup(isMoved ? FileStamp.None : backupAsRead);
            }
            catch (FileFaultException fault)
            {
                rescue = rescue with { BackupUnkept = fault.Cause };
                Log.Error($"The backup holds data that a renewal would replace, and cannot be kept aside: {fault.Cause}");
            }
        }

        // What notes of earlier games this start's rescue names is told with it, once.
        s_notesOfRescue.AddRange(TakeUntoldOf(rescue));

        // The note of an earlier start that ended before it was told goes on to be told on its own when this start's takes its place,
        // unless this start's names the same copy.
        if ((from != Source.Store || rescue.IsWorthTelling) && store.Values?.GetValueOrDefault(RescueKey) is string earlier
            && Rescue.Read(earlier) is { } untold && (untold.StoreCopy ?? untold.BackupCopy) is { } copy && copy != rescue.BackupCopy)
        {
            var notes = TakeUntoldOf(untold);
            var noted = NoteUntold(untold) is null ? null : Path.Combine(s_folder!, copy) + NoteEnding;
            notes.FindAll(note => note != noted).ForEach(PrefsDatabase.TryDelete);
        }

        if (from == Source.Store)
        {
            OpenStore(rescue);
            return;
        }

        var writes = from == Source.Backup ? winner.Writes : 0;
        try
        {
            rescue = rescue with { StoreCopy = PutInStore(from == Source.Backup ? winner.Values! : [], writes, store, rescue) ?? rescue.StoreCopy };
            s_database = PrefsDatabase.OpenLocked(StorePath, out s_values);
            BeginTown();
            Commit();
            KeptAside = rescue;
        }
        catch (FileFaultException fault)
        {
            // What could not be kept must not be written over: the chosen town is played from memory, and nothing is saved until it can be.
            Log.Error($"The store could not be replaced, so nothing is saved: {fault.Cause}");
            s_values = from == Source.Backup ? new Dictionary<string, object>(winner.Values!) : [];
            (HoldsBack, s_unfinishedWrites) = (true, writes);
            BeginTown();
            KeptAside = UnfinishedRescue = rescue with { Unsaved = fault.Cause };
        }
    }

    /// <summary>
    /// Whether a backup is an earlier state of the town of a store, as renewals leave it: of the same town, no better, and of fewer
    /// writes, or of as many and holding the same. One of as many writes that holds another town is not known to be earlier, whichever
    /// is the better; nor is one of another town or not known to be this one, whatever its writes.
    /// </summary>
    private static bool IsEarlierState(StoreCopy backup, IReadOnlyDictionary<string, object> store, long writes, Grade grade) =>
        backup.HoldsTown && backup.Verdict.Grade <= grade && KinshipOf(store, backup.Values) == Kinship.Same
        && (backup.Writes < writes || (backup.Writes == writes && HoldSame(backup.Values!, store)));

    // The note of a rescue, which a renewal leaves out, is no part of the town.
    private static bool HoldSame(IReadOnlyDictionary<string, object> one, IReadOnlyDictionary<string, object> other) =>
        one.Count - (one.ContainsKey(RescueKey) ? 1 : 0) == other.Count - (other.ContainsKey(RescueKey) ? 1 : 0)
        && one.All(pair => pair.Key == RescueKey || (other.TryGetValue(pair.Key, out var value) && IsSame(pair.Value, value)));

    private static bool IsSame(object one, object other) =>
        one.Equals(other) || (one is byte[] bytes && other is byte[] others && bytes.AsSpan().SequenceEqual(others));

    /// <summary>
    /// The one rule: the copy of the better grade gives the town, then the one of more writes; the store on a tie. A backup of another
    /// town, or not known to be the store's, never takes the place of a store that holds a town: the player put that store there.
    /// </summary>
    internal static Source Choose(StoreCopy store, StoreCopy backup) =>
        backup.HoldsTown && (!store.HoldsTown || (KinshipOf(store, backup) == Kinship.Same && backup.IsBetterThan(store))) ? Source.Backup
        : store.HoldsTown || store is { Values: not null, Verdict.Grade: Grade.Empty } || !store.Exists ? Source.Store
        : Source.NewGame;

    private static void OpenStore(Rescue rescue)
    {
        s_database = PrefsDatabase.OpenLocked(StorePath, out s_values);
        BeginTown();
        if (rescue.IsWorthTelling)
        {
            KeptAside = rescue;
            Set(RescueKey, rescue.Write());
            Commit();
            if (!IsCommitFailing)
            {
                DropNotesOfRescue();
            }
        }
        else
        {
            // A rescue of an earlier start that ended before it could be told, with the notes beside the copies that it names.
            KeptAside = GetString(RescueKey) is { Length: > 0 } note ? Rescue.Read(note) : null;
            if (KeptAside is not null)
            {
                TakeUntoldOf(KeptAside).ForEach(PrefsDatabase.TryDelete);
            }

            Commit();
        }
    }

    private static void MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A file of the same name stands where the folder or one of its parents should be.
            var blocking = Path.GetFullPath(folder);
            while (blocking is not null && !File.Exists(blocking))
            {
                blocking = Path.GetDirectoryName(blocking);
            }

            var (cause, remedy) = blocking is not null ? ($"「{blocking}」是一个文件，不是文件夹", "把它移走或改名")
                : FileFault.IsDiskFull(exception) ? ("磁盘已满", "腾出磁盘空间")
                : ($"{exception.Message.TrimEnd('.', ' ')}", "选一个可写的地方");
            throw new StartupException(Refusal($"存档文件夹「{folder}」无法建立：{cause}", remedy), exception);
        }
    }

    /// <summary>Why a store that is there could not be opened, with only what the fault shows.</summary>
    private static string CannotOpen(string folder, Exception exception)
    {
        var store = Path.Combine(folder, StoreFile);
        if (Array.Find([store, store + "-wal", store + "-shm"], Directory.Exists) is { } blocking)
        {
            return Refusal($"「{blocking}」是一个文件夹，不是文件", "把它移走或改名");
        }

        var cause = FileFault.OfWriting(exception, File.Exists(store) ? store : Path.Combine(folder, StoreGate.FileName));
        return Refusal(cause == "磁盘已满" ? $"存档所在的磁盘已满（文件夹「{folder}」）" : $"存档无法打开：{cause}",
            cause == "磁盘已满" ? "腾出磁盘空间" : "检查这个文件和它的文件夹");
    }

    private static string Refusal(string what, string remedy) =>
        $"{what}，所以游戏无法开始。请{remedy}，或把 BRACKMOOR_DATA 设为另一个文件夹。";

    private static string SecondCopy(string folder) =>
        $"Brackmoor 已经在运行，正用着文件夹「{folder}」里的存档。请先关掉它，或把 BRACKMOOR_DATA 设为另一个文件夹。";
}
