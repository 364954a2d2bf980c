namespace Game.Main1;

/// <summary>Takes the place of a loading panel that would never end, because the saved game or a table keeps the town from opening.</summary>
public sealed class StartFailureScreen : OverlayScreen
{
    private readonly TextButton m_useBackupBtn = new("改用备份", ButtonColor.Grey);
    private readonly TextButton m_quitBtn = new("退出游戏");
    private readonly Label m_advice;

    private StartFailureScreen(string advice, bool canUseBackup)
    {
        Add(new Dialog("无法进入小镇")
        {
            (m_advice = new Label(advice, Styles.Body.Left()) { WrapWidth = Dialog.ContentWidth }),
            new Well { new Label(DataFolder.Path, Styles.Small) { WrapWidth = Dialog.ContentWidth - 80 } },
            canUseBackup ? new Row(gap: 40) { m_useBackupBtn, m_quitBtn } : new Row(gap: 40) { m_quitBtn },
        });
        m_useBackupBtn.Clicked += UseBackup;
        m_quitBtn.Clicked += GameHost.Current.Quit;
    }

    /// <summary>The log rolls over as it fills, so it names the file that holds the first error.</summary>
    private static string LogFile => Log.FirstErrorFile ?? "logs/game.log";

    private static string SaveAdvice =>
        $"存档里有自相矛盾之处，也可能是 Res/config 里的表格有误，存档没有改动。详情见下面文件夹里的 {LogFile}。\n改用备份会另存现在的存档并退出。";

    private static string NoBackupAdvice =>
        $"存档里有自相矛盾之处，也可能是 Res/config 里的表格有误，存档没有改动，也没有可用的备份。详情见下面文件夹里的 {LogFile}。";

    // The saved game keeps every rule of its own, so the backup would only set the town back and meet the same tables.
    private static string TableAdvice =>
        $"存档没有问题，也没有改动，是 Res/config 里的表格或游戏本身出了错。详情见下面文件夹里的 {LogFile}。\n改好或移走那些表格，再启动游戏。";

    /// <summary>Also stops the game, whose faults would otherwise repeat every frame and push the first one out of the log.</summary>
    public static void Show()
    {
        Log.Error("The town cannot be opened with this saved game and these tables; the first exception above tells why.");
        var faults = SaveAudit.FaultsInSave(App.saveSystem.Data);
        faults.ForEach(Log.Warning);

        // A store that has come from its backup at this start holds the backup's game already.
        var hasOtherTown = Prefs.KeptAside is not { From: Source.Backup } && Prefs.BackupFound is Found.Sound or Found.Contradicting;
        var advice = faults.Count == 0 ? TableAdvice : hasOtherTown ? SaveAdvice : NoBackupAdvice;
        App.UI.CloseGroup(Scenes.BUILDING_GAME);
        App.Entity.HideGroup(Scenes.BUILDING_GAME);
        Guard.Run(App.Procedure.Shutdown);

        // Leaving the town has marked the save as changed, and a later write would land on top of the backup.
        App.saveSystem.OnUpdate();
        Stage.RootCanvas.Add(new StartFailureScreen(advice, faults.Count > 0 && hasOtherTown));
    }

    private void UseBackup()
    {
        if (Prefs.ReplaceWithBackup() is { } why)
        {
            m_advice.Text = $"没能改用备份：{why}。存档没有改动。";
            m_useBackupBtn.Active = false;
            return;
        }

        GameHost.Current.Quit();
    }
}
