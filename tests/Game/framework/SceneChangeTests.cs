/*
 * Follows scene changes from the request to the closing of the loading panel, with the forms,
 * masks and progress that go with them. Most tests start the town, call App.ChangeScene and then
 * inspect the procedure, the loaded scenes and the open forms. The loading panel is also driven
 * alone by SlowMode, a mode whose progress and end are under the test's control.
 */
namespace Brackmoor.Tests;

public sealed class SceneChangeTests : GameTest
{
    private const string TownScene = "Assets/Game/Scenes/BuildGame.scene";

    [Fact]
    public void AChangeClosesTheModesFormsEvenPendingOnesAndKeepsTheTopPanels()
    {
        Player.Start();
        OpenReward();
        Player.Settle();
        // No frame runs between this second opening and the change, so the form is still pending
        // when the change is requested. The first one was given time to settle.
        OpenReward();

        App.ChangeScene(new ChangeSceneData(Scenes.BUILDING_GAME, Scenes.BUILDING_GAME, false, typeof(ProcedureBuildingGame)));
        Player.WaitFor("加载中");
        Player.Start();

        // The reward panel must be gone in both its states, while the tips panel outlives the
        // change.
        Assert.False(App.UI.HasUIForm(Path.UIForm_GetRewardPanel));
        Assert.True(App.UI.HasUIForm(Path.UIForm_TipsPanel));
        Assert.True(App.Scene.SceneIsLoaded(TownScene));
        Assert.False(App.IsTopMaskShown);
    }

    [Fact]
    public void ASecondRequestOvertakesTheFirstBehindOneLoadingPanel()
    {
        Player.Start();
        App.ChangeScene(new ChangeSceneData(Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, false, typeof(ProcedureFightGame)));
        // Requested in the same frame as the fight, so the first change has not got anywhere yet.
        // The later target must win, and the fight scene must not remain loaded beside it.
        App.ChangeScene(new ChangeSceneData(Scenes.BUILDING_GAME, Scenes.MATCHCLEAR_GAME, false, typeof(ProcedureMatchClearGame)));
        Player.WaitFor("加载中");
        // Waiting for the text to appear and then to go covers a single showing. The asserts that
        // follow would fail if the overtaken change were still running.
        Player.WaitUntilGone("加载中");

        Assert.IsType<ProcedureMatchClearGame>(App.Procedure.CurrentProcedure);
        Assert.False(App.Scene.SceneIsLoaded(AssetUtility.GetSceneAsset(Scenes.FIGHT_GAME)));
        Assert.False(App.Scene.SceneIsLoaded(TownScene));
        Assert.False(App.IsTopMaskShown);
    }

    [Fact]
    public void AMissingSceneIsLoggedAndTheLoadingPanelStays()
    {
        ExpectError("Load scene 'Assets/Game/Scenes/Nowhere.scene' failure");
        Player.Start();

        App.ChangeScene(new ChangeSceneData(Scenes.BUILDING_GAME, "Nowhere", false, typeof(ProcedureBuildingGame)));
        Player.Wait(2);

        // The procedure does not move on without its scene, so the player keeps seeing the loading
        // text and not an empty town.
        Assert.IsType<ProcedureChangeScene>(App.Procedure.CurrentProcedure);
        Assert.True(Player.Sees("加载中"));
    }

    [Fact]
    public void TheLoadingPanelFollowsTheModeThenFillsUpAndCloses()
    {
        Game.Launch();
        App.OpenUIForm(Path.UIForm_LoadingPanel, UIGroup.TopPanel);
        Player.Wait(0.2);
        var mode = new SlowMode();
        var bar = Assert.Single(LoadingPanel.Current!.GetAll<Bar>());
        LoadingPanel.Current.StartLaunchSceneObjects(mode);
        Player.Wait(1);
        // SlowMode keeps reporting 0.5, which the panel shows as 0.8 of the bar. A second is
        // enough for the bar to come to rest there.
        Assert.Equal(0.8f, bar.Value, 0.001f);

        mode.IsFinished = true;
        Player.Wait(0.8);
        // Finishing does not close the panel at once: it is still open after 0.8 seconds and
        // closed after 1.3. The counter also proves that the mode is told just once.
        Assert.Equal(0, mode.Closings);
        Player.Wait(0.5);
        Assert.Equal(1, mode.Closings);
        Assert.Null(LoadingPanel.Current);
    }

    [Fact]
    public void TheTownCountsEachEntityOnTheBarAndOpensOnItsLobby()
    {
        // The lobby, a furnace and the six lodes; the lobby in a corner of the first area, away from where the camera starts.
        List<float> progress = [];
        Subscriptions? events = null;
        Game.Stepped += () =>
        {
            // The null check makes this subscribe once, in the first step that finds the town
            // procedure running. The town's state machine must by then be in a state that
            // implements ILoadingProcedure, or the cast throws.
            if (events is null && App.Procedure.CurrentProcedure is ProcedureBuildingGame)
            {
                var spawn = (ILoadingProcedure)BuildingGameUtils.buildingGameFsm.CurrentState;
                events = new Subscriptions().On<RequestEventArgs>(ShowEntitySuccessEventArgs.EventId, _ =>
                    progress.Add(spawn.OnLoadGameObjectsAskProgress()));
            }
        };
        Start(new TownSave().Building(EBuildingType.Lobby, at: new(0, 6)).Building(EBuildingType.Furnace));
        // Ends the subscription, so entities shown later cannot add to the list.
        events?.Clear();

        // Eight entities give 1/8, 2/8 and so on up to 1. A skipped or doubly counted entity would
        // break the sequence.
        Assert.Equal(Enumerable.Range(1, 8).Select(count => count / 8f), progress);
        var lobby = Player.Find("EntityBuild_101").WorldPosition;
        Assert.InRange(Vector2.Distance(lobby, Camera.Main!.Position), 0, 0.01f);
        // The lobby must lie well away from this point. Otherwise the camera could match the lobby
        // without having moved.
        Assert.InRange(Vector2.Distance(lobby, new(0, -2.6f)), 3, 9);
    }

    [Fact]
    public void TheTopMaskBlocksInputUntilItsFormsOpenOrTenSecondsPass()
    {
        ExpectError("Missing.prefab");
        Player.Start();
        OpenReward();
        // This form can never open, so the mask has nothing but its time limit to release it, even
        // though the reward form opens normally.
        App.OpenUIForm("Missing.prefab", UIGroup.BuildGame);

        Game.FastForward(9.5);
        // The mask still takes the centre of the screen after 9.5 seconds and no longer does after
        // 10.5, which brackets the ten-second limit.
        Assert.Equal("TopMask", UIRay.Top(Screen.Size / 2)?.Name);
        Game.FastForward(1);
        Assert.NotEqual("TopMask", UIRay.Top(Screen.Size / 2)?.Name);
    }

    private static void OpenReward() => GetRewardPanel.Open([new RewardItemData(ERewardType.Coin, 0, 5)]);

    private sealed class SlowMode : ILoadingProcedure
    {
        public bool IsFinished { get; set; }

        public int Closings { get; private set; }

        public float OnLoadGameObjectsAskProgress() => 0.5f;

        public string OnLoadGameObjectsAskMsg() => "";

        public bool OnLoadGameObjectsAskFinish() => IsFinished;

        public void OnLoadPanelClose() => Closings++;
    }
}
