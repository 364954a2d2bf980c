namespace Game.Main1;

/// <summary>The one place that decides when the saved game goes to disk, and tells the player when it cannot be opened or saved.</summary>
/// <remarks>
/// The game's save step and the store's commit run together once a frame (<see cref="OnUpdate"/>) and at the quit. Nothing marks the saved
/// game changed before it has loaded, so until then only the other keys are committed. From the load (<see cref="OnSaveLoaded"/>) to the
/// opening of the town (<see cref="OnTownOpened"/>) the game is on trial: an exception holds every commit back until the town has opened,
/// and for good if it never does. Only a game that opened cleanly renews the backup. A town that had to come from the backup, or to
/// begin anew, says so once it opens.
/// </remarks>
public sealed class SaveGuard
{
    public const string NotSavedTip = "无法保存进度，请检查磁盘空间";
    public const string RestoredTip = "存档已损坏，已改用备份。原存档另存在存档文件夹的 {0}";
    public const string RestartedTip = "存档和备份都已损坏，只好重新开始。原存档另存在存档文件夹的 {0}";

    /// <summary>How long the town may still take to open after an exception.</summary>
    private const float PatienceSeconds = 5;
    private const float TipSeconds = 20;

    // Long enough to read a line that names a file.
    private const float RescueTipSeconds = 6;

    private bool m_isOnTrial;
    private bool m_hasFault;
    private bool m_hasThrown;
    private bool m_wasHeldBack;
    private float m_secondsSinceThrow;
    private float m_tipTimer;
    private string? m_rescueTip;
    private bool m_isRescueTold;

    /// <summary>
    /// The line for a store that was lost with its backup, for the consent screen that such a start asks first; null when there is
    /// none. Said there, it is not said again when the town opens.
    /// </summary>
    public string? TakeLostStoreLine()
    {
        if (Prefs.KeptAside is not { } aside || m_isRescueTold)
        {
            return null;
        }

        m_isRescueTold = true;
        return string.Format(RestartedTip, System.IO.Path.GetFileName(aside));
    }

    public void OnSaveLoaded()
    {
        (m_isOnTrial, m_wasHeldBack) = (true, Prefs.HoldsBack);
        m_rescueTip = Prefs.KeptAside is { } aside && !m_isRescueTold
            ? string.Format(App.saveSystem.IsNewGame ? RestartedTip : RestoredTip, System.IO.Path.GetFileName(aside))
            : null;
        Log.MessageReceived += OnLogMessage;
    }

    /// <summary>Only a game that opened without any fault may replace the backup.</summary>
    public void OnTownOpened()
    {
        if (!m_isOnTrial)
        {
            return;
        }

        EndTrial();
        Prefs.HoldsBack = m_wasHeldBack;

        // Told once the town shows, so that the player knows why it is older than they left it, or new.
        if (m_rescueTip is { } tip)
        {
            ShowTipsArgs.Create(tip, RescueTipSeconds).Fire(this);
        }

        var broken = SaveAudit.FaultsOf(App.saveSystem.Data);
        broken.ForEach(Log.Warning);
        if (m_hasFault || m_wasHeldBack || broken.Count > 0)
        {
            Log.Warning("The game did not open cleanly, so the backup stays as it is.");
            return;
        }

        App.saveSystem.OnUpdate();
        Prefs.RenewBackup();
    }

    /// <summary>The frame's save step: what has changed is written, and committed with the other keys, such as the tutorial's.</summary>
    public void OnUpdate(float seconds)
    {
        Guard.Run(static () => App.saveSystem.OnUpdate());
        Prefs.Commit();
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

    /// <summary>Writes the last frame's changes, which the host then commits as it closes the store.</summary>
    public void OnQuit() => App.saveSystem.OnUpdate();

    private void EndTrial()
    {
        m_isOnTrial = false;
        Log.MessageReceived -= OnLogMessage;
    }

    private void OnLogMessage(string condition, string stackTrace, LogType type)
    {
        m_hasFault |= type is LogType.Error or LogType.Exception;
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
            ShowTipsArgs.Create(NotSavedTip).Fire(this);
        }
    }
}
