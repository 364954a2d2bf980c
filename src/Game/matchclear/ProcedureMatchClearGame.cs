/*
 * Runs the digging puzzle as a mode of the game. OnEnter hangs the shared holder of cells under
 * the scene's board, hands over the cameras and opens the main panel, then builds a new board
 * unless the player is back from the fight. The flag m_isEnterFightGame links the methods:
 * OnUpdate sets it before the change to the fight, OnLeave then hides the board instead of ending
 * it, and the next OnEnter reads and clears it.
 */
namespace Game.Main1;

/// <summary>The digging puzzle, a mode to which no button of the town leads.</summary>
public sealed class ProcedureMatchClearGame : MainGameProcedureBase
{
    /// <summary>The mode was left for the fight, and its board waits for the return.</summary>
    private bool m_isEnterFightGame;

    private static Node Cells => App.Entity.GetGroupHolder(EntityGroup.MatchClearGame);

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        // Must be read before the next line clears the flag. The scene's name is checked too, so a
        // flag left from an earlier visit does not pass for a return.
        var isReturn = m_isEnterFightGame && SceneRequest?.GetPrevSceneName() == Scenes.FIGHT_GAME;
        m_isEnterFightGame = false;

        var scene = App.Scene.GetScene(ClearPath.Scene) as MatchClearScene
            ?? throw new InvalidOperationException("The puzzle's scene is not loaded.");
        scene.Board.Add(Cells).Active = true;
        App.SetCamerGroup(scene.Cameras);
        // Full progress lets the loading panel finish at once on a return; a new board sets it
        // back to 0 in OnInit.
        ClearController.S.OnInitLoadingPanel(1);
        if (!App.UI.HasUIForm(Path.UIForm_MatchClearMainPanel))
        {
            App.OpenUIForm(Path.UIForm_MatchClearMainPanel, UIGroup.MatchClear);
        }

        if (!isReturn)
        {
            // Comes before the controller's OnInit, which goes back to the town through this
            // procedure if the level has no row.
            MatchClearGameUtils.InitGameProcedure(this);
            ClearVeinsController.S.OnInit();
            ClearController.S.OnInit(scene.Cameras.Camera3D);
        }
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);

        // Both keys are for testing.
        if (Input.WasPressed(Key.L))
        {
            Log.Error("ClearGame is Running!");
        }

        if (Input.WasPressed(Key.C) && LoadingPanel.Current is null)
        {
            m_isEnterFightGame = true;
            ChangeScene(new ChangeSceneData(
                Scenes.MATCHCLEAR_GAME, Scenes.FIGHT_GAME, sceneAddtive: true, typeof(ProcedureFightGame), isUnloadEntity: false));
        }
    }

    protected override void OnLeave(Fsm<ProcedureManager> fsm, bool isShutdown)
    {
        if (m_isEnterFightGame)
        {
            Cells.Active = false;
        }
        else
        {
            ClearController.S.OnLeave();

            // The pooled cells must not be destroyed with the scene.
            Stage.World.Add(Cells);
        }

        base.OnLeave(fsm, isShutdown);
    }
}
