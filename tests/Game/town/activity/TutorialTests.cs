/*
 * Plays the town's tutorial through simulated taps and checks that it moves on, survives
 * interruptions and leaves the town as expected. A test prepares a save, directly or through
 * StartWithQueue, and walks the steps with TutorialTour.Play, FollowUntil or FollowToTheEnd. It
 * then reads the outcome from App.saveSystem, App.guideMgr and App.UI. Steps belong to chapters,
 * and a chapter can wait in a stored queue, so tests also break into a chapter or set one off in
 * the middle of another activity. The assertion helpers near the end check that the hand,
 * spotlight and hint of a step do not hide what the player needs.
 */
namespace Brackmoor.Tests;

public sealed class TutorialTests() : GameTest(GameOptions.WithTutorial)
{
    /// <summary>
    /// The ids come in table order while the lists compared with them are sorted, so the table's
    /// rows must stand in ascending order of step id for those comparisons to hold.
    /// </summary>
    private static IEnumerable<int> AllSteps => TDTestGuideTable.dataList.Select(step => step.guideSmallStepID);

    /// <summary>
    /// Null when no step is current, so a comparison with a step number is then simply false rather
    /// than an exception.
    /// </summary>
    private static int? Step => App.guideMgr.CurrentStep?.guideSmallStepID;

    private static int Count(EBuildingType type) => App.saveSystem.GetBuildingCountByType(type);

    [Fact]
    public void FollowingTheHandPlaysEveryStepOnceAndNoOtherTapCounts()
    {
        // A list and not a set, because a step that came round twice would leave a duplicate and
        // make the final comparison with the table fail.
        List<int> played = [];
        TutorialTour.Play(Player, step =>
        {
            played.Add(step);
            Player.Wait(0.5);
            AssertHandIsInTheSpotlightAndClearOfTheHint();
            AssertNoBuildingHidesTheFirstDigger();

            // The snapshot of the open forms is taken before the stray tap, which lands away from
            // the step's target. Both the step and the forms must be the same afterwards.
            var forms = App.UI.Forms.ToList();
            Player.Tap(new Vector2(965, 130));
            Assert.Equal(step, Step);
            Assert.Equal(forms, App.UI.Forms);
        });

        Assert.Equal(AllSteps, played.Order());
        // The restart shows that the finished tutorial was saved, and not merely finished in
        // memory.
        Player.Restart();
        Assert.False(App.guideMgr.HasStepsLeft);
    }

    [Fact]
    public void QuittingAtEveryStepStillGetsThroughAndPaysNothingTwice()
    {
        // Leaving sends the player back to the start of the chapter, so steps already left once
        // are met again. The set lets each be left only the first time; without it the tour would
        // turn back at the same step endlessly.
        HashSet<int> quitAt = [];
        TutorialTour.Play(Player, step =>
        {
            if (quitAt.Add(step))
            {
                // The chapter is read before leaving, because the step after the return must carry
                // the chapter's own number: a player who leaves at step 103 comes back to 100.
                // Equal coins show that the absence and the replay's start paid nothing.
                var (coins, chapter) = (App.saveSystem.GetCoin(), App.guideMgr.CurrentStep?.guideBigStepID);
                Player.Away(600);
                Assert.Equal((coins, chapter), (App.saveSystem.GetCoin(), Step));
            }
        });

        Assert.Equal(AllSteps, quitAt.Order());
    }

    /// <summary>
    /// Each row names a town and the buildings that must stand once no steps are left. With 200
    /// coins the lobby gets built but no residence, giving (1, 0, 0); with the lobby already there
    /// a residence follows, giving (1, 1, 0). The last row is handled by the default arm of the
    /// switch, so a new row needs an arm of its own.
    /// </summary>
    [Theory]
    [InlineData("no coins", 0, 0, 0)]
    [InlineData("coins for the lobby only", 1, 0, 0)]
    [InlineData("the lobby stands", 1, 1, 0)]
    [InlineData("the warehouse stands", 1, 1, 1)]
    [InlineData("no coins for a warehouse but the smith's", 1, 1, 1)]
    [InlineData("a second monster after the first win", 1, 1, 0)]
    public void AChapterThatTheTownDoesNotAllowIsPassedOver(string town, int lobbies, int residences, int warehouses)
    {
        Start(town switch
        {
            "no coins" => new TownSave().Coins(0),
            "coins for the lobby only" => new TownSave().Coins(200),
            "the lobby stands" => new TownSave().Lobby(),
            "the warehouse stands" => new TownSave().Lobby().Miners(1).Building(EBuildingType.WareHouse).Stock(101, 20),
            "no coins for a warehouse but the smith's" => new TownSave().Lobby().Miners(1).Stock(101, 20).Coins(0),
            _ => new TownSave().Lobby().Miners(2).Monster(1001, 1).With(save => save.UpdateFightSuccessCount(1)),
        });
        FollowToTheEnd();
        Assert.Equal(
            (lobbies, residences, warehouses),
            (Count(EBuildingType.Lobby), Count(EBuildingType.Residential), Count(EBuildingType.WareHouse)));
    }

    [Fact]
    public void AChapterStartedOnEnteringTheTownWaitsBehindTheStoredQueue()
    {
        // The 20 pieces of item 101 set off chapter 1501 on entry. It is appended behind the four
        // stored ids, so the first step shown is still 1701, and the warehouse is built only when
        // the queue has been worked through.
        StartWithQueue(Village().Building(EBuildingType.Church).Stock(101, 20), "[1701,1702,1703,4711]");
        Assert.Equal("[1701,1702,1703,4711,1501]", Prefs.GetString(GuideManager.m_waitGuideIDListKey));
        Assert.Equal(1701, Step);
        FollowToTheEnd();
        Assert.Equal(1, Count(EBuildingType.WareHouse));
    }

    [Theory]
    [InlineData("PeopleBtn")]
    [InlineData("BuildBtn", "Furnace", "BuildBtn")]
    [InlineData("BuildBtn", "JewelleryHouse")]
    [InlineData("AddDiamondBtn", "LookADBtn")]
    public void TheWarehouseIsBuiltWhateverThePlayerWasDoing(params string[] taps)
    {
        // The stock is one short of the 20 that start the warehouse chapter, and the queue is
        // empty. The tutorial therefore stays quiet until the test adds the last piece at the
        // moment it chooses.
        StartWithQueue(Village().Stock(101, 19), "[]");
        Player.Wheel(new Vector2(540, 600), notches: -20);
        Player.Drag(new Vector2(540, 500), new Vector2(100, 1500));
        Array.ForEach(taps, what => Player.Tap(what));
        // Read before the material is added, since both later expectations depend on it. While the
        // video runs the guide must hold back, and the player must still get the 20 diamonds for
        // it afterwards.
        var isVideoOn = Player.Sees("SkipBtn");
        Game.Host.Run(() => App.saveSystem.AddMaterial(101, 1));
        Player.Wait(3);
        Assert.Equal(!isVideoOn, App.guideMgr.IsGuiding());

        FollowToTheEnd();
        // No furnace may stand, even in the row where the player had picked one from the catalogue
        // when the chapter broke in.
        Assert.Equal((1, 0), (Count(EBuildingType.WareHouse), Count(EBuildingType.Furnace)));
        Assert.Equal(isVideoOn ? 20 : 0, App.saveSystem.GetDiamond());
    }

    [Fact]
    public void AChapterPutsBackABuildingThatIsBeingMoved()
    {
        StartWithQueue(Village().Stock(101, 19), "[]");
        // The position is noted before the building is lifted, because the drag then moves it by
        // 160 and the chapter has to bring it back to exactly this place.
        var site = Player.Find("EntityBuild_101").WorldPosition;
        Player.Hold("EntityBuild_101");
        Player.Drag("EntityBuild_101", Player.PointOf("EntityBuild_101") + new Vector2(0, -160));
        Game.Host.Run(() => App.saveSystem.AddMaterial(101, 1));

        FollowToTheEnd();
        Assert.Equal((1, site), (Count(EBuildingType.WareHouse), Player.Find("EntityBuild_101").WorldPosition));
    }

    [Fact]
    public void AChapterThatBreaksIntoAProfessionChangeLeavesTheChurchUsable()
    {
        // A change from 101 to 202 costs 4 of item 203 and 10 of item 103, so this stock pays for
        // exactly one.
        StartWithQueue(Village().Building(EBuildingType.Church).Stock(203, 4).Stock(103, 10), "[]");
        string[] taps = ["ChangeProfessionBtn", "miner_101", "NextProfession_202", "ChurchPanel/ChangeProfessionBtn"];
        Array.ForEach(taps, what => Player.Tap(what));
        // The material arrives straight after the change has been confirmed, so the chapter starts
        // while the change is still under way.
        Game.Host.Run(() => App.saveSystem.AddMaterial(101, 20));
        Player.Wait(3);

        FollowToTheEnd();
        // The tutorial ends with the warehouse panel open, which has to be closed before the
        // church can be reached. The miner is then looked up as 202, which proves that the
        // interrupted change went through.
        Player.Tap("WareHousePanel/CloseBtn");
        Player.Tap("ChangeProfessionBtn");
        Player.Tap("miner_202");
        Assert.True(Player.Sees("NextProfession_302"));
    }

    [Fact]
    public void NeitherAutoDigNorTheStaminaOfferDisturbsAStepThatWaits()
    {
        var town = Village().Miners(3).Stock(101, 20).Digging("Miner1", 1, 0).With(save =>
        {
            // Skip(2) leaves the first two miners their stamina and empties the third, which gives
            // the stamina order a reason to appear.
            save.UpdateIsFirstDigLodeFisnished(9);
            save.GetAllMinerData().Skip(2).ToList().ForEach(miner => miner.stamina = 0);
        });
        StartWithQueue(town, "[]");
        FollowUntil(1553);
        Game.FastForward(130);

        // The order must exist, or the test would prove nothing: only then does the closed panel
        // show that the offer held back while step 1553 waited.
        Assert.True(App.saveSystem.IsExistOrder(OrderManager.recoverStaminaOrderID));
        Assert.Equal(2, App.saveSystem.GetLodeMinerCount("1"));
        Assert.Equal(1553, Step);
        Assert.False(App.UI.HasUIForm(Path.UIForm_RecoverStaminaPanel));
    }

    [Fact]
    public void ALostTargetRewindsItsChapterAndASecondLossEndsIt()
    {
        Player.Start();
        // The first loss must lead back to step 100. The second, after walking to 103 again, must
        // not, so its expected value is null.
        foreach (var stepAfterLoss in new int?[] { 100, null })
        {
            FollowUntil(103);
            // Closing the whole group takes away the panels among which step 103 looks for its
            // target.
            Game.Host.Run(() => App.UI.CloseGroup(nameof(UIGroup.BuildGame)));
            Player.Wait(4);
            // Any step other than 100 is turned into null here, so a null expectation means "not
            // rewound" and not "no step at all".
            Assert.Equal(stepAfterLoss, Step is 100 ? 100 : null);
        }

        ExpectError("找不到目标:103");
        FollowToTheEnd();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-60, 45)]
    [InlineData(30, -20)]
    public void AStepsOffsetMovesTheSpotlightAndTheHandTogether(float x, float y)
    {
        Player.Start();
        FollowUntil(102);
        var (target, offset) = (Player.Find("MainPanel(Clone)/BuildBtn"), new Vector2(x, y));
        // The fingertip is measured without an offset first, as the reference for the second
        // placing. With (-60, 45) the hole's centre must lie 60 left of the control's centre and
        // 45 along y, and the tip must shift from its reference by the same amount.
        var (_, unmovedTip) = PlaceSpotlight(target, Vector2.Zero);

        var (hole, tip) = PlaceSpotlight(target, offset);

        Assert.Equal(((Widget)target).ScreenRect.Center + offset, hole.Center, (a, b) => (a - b).Length() < 0.5f);
        Assert.True(hole.Contains(tip), "The hand has left the spotlight");
        Assert.Equal(unmovedTip + offset, tip, (a, b) => (a - b).Length() < 0.5f);
    }

    // Step 102 wants a control tapped, step 105 the sign on a building in the town.
    [Theory]
    [InlineData(102, "quick", true)]
    [InlineData(102, "held", true)]
    [InlineData(102, "pressed elsewhere, released on it", false)]
    [InlineData(102, "pressed on it, released elsewhere", false)]
    [InlineData(105, "quick", true)]
    [InlineData(105, "held", true)]
    [InlineData(105, "pressed elsewhere, released on it", false)]
    [InlineData(105, "pressed on it, released elsewhere", false)]
    public void AStepIsDoneOnlyByATapOnItsTarget(int step, string gesture, bool isDone)
    {
        Player.Start();
        FollowUntil(step);
        // The fingertip is null until the hand has been placed, and reading its value before that
        // would throw.
        Player.WaitUntil(() => App.guideMgr.guidePanel?.Fingertip is not null);
        var (target, elsewhere) = (App.guideMgr.guidePanel!.Fingertip!.Value, new Vector2(965, 130));
        // Taken before the gesture, so that a failed tap can be shown to have opened no form and
        // built no lobby.
        var (forms, lobbies) = (App.UI.Forms.ToList(), Count(EBuildingType.Lobby));
        switch (gesture)
        {
            case "quick":
                Player.QuickTap(target);
                break;
            case "held":
                Player.Hold(target, seconds: 0.6);
                break;
            default:
                // Both mixed gestures end here and differ only in direction. "pressed elsewhere,
                // released on it" runs from (965, 130) to the fingertip, the other one back the
                // opposite way.
                var (from, to) = gesture.StartsWith("pressed elsewhere", StringComparison.Ordinal) ? (elsewhere, target) : (target, elsewhere);
                Player.Press(from);
                Player.MoveTo(to);
                Player.Release();
                break;
        }

        Player.Wait(0.5);
        Assert.Equal(isDone, Step != step);
        if (!isDone)
        {
            Assert.Equal(forms, App.UI.Forms);
            Assert.Equal(lobbies, Count(EBuildingType.Lobby));
        }
    }

    private static TownSave Village() => new TownSave().Lobby().Miners(1);

    /// <summary>The spotlight on a control, and where the fingertip then rests, both on the screen.</summary>
    private (Rect Hole, Vector2 Tip) PlaceSpotlight(Node target, Vector2 offset)
    {
        Game.Host.Run(() => App.guideMgr.guidePanel!.UpdateMask(target, isUI: true, offset));
        var spotlight = (Spotlight)Stage.Find("ClickObjPanel/MaskImg")!;
        // The hole is kept in the spotlight's own coordinates and has to be transformed before it
        // can be compared with the fingertip, which is on the screen.
        return (spotlight.First.Rect.Transform(spotlight.ToScreen), App.guideMgr.guidePanel!.Fingertip!.Value);
    }

    private void AssertHandIsInTheSpotlightAndClearOfTheHint()
    {
        // A step that shows no spotlight or no hint has nothing to compare and passes.
        if (Stage.Find("ClickObjPanel/MaskImg") is Spotlight spotlight && Stage.Find("ClickObjPanel/Hint") is Widget hint)
        {
            var hole = spotlight.First.Rect.Transform(spotlight.ToScreen);
            var tip = App.guideMgr.guidePanel!.Fingertip!.Value;
            Assert.True(hole.Contains(tip) && spotlight.ScreenRect.Contains(tip), $"The hand of step {Step} is at {tip}");
            // The box around the fingertip stands for the hand, so the hint has to keep clear of
            // the hand as well as of the hole.
            var holeAndHand = hole.Union(Rect.Around(tip, new Vector2(400)));
            Assert.False(hint.ScreenRect.Overlaps(holeAndHand), $"The hint of step {Step} is in the way");
            // An intersection can only shrink a rectangle, so an unchanged size means that the
            // whole hint lies within the screen. The tolerance of 1 absorbs rounding.
            Assert.Equal(hint.ScreenRect, hint.ScreenRect.Intersect(spotlight.ScreenRect), (a, b) => (a.Size - b.Size).Length() < 1);
            AssertHintHidesNothingToRead(hint);
            var underHand = new DrawnFrame(Game.Host).TextsUnderTheHand().ToList();
            Assert.True(underHand.Count == 0, $"The hand of step {Step} covers {string.Join(", ", underHand)}");
        }
    }

    // A title, a card's caption or a count under the hint, or a building behind it, is what the player needs to read next.
    private static void AssertHintHidesNothingToRead(Widget hint)
    {
        // Empty and fully transparent labels hide nothing, and the hint's own text naturally lies
        // within its bounds, so these are left out.
        var covered = Stage.LiveNodes().OfType<Label>()
            .Where(label => label.Text != "" && label.Alpha > 0 && !label.IsWithin(hint) && label.ScreenRect.Overlaps(hint.ScreenRect));
        Assert.True(!covered.Any(), $"The hint of step {Step} covers {string.Join(", ", covered.Select(label => label.Text))}");

        // Nor a control of the panel on top, such as a card or a place in the squad, where the player goes next.
        var panel = App.UI.Forms.LastOrDefault(form => form.Parent?.Name == nameof(UIGroup.BuildGame));
        var controls = Stage.LiveNodes().OfType<Button>()
            .Where(button => button.IsInteractable && button.IsWithin(panel!) && button.ScreenRect.Overlaps(hint.ScreenRect));
        Assert.True(!controls.Any(), $"The hint of step {Step} covers {string.Join(", ", controls.Select(button => button.ScenePath))}");
        // Over the town the hint lies on the scenery; over a panel the town behind it does not show.
        if (App.guideMgr.CurrentStep!.guideTargetPath.StartsWith("RootCanvas", StringComparison.Ordinal))
        {
            return;
        }

        // Two opposite corners and the centre are sampled, each converted to a world position
        // because the buildings' colliders live in the world and not on the screen.
        var corners = new[] { hint.ScreenRect.Min, hint.ScreenRect.Max, hint.ScreenRect.Center };
        var buildings = corners.SelectMany(corner => Collider.AllAt(BuildingGameUtils.ScreenToWorld(corner)))
            .Where(hit => hit.Node is EntityBuilding);
        Assert.True(!buildings.Any(), $"The hint of step {Step} covers a building");
    }

    private static void AssertNoBuildingHidesTheFirstDigger()
    {
        // The probe point is raised from the dig position by 0.3, to test the digger's body and
        // not the spot where it stands.
        var body = TDMineListConfigTable.GetDigPosByIndex("1", 0) + new Vector2(0, 0.3f);
        Assert.DoesNotContain(Collider.AllAt(body), hit => hit.Node is EntityBuilding);
    }

    private void StartWithQueue(TownSave town, string queue)
    {
        // Save and queue are written inside the launch callback, before the player starts, so that
        // the game reads both on entry. The queue is set after the save, so nothing that Write
        // stores can replace it.
        Game.Launch(() =>
        {
            town.Write();
            Prefs.SetString(GuideManager.m_waitGuideIDListKey, queue);
        });
        Player.Start();
    }

    private void FollowUntil(int step)
    {
        // Returns at once if the step is already current. Otherwise up to 20 steps are followed; a
        // null step counts as not reached, so a tutorial that has ended early fails here instead
        // of looping.
        for (var taps = 0; Step != step; taps++)
        {
            Assert.True(taps < 20, $"Step {step} does not come");
            Player.FollowTutorialStep();
        }
    }

    /// <summary>Leaves the player free, with the HUD at hand.</summary>
    private void FollowToTheEnd()
    {
        // One pass may not be enough, since another chapter can follow and a panel with a continue
        // button can stand in between. After 20 turns the loop gives up and the assertion below
        // reports the steps left over.
        for (var turn = 0; turn < 20 && App.guideMgr.HasStepsLeft; turn++)
        {
            Player.FollowTutorial();
            if (Player.CanTap("ContinueBtn"))
            {
                Player.Tap("ContinueBtn");
            }

            Player.Wait(0.5);
        }

        Assert.False(App.guideMgr.HasStepsLeft);
        Assert.True(App.UI.HasUIForm(Path.UIForm_MainPanel));
    }
}
