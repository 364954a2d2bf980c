namespace Game.Main1;

/// <summary>Takes the place of a loading panel that would never end, because the saved game or a table keeps the town from opening.</summary>
public sealed class StartFailureScreen : OverlayScreen
{
    private readonly TextButton m_useBackupBtn = new("改用备份", ButtonColor.Grey);
    private readonly TextButton m_quitBtn = new("退出游戏");

    private StartFailureScreen()
    {
        Add(new Dialog("无法进入小镇")
        {
            new Label(Advice, Styles.Body.Left()) { WrapWidth = Dialog.ContentWidth },
            new Well { new Label(DataFolder.Path, Styles.Small) { WrapWidth = Dialog.ContentWidth - 80 } },
            new Row(gap: 40) { m_useBackupBtn, m_quitBtn },
        });
        m_useBackupBtn.Clicked += UseBackup;
        m_quitBtn.Clicked += GameHost.Current.Quit;
    }

    /// <summary>The log rolls over as it fills, so it names the file that holds the first error.</summary>
    private static string Advice =>
        $"存档或 Res/config 里的表格有误，存档没有改动。详情见下面文件夹里的 {Log.FirstErrorFile ?? "logs/game.log"}。\n改用备份会另存现在的存档并退出；没有备份则重新开始。";

    /// <summary>Also stops the game, whose faults would otherwise repeat every frame and push the first one out of the log.</summary>
    public static void Show()
    {
        Log.Error("The town cannot be opened with this saved game and these tables; the first exception above tells why.");
        App.UI.CloseGroup(Scenes.BUILDING_GAME);
        App.Entity.HideGroup(Scenes.BUILDING_GAME);
        Guard.Run(App.Procedure.Shutdown);

        // Leaving the town has marked the save as changed, and a later write would land on top of the backup.
        App.saveSystem.OnUpdate();
        Stage.RootCanvas.Add(new StartFailureScreen());
    }

    private static void UseBackup()
    {
        SaveDataToolLocal.Recover();
        GameHost.Current.Quit();
    }
}
