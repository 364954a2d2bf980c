/*
 * Entering subscribes to the form events and opens the panels; the event that empties the awaited
 * set starts the load of the saved game. Its callback tells the save guard and then requests the
 * building scene.
 */
namespace Game.Main1;

/// <summary>Opens the two panels that stay for the whole run, loads the saved game and leads to the town.</summary>
public sealed class ProcedureGameStart : MainGameProcedureBase
{
    private static readonly string[] s_startForms = [Path.Path_UIForm_GuidePanel, Path.UIForm_TipsPanel];

    private readonly HashSet<string> m_awaitedForms = [];

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        Log.Info("游戏入口！！！！");
        // Subscribed before the forms are opened, so that no success event is missed.
        App.Event.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnFormOpened);
        foreach (var form in s_startForms)
        {
            m_awaitedForms.Add(form);
            App.OpenUIForm(form, UIGroup.TopPanel);
        }
    }

    protected override void OnLeave(Fsm<ProcedureManager> fsm, bool isShutdown) =>
        App.Event.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnFormOpened);

    private void OnFormOpened(object? sender, GameEventArgs e)
    {
        // Remove is false for a form that is not awaited, so other panels opening cannot start the
        // game.
        if (e is OpenUIFormSuccessEventArgs opened && m_awaitedForms.Remove(opened.AssetName) && m_awaitedForms.Count == 0)
        {
            EnterGame();
        }
    }

    private void EnterGame() => App.saveSystem.OnInit(() =>
    {
        Log.Info("数据加载完成");
        App.saveGuard.OnSaveLoaded();
        // Additive, so ProcedureChangeScene leaves the entry scene loaded.
        ChangeScene(new ChangeSceneData(Scenes.GAME_ENTRY, Scenes.BUILDING_GAME, sceneAddtive: true, typeof(ProcedureBuildingGame)));
    });
}
