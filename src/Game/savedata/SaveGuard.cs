namespace Game.Main1;

/// <summary>The one place that decides when the saved game goes to disk and to the backup, and tells the player when it cannot.</summary>
/// <remarks>
/// The game's save step and the store's commit run together once a frame (<see cref="OnUpdate"/>) and at the quit. Nothing marks the saved
/// game changed before it has loaded, so until then only the other keys are committed. From the load (<see cref="OnSaveLoaded"/>) to the
/// opening of the town (<see cref="OnTownOpened"/>) the game is on trial: an exception holds every commit back until the town has opened,
/// and for good if it never does. Once the town is open, the backup follows the play: it is renewed at the opening, every few minutes and
/// at the quit, each time from a saved game that is sound in itself; what the tables make of it has no say. A town that had to come from
/// the backup, or to begin anew, says so once it opens, and the store keeps that note until it has been said.
/// </remarks>
public sealed class SaveGuard
{
    public const string NotSavedTip = "无法保存进度，请检查磁盘空间";
    public const string RestoredTip = "存档已损坏，已改用备份。";
    public const string RolledBackTip = "存档丢失了最近的进度，已改用备份。";
    public const string RestartedTip = "存档和备份都已损坏，只好重新开始。";
    public const string NoBackupTip = "存档已损坏，又没有备份，只好重新开始。";
    public const string CopyTip = "原存档另存在存档文件夹的 {0}";
    public const string UnsavedTip = "磁盘已满，这个小镇的进度无法保存，原存档没有改动。请腾出磁盘空间";
    public const string UnsavedBackupTip = "无法保存进度，请检查磁盘空间。现在玩的是备份里的小镇，原存档没有改动";

    /// <summary>How long the town may still take to open after an exception.</summary>
    private const float PatienceSeconds = 5;
    private const float TipSeconds = 20;

    // Long enough to read a line that names a file.
    private const float RescueTipSeconds = 6;

    private bool m_isOnTrial;
    private bool m_isOpen;
    private bool m_hasThrown;
    private bool m_wasHeldBack;
    private bool m_isUnsavedBackup;
    private float m_secondsSinceThrow;
    private float m_secondsSinceRenewal;
    private float m_tipTimer;
    private string? m_rescueTip;

    /// <summary>Seconds of play between two renewals of the backup, which is at most what a damaged save can cost.</summary>
    public static float RenewalSeconds { get; set; } = 180;

    /// <summary>What the player is told of a rescue of the store; null when there is nothing to tell.</summary>
    public static string? RescueLine()
    {
        if (Prefs.KeptAside is not { } kept)
        {
            return null;
        }

        var head = kept.How switch
        {
            Rescue.Restored => RestoredTip,
            Rescue.RolledBack => RolledBackTip,
            Rescue.BackupDamaged => RestartedTip,
            _ => NoBackupTip,
        };
        return head + (kept.File is { } copy ? string.Format(CopyTip, copy) : Prefs.HoldsBack ? UnsavedTip : "");
    }

    /// <summary>
    /// The line for a store that was lost with its backup, for the consent screen that such a start asks first; null when there is
    /// none. Said there, it is not said again when the town opens.
    /// </summary>
    public string? TakeLostStoreLine()
    {
        var line = RescueLine();
        Prefs.ForgetRescue();
        return line;
    }

    public void OnSaveLoaded()
    {
        (m_isOnTrial, m_wasHeldBack) = (true, Prefs.HoldsBack);
        m_rescueTip = RescueLine();
        m_isUnsavedBackup = m_wasHeldBack && Prefs.KeptAside is { How: Rescue.Restored or Rescue.RolledBack };
        Log.MessageReceived += OnLogMessage;
    }

    /// <summary>The town is open: the rescue is told, and the backup renewed unless the saved game breaks its own rules.</summary>
    public void OnTownOpened()
    {
        if (!m_isOnTrial)
        {
            return;
        }

        EndTrial();
        Prefs.HoldsBack = m_wasHeldBack;
        m_isOpen = true;

        // Told once the town shows, so that the player knows why it is older than they left it, or new.
        if (m_rescueTip is { } tip)
        {
            ShowTipsArgs.Create(tip, RescueTipSeconds).Fire(this);
            Prefs.ForgetRescue();
        }

        // Only worth a line: an override or a later version may change the tables at any start.
        SaveAudit.FaultsByTables(App.saveSystem.Data).ForEach(Log.Warning);
        RenewBackup();
    }

    /// <summary>The frame's save step: what has changed is written, and committed with the other keys, such as the tutorial's.</summary>
    public void OnUpdate(float seconds)
    {
        Guard.Run(static () => App.saveSystem.OnUpdate());
        Prefs.Commit();
        if (m_isOpen && (m_secondsSinceRenewal += seconds) >= RenewalSeconds)
        {
            RenewBackup();
        }

        if (!m_isOnTrial)
        {
            WarnWhileNotSaving(seconds);
        }
        else if (m_hasThrown && App.Resource.IsIdle && (m_secondsSinceThrow += seconds) > PatienceSeconds)
        {
            EndTrial();
            StartFailureScreen.Show();
        }
    }

    /// <summary>Writes the last frame's changes, and renews the backup from them if the town is open.</summary>
    public void OnQuit()
    {
        App.saveSystem.OnUpdate();
        if (m_isOpen)
        {
            Prefs.Commit();
            RenewBackup();
        }
    }

    /// <summary>Renews the backup from the saved game that the store holds, if that is sound in itself.</summary>
    private void RenewBackup()
    {
        m_secondsSinceRenewal = 0;
        Guard.Run(static () => App.saveSystem.OnUpdate());
        Prefs.Commit();
        var faults = SaveDamage.Of(Prefs.GetString(SaveDataToolLocal.dataKey), out var save) is { } damage
            ? [damage]
            : SaveAudit.FaultsInSave(save!);
        if (faults.Count > 0)
        {
            faults.ForEach(Log.Warning);
            Log.Warning("The saved game breaks rules of its own, so the backup stays as it is.");
            return;
        }

        Prefs.RenewBackup();
    }

    private void EndTrial()
    {
        m_isOnTrial = false;
        Log.MessageReceived -= OnLogMessage;
    }

    private void OnLogMessage(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            // What a half-opened town has done to the save is not written.
            Prefs.HoldsBack = m_hasThrown = true;
        }
    }

    // On a full disk the log cannot tell of it either. A single failure, which the next frame mends, is not worth a word.
    private void WarnWhileNotSaving(float seconds)
    {
        if (!Prefs.IsCommitFailing && !m_wasHeldBack)
        {
            m_tipTimer = 1;
        }
        else if ((m_tipTimer -= seconds) < 0)
        {
            m_tipTimer = TipSeconds;
            ShowTipsArgs.Create(m_isUnsavedBackup ? UnsavedBackupTip : NotSavedTip).Fire(this);
        }
    }
}
