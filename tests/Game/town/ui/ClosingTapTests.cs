/*
 * Tries the closing button of many dialogs and reports whatever else the tap sets off. A row of
 * s_rows says which town to start, which steps open the dialog, what closes it, which form may
 * open in its place and whether the try uses the town up. Each test combines its row with
 * different things beneath the finger and ways of tapping, and hands every combination to Try. Try
 * opens the dialog through Go, lays a Probe under the closer, taps, and returns the faults as
 * texts. Probe and Try share one list, into which the probe writes when it is touched.
 */
namespace Brackmoor.Tests;

/// <summary>Every tap that closes a dialog, given in every way a finger gives it, with something that would act lying beneath.</summary>
public sealed partial class ClosingTapTests : GameTest
{
    // Steps that open no dialog by a tap, but bring the player where one opens.
    private const string Puzzle = "the digging puzzle";
    private const string WonFight = "a won fight";
    private const string LostFight = "a lost fight";

    // A closer that uses up what opened its dialog (a job, a stock, an order, a candidate) is tried each time on a fresh town.
    private static readonly Dictionary<string, (Func<TownSave> Town, string[] Open, string Close, string? Opens, bool UsesUp)> s_rows = new()
    {
        ["warehouse ✕"] = (Towns.Late, ["InventoryBtn"], "WareHousePanel/CloseBtn", null, false),
        ["miners ✕"] = (Towns.Late, ["PeopleBtn"], "MinerPanel/CloseBtn", null, false),
        ["miner's detail ✕"] = (Towns.Late, ["PeopleBtn", "LV:25"], "MinerDetailInfomationPanel/CloseBtn", null, false),
        ["church ✕"] = (Towns.Late, ["ChangeProfessionBtn"], "ChurchPanel/CloseBtn", null, false),
        ["fight ✕"] = (Towns.Late, ["ExploreBtn"], "GoToFightPanel/CloseBtn", null, false),
        ["test panel ✕"] = (Towns.Late, ["TestBtn"], "TestPanel/CloseBtn", null, false),
        ["catalogue back"] = (Towns.Late, ["BuildBtn"], "BackBtn", "MainPanel", false),
        ["hall upgrade ✕"] = (Towns.Late, ["EntityBuild_101"], "BuildingUpgradPanel/CloseBtn", null, false),
        ["dorm ✕"] = (Towns.Late, ["EntityBuild_102"], "ResidentialPanel/CloseBtn", null, false),
        ["workshop ✕"] = (Towns.Late, ["EntityBuild_106"], "FactoryPanel/CloseBtn", null, false),
        ["quick finish ✕"] = (Towns.Late, ["EntityBuild_109", "QuickFinishedBtn"], "QuickFinishedConfirmPanel/CloseBtn", null, false),
        ["quick finish paid"] = (Towns.Late, ["EntityBuild_109", "QuickFinishedBtn"], "ImmediatelyFinishedBtn", "GetRewardPanel", true),
        ["material ✕"] = (Towns.Late, ["InventoryBtn", "煤炭"], "MaterialDetailInfoPanel/CloseBtn", null, false),
        ["material thrown away"] = (Towns.Late, ["InventoryBtn", "煤炭"], "GiveUpAllBtn", null, true),
        ["order ✕"] = (Towns.Late, ["Order_701"], "OrderPanel/ClosedBtn", null, false),
        ["order filled"] = (Towns.Late, ["Order_701"], "FinishedBtnNormal", "GetRewardPanel", true),
        ["candidate ✕"] = (Towns.Late, ["来访"], "RecruitNewMinerPanel/CloseBtn", null, false),
        ["candidate sent away"] = (Towns.Late, ["来访"], "GiveUpBtn", null, true),
        ["free hire without a bed"] = (() => new TownSave().Lobby().Candidate(), ["来访"], "RecruitBtn", null, false),
        ["free hire without a bed, over a tailor with a cape made"] = (TailorBehindTheHire, ["来访"], "RecruitBtn", null, false),
        ["stamina offer declined"] = (Tired, ["Order_99999"], "CancelBtn", null, true),
        ["stamina offer taken"] = (Tired, ["Order_99999"], "FreeRecoverStaminaBtn", null, true),
        ["diamond offer ✕"] = (Towns.Late, ["AddDiamondBtn"], "ADFreeDiamondPanel/CloseBtn", null, false),
        ["reward continue"] = (Towns.Late, [], "ContinueBtn", null, false),
        ["victory 继续"] = (() => new TownSave().Lobby().Miners(1), [WonFight], "GoOnBtn", "MainPanel", true),
        ["defeat 放弃"] = (() => new TownSave().Lobby().Miners(1), [LostFight], "GiveupBtn", "MainPanel", true),
        ["defeat revived"] = (() => new TownSave().Lobby().Miners(1).Diamonds(20), [LostFight], "ReviveBtn", null, true),
        ["puzzle's pause ✕"] = (() => new TownSave().Lobby().Miners(1), [Puzzle, "PauseBtn"], "FightPausePanel/CloseBtn", null, true),
        ["puzzle's pause 继续"] = (() => new TownSave().Lobby().Miners(1), [Puzzle, "PauseBtn"], "GoOnBtn", null, true),
    };

    /// <summary>
    /// Only the names go to the test runner, and the test looks its row up again, because a row
    /// holds a delegate that does not serialise as test data.
    /// </summary>
    public static TheoryData<string> Rows => [.. s_rows.Keys];

    // The tailor's shop stands where the candidate's 免费招募 button lies on the screen.
    private static TownSave TailorBehindTheHire() => new TownSave().Lobby().Candidate()
        .Building(EBuildingType.TailorShop, 5, new RowColData(6, 9)).Job(EBuildingType.TailorShop, 503, startedSecondsAgo: 3600);

    /// <summary>
    /// The order alone makes the offer tappable; the low stamina gives the miners something to
    /// recover.
    /// </summary>
    private static TownSave Tired() => new TownSave().Lobby().Miners(2).Orders(OrderManager.recoverStaminaOrderID)
        .With(save => save.GetAllMinerData().ForEach(miner => miner.stamina = 5));

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheTapClosesTheDialogAndNothingBeneathActs(string row)
    {
        var (town, open, close, opens, usesUp) = s_rows[row];
        Start(town());
        // Faults are gathered over all twelve combinations, three things beneath times four ways
        // of tapping, so that one failure does not hide the others. Each is prefixed with its
        // combination.
        List<string> faults = [];
        foreach (var beneath in new[] { "a notice", "a bubble", "the scene alone" })
        {
            foreach (var how in new[] { "held", "quick in one frame", "quick in two frames", "quick and echoed" })
            {
                // A row that can be repeated keeps its town, because Try clears the dialogs away
                // at its end. A used-up row would find nothing left to open the second time.
                if (usesUp)
                {
                    Start(town());
                }

                faults.AddRange(Try(open, close, opens, beneath, how).Select(fault => $"{how} over {beneath}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Returns an empty list when the tap closed the dialog and did nothing else. The order
    /// matters: the dialog opens first, then the point is found, the probe laid and the state
    /// noted, and only then comes the tap.
    /// </summary>
    private List<string> Try(string[] open, string close, string? opens, string beneath, string how)
    {
        // A row without opening steps means the reward panel, which is opened from code here since
        // no tap in the town leads to it.
        if (open.Length == 0)
        {
            GetRewardPanel.Open([new(ERewardType.Coin, 0, 2)]);
            Player.WaitFor("ContinueBtn");
        }

        Array.ForEach(open, Go);
        // The form opened last is on top and is taken as the dialog under test.
        var dialog = App.UI.Forms[^1];
        // The point is settled before the probe is laid, as the probe has to lie exactly beneath
        // it.
        var point = Player.Reach(close);
        List<string> acts = [];
        // The probe is removed on each way out of the method, the early return included. For the
        // bare scene it is null, which a using declaration accepts.
        using var probe = beneath switch
        {
            "a notice" => Probe.Notice(dialog, point, acts),
            "a bubble" => Probe.Bubble(point, acts),
            _ => null,
        };
        // Names and board are noted after the dialog has opened, so the dialog itself does not
        // count as something the tap opened.
        var before = App.UI.Forms.Select(form => form.GetType().Name).ToList();
        var board = Board();

        switch (how)
        {
            case "held":
                Player.Hold(point, 0.3);
                break;
            case "quick in one frame":
                Player.QuickTap(point);
                break;
            case "quick in two frames":
                Player.QuickTap(point, QuickTap.TwoFrames);
                break;
            case "quick and echoed":
                Player.QuickTap(point, QuickTap.Echoed);
                break;
            // The remaining names are keys of the double-click table in the other half of this
            // class; a name in neither place would fail in its lookup.
            default:
                TapTwice(point, how);
                break;
        }

        // Gives a delayed reaction time to show, and lets a change of scene finish, before the
        // forms are compared.
        Player.Wait(0.5);
        Player.WaitUntil(() => LoadingPanel.Current is null);
        // The row's own successor is taken out, such as MainPanel after leaving the catalogue.
        // Whatever else is new counts as a fault.
        var opened = App.UI.Forms.Select(form => form.GetType().Name).Except(before).Except(opens is null ? [] : [opens]);
        List<string> faults = [.. acts, .. opened.Select(name => $"{name} opened")];
        // Outside the puzzle both readings are null and therefore equal, so the check matters only
        // there.
        if (Board() != board)
        {
            faults.Add($"the puzzle's board beneath was dug: {board} became {Board()}");
        }

        // Looks at this very dialog and not at its type, so another form of the same type does not
        // count as one that stayed open.
        if (dialog.Available && App.UI.Forms.Contains(dialog))
        {
            faults.Add($"{dialog.GetType().Name} stayed open");
        }

        // The next try begins from the town alone; a try in the puzzle begins on a fresh town.
        if (!Modes.IsShowing(Scenes.BUILDING_GAME))
        {
            return faults;
        }

        // Closes from the top down. The list is copied first, because closing a form changes the
        // collection being walked.
        foreach (var form in App.UI.GetUIGroup(nameof(UIGroup.BuildGame))!.Forms.Where(form => form is not MainPanel).Reverse().ToList())
        {
            App.UI.CloseUIForm(form);
        }

        // Some rows leave the town without its main panel, and the next try needs the buttons on
        // it.
        if (!App.UI.HasUIForm(Path.UIForm_MainPanel))
        {
            MainPanel.OpenSubPanel(Path.UIForm_MainPanel);
        }

        Player.Wait(0.5);
        return faults;
    }

    private void Go(string step)
    {
        // The three constants are compared first, and any other step is the name of something to
        // tap. A constant must therefore not match the name of a control.
        if (step == Puzzle)
        {
            Player.EnterScene(Scenes.MATCHCLEAR_GAME);
        }
        else if (step is WonFight or LostFight)
        {
            var arena = new Arena(Player);
            arena.Enter(step == WonFight ? 9001 : 1008, step == WonFight ? new Squad(EProfession.Knight, 25, 3) : EProfession.Miner);
            arena.Finish();
            // Either result is accepted here; a fight with the wrong outcome shows up afterwards,
            // when the row's closing button cannot be found.
            Player.WaitUntil(() => App.UI.Forms[^1] is FightSuccessPanel or FightFailedPanel);

            // A result takes no tap in its first moments.
            Player.Wait(1);
        }
        else
        {
            Player.Tap(step);
        }
    }

    /// <summary>The puzzle's strength and the cells on its board, if the puzzle is on.</summary>
    private string? Board() => Player.Sees("MoveCountText")
        ? $"strength {Player.TextOf("MoveCountText")}, {App.Entity.Entities.Count(entity => entity is ClearGridBase)} cells"
        : null;

    /// <summary>Something under the point that tells when it is pressed or tapped.</summary>
    private sealed class Probe : Component, IClick, IDisposable
    {
        private List<string> m_acts = [];

        /// <summary>A notice in the panel beneath the dialog, or in the group's back when the dialog stands alone.</summary>
        public static Probe Notice(UIFormLogic dialog, Vector2 point, List<string> acts)
        {
            var group = (UIFormGroup)dialog.Parent!;
            // With a panel beneath, the notice goes into the lowest one, so with MainPanel under a
            // warehouse dialog it sits in MainPanel. A dialog standing alone, or itself the
            // lowest, leaves only the group to carry it.
            Widget hud = group.Forms.Count > 1 && group.Forms[0] != dialog ? group.Forms[0] : group;
            // Without IgnoresLayout the panel's layout could move the button away from the tapped
            // point.
            var button = hud.Add(new Button { IgnoresLayout = true, Size = new Vector2(120, 120) });
            button.Position = hud.ScreenToLocal(point);
            button.Clicked += () => acts.Add("the notice beneath was tapped");
            var probe = new Probe { m_acts = acts };
            // Attaching the probe to the button ties the two together, so that disposing of the
            // probe also takes the button away.
            button.Add(probe);
            return probe;
        }

        public static Probe Bubble(Vector2 point, List<string> acts)
        {
            // The screen point is converted because the bubble is a world object, and the high
            // sorting order puts it in front of the town's scenery.
            var node = Stage.World.Add(new Node { Position = BuildingGameUtils.ScreenToWorld(point), SortingOrder = 30_000 });
            node.Add(Collider.Circle(Layer.Bubble, 0.6f));
            var probe = new Probe { m_acts = acts };
            node.Add(probe);
            return probe;
        }

        /// <summary>
        /// A mere press is recorded too: a closer that swallows the tap but lets the press through
        /// is still at fault.
        /// </summary>
        public void OnClickDown() => m_acts.Add("the bubble beneath was pressed");

        public void OnClick() => m_acts.Add("the bubble beneath was tapped");

        public void OnClickUp()
        {
        }

        public void OnLongClick(Vector2 clickPoint) => m_acts.Add("the bubble beneath was held");

        /// <summary>
        /// Destroys the node that carries the probe, and with it the button or bubble, so the next
        /// try starts without it.
        /// </summary>
        public void Dispose() => Node.Destroy();
    }
}
