namespace Game.Main1;

/// <summary>Lets a loaded game prove itself by opening the town, and tells the player when it cannot be opened or saved.</summary>
public sealed class SaveGuard
{
    public const string NotSavedTip = "无法保存进度，请检查磁盘空间";

    /// <summary>How long the town may still take to open after an exception.</summary>
    private const float PatienceSeconds = 5;
    private const float TipSeconds = 20;

    private bool m_isOnTrial;
    private bool m_hasFault;
    private bool m_hasThrown;
    private bool m_wasHeldBack;
    private float m_secondsSinceThrow;
    private float m_tipTimer;

    public void OnSaveLoaded()
    {
        (m_isOnTrial, m_wasHeldBack) = (true, Prefs.HoldsBack);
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

    public void OnUpdate(float seconds)
    {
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
