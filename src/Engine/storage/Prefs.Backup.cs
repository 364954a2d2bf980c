namespace Brackmoor.Engine;

/// <summary>What became of a renewal of the backup.</summary>
/// <param name="HeldBack">Why the store is worse than the backup, which then stays as it is.</param>
/// <param name="Fault">Why the backup could not be renewed, in the player's words, with the file it concerns.</param>
public sealed record Renewal(string? HeldBack, string? Fault)
{
    public bool IsRenewed => HeldBack is null && Fault is null;

    /// <summary>What was kept aside of a file found in the backup's place that was not the one last judged or written there.</summary>
    public Rescue? Kept { get; init; }
}

// Renewing the backup: the keys are taken on the frame, and judged, copied, put in place and checkpointed on a worker, one renewal
// after the other.
public static partial class Prefs
{
    // Held by whoever uses the store's connection: the frame's commit, or a worker's checkpoint.
    private static readonly object s_connection = new();

    private static Task s_renewal = Task.CompletedTask;
    private static Renewal? s_lastRenewal;
    private static string? s_lastRenewalFault;
    private static string? s_lastCheckpointFault;

    // Whether the backup may be replaced as it is: it holds nothing, or an earlier state of this town, or what it held is kept aside.
    private static bool s_isBackupTrusted;

    // The backup as it was when it was last judged, kept aside or written; a file found otherwise is no longer the one that is trusted.
    private static FileStamp s_backupStamp;

    /// <summary>
    /// The one place where the backup comes to be trusted: as it was when it was read to be judged, as a keep left it, or, without
    /// either, as it is now that this game has written it. Any other file found in its place is judged again before it is replaced.
    /// </summary>
    private static void TrustBackup(FileStamp? asFound = null) =>
        (s_backupStamp, s_isBackupTrusted) = (asFound ?? FileStamp.Of(BackupPath), true);

    /// <summary>Whether the file in the backup's place is the one trusted.</summary>
    private static bool IsBackupAsTrusted() => s_isBackupTrusted && FileStamp.Of(BackupPath) == s_backupStamp;

    /// <summary>
    /// Commits, and has the backup become a copy of the store on a worker, unless the store is worse than the backup; then the store's
    /// journal is emptied.
    /// </summary>
    /// <returns>False when nothing was begun: the store holds back or has changes that it could not write.</returns>
    public static bool RenewBackup()
    {
        Commit();
        if (s_folder is null || s_database is null || HoldsBack || s_changed.Count > 0 || !RemakeStoreIfGone())
        {
            return false;
        }

        var keys = new Dictionary<string, object>(s_values);
        keys.Remove(RescueKey);
        var (writes, judge, before) = (s_database.Writes, s_judge, s_renewal);
        s_renewal = Workers.Run(() =>
        {
            before.Wait();
            s_lastRenewal = Renew(keys, writes, judge);
        });
        return true;
    }

    /// <summary>The outcome of the last renewal that has ended since the last call; null when none has.</summary>
    public static Renewal? TakeRenewal() => Interlocked.Exchange(ref s_lastRenewal, null);

    /// <summary>Waits until the renewals that were begun have ended.</summary>
    public static void WaitForRenewal() => s_renewal.Wait();

    private static Renewal Renew(Dictionary<string, object> keys, long writes, Judge? judge)
    {
        Rescue? kept = null;
        try
        {
            var verdict = judge is null ? Verdict.Sound : StoreCopy.JudgeSafely(judge, keys);
            for (var attempt = 1; ; attempt++)
            {
                StoreCopy? toKeep = null;
                var asRead = FileStamp.None;
                if (judge is not null && !IsBackupAsTrusted())
                {
                    // Taken before the file is read, so that a file put in its place after the reading is not taken for the one read.
                    asRead = FileStamp.Of(BackupPath);
                    var backup = StoreCopy.Read(BackupPath, judge);
                    BackupFound = Rescue.Of(backup);
                    if (backup.Unreadable is { } unreadable)
                    {
                        return Failed($"备份{unreadable}") with { Kept = kept };
                    }

                    // What was in doubt at the open is kept whatever it is now; what is not the file judged or written since is kept
                    // unless it is an earlier state of the store's town.
                    if (!s_isBackupTrusted || (backup.HoldsData && !IsEarlierState(backup, keys, writes, verdict.Grade)))
                    {
                        toKeep = backup;
                    }
                    else
                    {
                        TrustBackup(asRead);
                    }
                }

                // Play has made the store worse than the backup: said once, to the log here and to the player by the game, and never
                // over it.
                if (Rank(verdict.Grade) < Rank(BackupFound))
                {
                    var why = $"The store ({verdict.Grade}: {verdict.Why}) is worse than its backup ({BackupFound}), which stays as it is.";
                    if (why != s_lastRenewalFault)
                    {
                        s_lastRenewalFault = why;
                        Log.Warning(why);
                    }

                    return new Renewal(why, null) { Kept = kept };
                }

                if (toKeep is not null)
                {
                    var kin = toKeep.HoldsTown ? KinshipOf(keys, toKeep.Values) : Kinship.Same;
                    var (store, found) = (Rescue.Of(verdict.Grade), BackupFound);
                    var kind = toKeep.Verdict.Grade == Grade.Sound || kin != Kinship.Same ? "other" : null;
                    kept = KeepAsideToTell(toKeep, kind, copy => new Rescue(Source.Store, store, found, false, null, copy) { BackupKin = kin }, out var isMoved)
                        ?? kept;

                    // What the copy may replace is the place that the keep left: empty, or the file read when a copy of it was kept before.
                    TrustBackup(isMoved ? FileStamp.None : asRead);
                }

                try
                {
                    // The file may yet be replaced while the copy is written: it must be the one judged when the copy takes its place.
                    PrefsDatabase.WriteCopy(BackupPath, keys, writes, beforePutting: () =>
                    {
                        if (judge is not null && !IsBackupAsTrusted())
                        {
                            throw new BackupChangedException();
                        }
                    });
                    break;
                }
                catch (FileFaultException fault) when (fault.InnerException is BackupChangedException && attempt < 3)
                {
                    Log.Info("The backup was replaced while it was being renewed, and is judged again.");
                }
            }

            TrustBackup();
            BackupFound = Rescue.Of(verdict.Grade);
            s_lastRenewalFault = null;
            Checkpoint();
            return new Renewal(null, null) { Kept = kept };
        }
        catch (FileFaultException fault)
        {
            return Failed($"备份{(fault.Cause.StartsWith('「') ? "" : "无法更新：")}{fault.Cause}") with { Kept = kept };
        }
        catch (Exception exception) when (PrefsDatabase.IsFileFault(exception))
        {
            return Failed($"备份无法更新：{FileFault.OfWriting(exception, BackupPath)}") with { Kept = kept };
        }
        catch (Exception exception)
        {
            // A fault of the game's own, such as in its judge, which a worker must not keep to itself.
            Log.Error($"The backup could not be renewed: {exception}");
            return Failed($"备份无法更新（{exception.Message}）") with { Kept = kept };
        }
    }

    private static Renewal Failed(string cause)
    {
        if (cause != s_lastRenewalFault)
        {
            s_lastRenewalFault = cause;
            Log.Error($"The backup could not be renewed, and will be tried again: {cause}");
        }

        return new Renewal(null, cause);
    }

    private static void Checkpoint()
    {
        lock (s_connection)
        {
            try
            {
                s_database?.Checkpoint();
                s_lastCheckpointFault = null;

                // The journal is empty now, and an index that another program left beside the store indexes nothing.
                StoreCopy.DropUnusedIndex(StorePath + "-shm");
            }
            catch (Microsoft.Data.Sqlite.SqliteException exception) when (exception.Message != s_lastCheckpointFault)
            {
                s_lastCheckpointFault = exception.Message;
                Log.Warning($"The store's journal could not be emptied, and will be at the next renewal: {exception.Message}");
            }
            catch (Microsoft.Data.Sqlite.SqliteException)
            {
                // Said already.
            }
        }
    }

    private sealed class BackupChangedException() : IOException("「" + BackupFile + "」在更新时一再被换掉");

    // The worst a copy may be, so that a copy is never replaced by a worse one: nothing, damage, a store without a town, and so on.
    private static int Rank(Grade grade) => (int)grade + 1;

    private static int Rank(Found found) => found switch
    {
        Found.Missing or Found.Unreadable => 0,
        Found.Damaged => Rank(Grade.Damaged),
        Found.NoTown => Rank(Grade.Empty),
        Found.Contradicting => Rank(Grade.Contradicting),
        _ => Rank(Grade.Sound),
    };
}
