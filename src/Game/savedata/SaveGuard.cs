namespace Game.Main1;

/// <summary>The one place that decides when the saved game goes to disk and to the backup, and tells the player when it cannot.</summary>
/// <remarks>
/// The game's save step and the store's commit run together once a frame (<see cref="OnUpdate"/>) and at the quit. Nothing marks the saved
/// game changed before it has loaded, so until then only the other keys are committed. From the load (<see cref="OnSaveLoaded"/>) to the
/// opening of the town (<see cref="OnTownOpened"/>) the game is on trial: an exception holds every commit back until the town has opened,
/// and for good if it never does. Once the town is open, the backup follows the play: it is renewed at the opening, every few minutes and
/// at the quit, off the frame, unless the store has become worse than the backup. Which copy the town came from was chosen when the store
/// opened; when that was not the store as it was, the town says so once it opens, and the store keeps that note until it has been on
/// screen for long enough to read. A save or a renewal that fails is told with its cause.
/// </remarks>
public sealed class SaveGuard
{
    /// <summary>How long the town may still take to open after an exception.</summary>
    private const float PatienceSeconds = 5;
    private const float TipSeconds = 20;

    // How often a rescue that could not be written is tried again, as the player frees the room or the folder that it needs.
    private const float RescueRetrySeconds = 5;

    // How often the store and the lock file are looked for, so that one deleted in an idle town, which commits nothing, comes back.
    private const float InPlaceSeconds = 1;

    // Long enough to read a line that names a file; the note of the rescue is kept until the line has been on screen so long.
    private const float RescueTipSeconds = 6;

    private bool m_isOnTrial;
    private bool m_isOpen;
    private bool m_hasThrown;
    private float m_secondsSinceThrow;
    private float m_secondsSinceRenewal;
    private float m_tipTimer;
    private float m_secondsSinceRescueTried;
    private float m_secondsSinceInPlace;
    private float m_rescueShownFor = -1;
    private string? m_rescueTip;
    private string? m_toldBackupFault;
    private Rescue? m_untoldShown;
    private float m_untoldShownFor;

    // The open chose a town that it could not write, as on a full disk: it is played from memory, and nothing is saved until it is.
    private static bool IsRescueUnfinished => Prefs.UnfinishedRescue is not null;

    /// <summary>Seconds of play between two renewals of the backup, which is at most what a damaged save can cost.</summary>
    public static float RenewalSeconds { get; set; } = 180;

    /// <summary>What the player is told of the open of the store; null when there is nothing to tell.</summary>
    public static string? RescueLine() => RescueLines.Of(Prefs.KeptAside);

    /// <summary>
    /// The line for a store that was lost with its backup, for the consent screen that such a start asks first; null when there is
    /// none. Said there, it is not said again when the town opens, and it is forgotten once the player has read it and gone on.
    /// </summary>
    public string? TakeLostStoreLine() => Prefs.KeptAside is { From: Source.NewGame } ? RescueLine() : null;

    /// <summary>The player has gone on from the consent screen that told of the lost store.</summary>
    public void OnLostStoreLineRead()
    {
        if (Prefs.KeptAside is { From: Source.NewGame })
        {
            Prefs.ForgetRescue();
        }
    }

    public void OnSaveLoaded()
    {
        m_isOnTrial = true;
        m_rescueTip = Prefs.KeptAside is { From: Source.NewGame } && !Prefs.HoldsBack ? null : RescueLine();
        Log.MessageReceived += OnLogMessage;
    }

    /// <summary>The town is open: the rescue is told, and the backup renewed.</summary>
    public void OnTownOpened()
    {
        if (!m_isOnTrial)
        {
            return;
        }

        EndTrial();

        // What the trial held back is written from now on, unless a rescue that the open could not write holds it back still.
        Prefs.HoldsBack = IsRescueUnfinished;
        m_isOpen = true;

        // Told once the town shows, so that the player knows why it is older than they left it, or new.
        if (m_rescueTip is { } tip)
        {
            // Also in the log, for whoever reads the player's account of it afterwards, and for the checks that play the real window.
            Log.Info($"Told the player: {tip}");
            ShowTipsArgs.Create(tip, RescueTipSeconds).Fire(this);
            m_rescueShownFor = 0;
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
        if ((m_secondsSinceInPlace += seconds) >= InPlaceSeconds)
        {
            m_secondsSinceInPlace = 0;
            Prefs.KeepInPlace();
        }

        if (m_isOpen && (m_secondsSinceRenewal += seconds) >= RenewalSeconds)
        {
            RenewBackup();
        }

        var renewal = Prefs.TakeRenewal();
        if (m_isOpen)
        {
            TellUntold(seconds);
        }

        // Each cause is told once while it lasts; one that comes back after a renewal has worked is told again.
        if (renewal is not null && (renewal.Fault ?? renewal.HeldBack) != m_toldBackupFault)
        {
            m_toldBackupFault = renewal.Fault ?? renewal.HeldBack;
            var told = renewal.Fault is { } fault ? RescueLines.BackupNotRenewed(fault)
                : renewal.HeldBack is not null ? RescueLines.TownAtOdds(Log.FirstErrorFile) : null;
            if (told is not null)
            {
                ShowTipsArgs.Create(told, RescueTipSeconds).Fire(this);
            }
        }

        if (m_isOpen && IsRescueUnfinished && (m_secondsSinceRescueTried += seconds) >= RescueRetrySeconds)
        {
            m_secondsSinceRescueTried = 0;
            FinishRescue();
        }

        if (Prefs.TakeStoreRemade() is { } remade)
        {
            ShowTipsArgs.Create(RescueLines.StoreRemade(remade), RescueTipSeconds).Fire(this);
        }

        if (m_rescueShownFor >= 0 && (m_rescueShownFor += seconds) >= RescueTipSeconds)
        {
            m_rescueShownFor = -1;
            Prefs.ForgetRescue();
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
            if (IsRescueUnfinished)
            {
                Prefs.FinishRescue(isQuitting: true);
            }

            Prefs.Commit();
            RenewBackup();
        }
    }

    /// <summary>Writes the rescue that the open could not, once it can be, and says so: from then on the play is saved.</summary>
    private void FinishRescue()
    {
        if (Prefs.FinishRescue() is { } finished)
        {
            ShowTipsArgs.Create(RescueLines.Finished(finished), RescueTipSeconds).Fire(this);
            RenewBackup();
        }
    }

    // Each copy kept aside and not yet told, one at a time once the rescue of the start has been read, each until it has been on
    // screen long enough to read; a game that ends before then tells it again at the next start.
    private void TellUntold(float seconds)
    {
        if (m_untoldShown is { } shown && (m_untoldShownFor += seconds) >= RescueTipSeconds)
        {
            Prefs.Told(shown);
            m_untoldShown = null;
        }

        if (m_untoldShown is null && m_rescueShownFor < 0 && Prefs.NextUntold() is { } next)
        {
            (m_untoldShown, m_untoldShownFor) = (next, 0);
            ShowTipsArgs.Create(RescueLines.Of(next)!, RescueTipSeconds).Fire(this);
        }
    }

    private void RenewBackup()
    {
        Guard.Run(static () => App.saveSystem.OnUpdate());

        // A renewal that could not begin because the last one still empties the journal is tried again in the next frame.
        var isBegun = Prefs.RenewBackup();
        m_secondsSinceRenewal = isBegun || Prefs.HoldsBack || Prefs.IsCommitFailing ? 0 : RenewalSeconds;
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
        var cause = IsRescueUnfinished ? Prefs.UnfinishedRescue?.Unsaved ?? "存档无法读取，为免覆盖它，进度暂不保存" : Prefs.CommitFault ?? App.saveSystem.WriteFault;
        if (cause is null)
        {
            m_tipTimer = 1;
        }
        else if ((m_tipTimer -= seconds) < 0)
        {
            m_tipTimer = TipSeconds;
            ShowTipsArgs.Create(RescueLines.NotSaved(cause, Prefs.UnfinishedRescue)).Fire(this);
        }
    }
}
