/*
 * Takes the game from its first launch through consent, login and the user check to the town, and
 * launches it again to see what was kept. Faults are injected through LocalStore and the resource
 * mode is set in the action passed to Game.Launch, so they are in place for the start. Results are
 * read from the current procedure, the log lines, the save and the files in the data folder.
 */
namespace Brackmoor.Tests;

public sealed class StartTests : GameTest
{
    [Fact]
    public void AFirstStartLeadsToTheTownWithANewGameAndASecondLoadsIt()
    {
        List<string> phases = [];
        // Runs after each step. The loading panel takes precedence over the procedure's name, so
        // the time under the panel counts as one phase of its own.
        Game.Stepped += () => phases.Add(LoadingPanel.Current is null ? App.Procedure.CurrentProcedure!.GetType().Name : "loading");
        Game.Launch();
        Assert.False(Player.Sees("快玩登录"));
        Player.Tap("同意");
        Assert.False(App.saveSystem.IsLoaded);
        Player.Tap("快玩登录");
        Player.Start();

        Assert.Equal(["ProcedureLaunch", "ProcedureSplash", "ProcedureInitResources", "ProcedurePreload"], phases.Distinct().Take(4));
        // Distinct keeps first appearances in order, so the last two entries are the last new
        // phases: the loading panel, then the town with no panel over it.
        Assert.Equal(["loading", "ProcedureBuildingGame"], phases.Distinct().TakeLast(2));
        Assert.Equal(29, Game.LogLines.Count(line => line.Contains("Parse Success")));
        Assert.True(App.Scene.SceneIsLoaded("Assets/Game/Scenes/BuildGame.scene"));
        // The new game's 800 coins are already in the save. The 50 added below must make 850 after
        // the second launch.
        Assert.Equal(800, (int?)Player.Save["playerData"]?["coinCount"]);
        Assert.Empty(Stage.RootCanvas.GetAll<TitleBackdrop>().FindAll(backdrop => backdrop.IsLive));

        // No frame runs between the change and the quit, and no tap is needed after it.
        App.saveSystem.AddCoin(50);
        Game.Launch();
        Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Assert.Equal(850, App.saveSystem.Data.playerData.coinCount);
    }

    [Fact]
    public void NothingIsRecordedBeforeConsentAndRefusingQuitsAndIsAskedAgain()
    {
        ExpectError("a fault before consent");
        string[] records = [CrashReporter.FileName, Analytics.FileName];
        Game.Launch();
        Player.Wait(1);
        // An error is raised before consent on purpose, since a crash report is one of the records
        // that must not be written yet.
        Log.Exception(new InvalidOperationException("a fault before consent"));
        Player.Tap("拒绝并退出");
        Assert.True(Game.Host.QuitRequested);
        Assert.Equal(0, LocalAdService.LoadCount);

        Game.Launch();
        Player.Wait(1);
        Assert.True(Player.Sees("隐私说明"));
        Assert.Null(Game.ReadSave());
        // Checks for the folders and not just the files, so even an empty folder would count as a
        // trace.
        Assert.DoesNotContain(records, record => Directory.Exists(System.IO.Path.GetDirectoryName(DataFolder.Locate(record))));

        Player.Tap("同意");
        Player.Wait(0.1);
        Assert.Contains("\"SessionStart\"", File.ReadAllText(DataFolder.Locate(Analytics.FileName)));
        // Ads stood at 0 loads when the player refused. The one load follows the consent.
        Assert.Equal(1, LocalAdService.LoadCount);
    }

    [Fact]
    public void AGuestGetsInAfterAFailedLoginButIsNotRemembered()
    {
        // Both the initialisation and the login fail, which leaves the guest button as the way in.
        Game.Launch(() => LocalStore.Faults = StoreFaults.Init | StoreFaults.Login);
        Player.Tap("同意");
        Player.Tap("快玩登录");
        Assert.False(App.sdkLogin.IsLoginSuccess);

        Player.Tap("游客登录");
        Player.WaitUntil(() => App.saveSystem.IsLoaded);
        Assert.Equal("DefaultUserID", App.sdkLogin.GetOpenID());

        Game.Launch();
        // The second launch goes straight to the choice of login: the consent was kept, the guest
        // login was not.
        Player.WaitFor("游客登录");
    }

    [Theory]
    [InlineData(StoreFaults.Check)]
    [InlineData(StoreFaults.CheckWithoutUser)]
    public void TheGameWaitsUntilTheCheckIsPassed(StoreFaults fault)
    {
        Game.Launch(() => LocalStore.Faults = fault);
        Player.Tap("同意");
        Player.Tap("快玩登录");
        Player.Tap("重新认证");
        Player.Wait(1);
        // A retry that fails again must leave the game in its launch procedure. Once the fault is
        // lifted, the same button lets it through.
        Assert.IsType<ProcedureLaunch>(App.Procedure.CurrentProcedure);

        LocalStore.Faults = StoreFaults.None;
        Player.Tap("重新认证");
        Player.WaitUntil(() => App.saveSystem.IsLoaded);
        Assert.Null(App.m_preloadLoadingPanel);
    }

    [Theory]
    [InlineData(ResourceMode.Editor, typeof(ProcedureBuildingGame), false, "Editor resource mode detected.")]
    [InlineData(ResourceMode.Updatable, typeof(ProcedureCheckVersion), true, "Check version failure")]
    public void TheResourceModeChoosesTheWayOn(ResourceMode mode, Type end, bool hasVariant, string logged)
    {
        Game.Launch(() => App.Resource.ResourceMode = mode);
        Player.Tap("同意");
        Player.Tap("快玩登录");
        // Set only after the login taps, so the login itself runs without this fault.
        LocalStore.Faults = StoreFaults.Profile;
        Player.Wait(2);

        Assert.IsType(end, App.Procedure.CurrentProcedure);
        Assert.Equal(hasVariant, App.Resource.CurrentVariant is not null);
        Assert.Contains(Game.LogLines, line => line.StartsWith(logged));
        // This line belongs to neither of these two modes, so its absence shows that the other way
        // was not taken as well.
        Assert.DoesNotContain("Init resources complete.", Game.LogLines);
    }

    [Fact]
    public void ErrorsAreReportedOnceAndTheReportsStayBounded()
    {
        ExpectError("fault");
        Game.Launch();
        Player.Tap("同意");
        Log.Warning("a warning");
        Log.Exception(new InvalidOperationException("repeated fault"));
        Log.Exception(new InvalidOperationException("repeated fault"));
        var reports = new FileInfo(DataFolder.Locate(CrashReporter.FileName));
        // One line in all: the second exception has the same text and is not written again, and
        // the warning leaves no report.
        Assert.Contains("\"name\":\"[ExceptionHandle] Exception\"", Assert.Single(File.ReadAllLines(reports.FullName)));

        for (var i = 0; i < 60; i++)
        {
            // The number makes each message different, so none is dropped as a repeat. Sixty times
            // 100,000 characters is about 6 MB, more than either limit below.
            Log.Error($"fault {i} {new string('x', 100_000)}");
        }

        // The limits are 2 MiB for the reports' folder and 5 MiB for the logs. The lower bound of
        // 1 makes sure that something was written.
        Assert.InRange(reports.Directory!.GetFiles().Sum(file => file.Length), 1, 2 << 20);
        Assert.InRange(new DirectoryInfo(DataFolder.Locate("logs")).GetFiles().Sum(file => file.Length), 1, 5 << 20);
    }
}
