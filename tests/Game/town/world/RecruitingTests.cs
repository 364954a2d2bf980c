/*
 * Plays the lobby's recruiting in a running game, from candidates arriving and queueing to hiring,
 * sending away and timed arrivals. A test describes a town with TownSave, launches it with Start,
 * then acts through the player, the game's clock or a seat itself. Results are read from two
 * places: the seats from the live lobby controller, the queue and hired miners from the save.
 * Start has to precede any use of these, while table overrides have to precede Start.
 */
namespace Brackmoor.Tests;

public sealed class RecruitingTests : GameTest
{
    private static SaveSystem Save => App.saveSystem;

    private static IEnumerable<LobbyRecruitPlace> Seats =>
        BuildingGameUtils.BuildingControllerManager.GetLobbyBuildingController()!.RecruitPlaceDic.Values;

    /// <summary>
    /// Worked out anew at each read, so a value taken after a restart reflects the reloaded lobby
    /// and save, not the earlier ones.
    /// </summary>
    private static (int Seated, int Queued) Candidates =>
        (Seats.Count(seat => !seat.IsFree), Save.Data.minerData.waitRecruitMinerDataList.Count);

    [Fact]
    public void NewBuildingsBringCandidatesOfWhomTwoAreSeatedAndTheRestQueue()
    {
        Start(new TownSave());

        Build(EBuildingType.Lobby, new(3, 3));
        Assert.Equal((1, 0), Candidates);
        Build(EBuildingType.Residential, new(0, 0));
        Build(EBuildingType.Residential, new(0, 3));
        Build(EBuildingType.Furnace, new(0, 6));
        // After the restart both numbers come from a reloaded game: four buildings have brought
        // three candidates, two on seats and one in the queue.
        Player.Restart();
        Assert.Equal((2, 1), Candidates);

        // The id is read before the seat is cleared, because the queued candidate then moves up:
        // (2, 1) becomes (2, 0), and the seat may hold somebody else.
        var sentAway = Seats.First().minerData!.id;
        Seats.First().ClearPlaceData(isFireEvent: true, isHideEntity: true);
        Assert.Equal((2, 0), Candidates);
        Assert.DoesNotContain(Save.Data.minerData.minderDataInRecruitPlaceList, candidate => candidate.minerData.id == sentAway);
        Assert.Empty(Save.GetAllMinerData());
    }

    [Fact]
    public void HiringNeedsABedAndTheProfessionsPrice()
    {
        Start(new TownSave().Lobby().Candidate(EProfession.Knight));
        var seat = Seats.First();
        var price = seat.minerData!.GetProfession().hireCost;
        // One diamond short, so both conditions fail at first. The bed is the one complained of,
        // which shows that it is checked before the price.
        Save.AddDiamond(price - 1);

        Assert.False(seat.ReceiveMiner());
        Player.WaitFor("需要更多的矿工宿舍");
        Build(EBuildingType.Residential, new(0, 0));
        Assert.False(seat.ReceiveMiner());
        Player.WaitFor("钻石不足,无法招募新矿工！");
        // Brings the purse to exactly the price, so hiring must succeed at equality and leave 0
        // diamonds.
        Save.AddDiamond(1);
        Assert.True(seat.ReceiveMiner());

        Assert.Equal(0, Save.GetDiamond());
        Assert.Equal("Candidate1", Assert.Single(Save.GetAllMinerData()).id);
        Assert.Equal(["Candidate1"], Assert.Single(Save.GetResidentialDataList()).minderIDList);
        Assert.True(seat.IsFree);
    }

    /// <summary>
    /// In the second row the one seated is the candidate already in the save, so the absence added
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void AnAbsenceBringsOneCandidateAtMostIfABedIsFreeAndNobodyWaits(bool hasBed, bool isSomeoneWaiting, int seated)
    {
        // An absence of 25 minutes moves the recruit time on by 20 and keeps the remaining 5
        // running. That holds in all three cases, even where nobody comes, and the 20 minutes
        // bring one candidate at most.
        var reference = Game.Clock.Now.AddMinutes(-25);
        var town = new TownSave().Lobby().With(save => save.UpdateRecruitTime(reference.Ticks));
        town = hasBed ? town.Building(EBuildingType.Residential) : town;

        Start(isSomeoneWaiting ? town.Candidate() : town);

        Assert.Equal((seated, 0), Candidates);
        Assert.Equal(reference.AddMinutes(20).Ticks, Save.GetRecruitTime());
    }

    [Fact]
    public void TheTimerGoesOnFromWhereTheLastVisitLeftIt()
    {
        // The timer starts 560 seconds in. At 580 the seat is still empty; by 605 a candidate sits
        // there, ready.
        Start(new TownSave().Lobby().Building(EBuildingType.Residential)
            .With(save => save.UpdateRecruitTime(Clock.Now.AddSeconds(-560).Ticks)));
        Game.FastForward(20);
        Assert.Equal((0, 0), Candidates);

        Game.FastForward(25);

        Assert.True(Seats.First().IsFinished);
    }

    [Fact]
    public void ACandidateDatedAheadOfTheClockStillArrivesInItsTimeThroughARestart()
    {
        const float Wait = 30;
        Start(new TownSave().Lobby().Building(EBuildingType.Residential).Candidate().With(save =>
            save.Data.minerData.minderDataInRecruitPlaceList.ForEach(candidate =>
                (candidate.dateTime, candidate.recruitTime) = (DateText.Of(Clock.Now.AddHours(1)), Wait))));
        // The deadline is fixed before the restart. About 16 seconds are left after the first 15,
        // so a restart that began the 30-second wait afresh would miss it, as would waiting for
        // the date an hour ahead.
        var due = Game.Clock.Now.AddSeconds(Wait + 1);

        Player.Wait(Wait / 2);
        Player.Restart();

        Player.WaitUntil(() => Seats.First().IsFinished, (due - Game.Clock.Now).TotalSeconds);
    }

    /// <summary>
    /// The third number of an entry is its weight: with 0 for 201 and 1 for 202, only 202 can be
    /// drawn. When no entry can be drawn, profession 101 comes instead. An entry with two numbers
    /// is reported as an error, and the draw goes on with the rest.
    /// </summary>
    [Theory]
    [InlineData("201,30,0;202,40,1", 202, false)]
    [InlineData("201,30,0", 101, false)]
    [InlineData("201,30;202,40,1", 202, true)]
    [InlineData("", 101, true)]
    public void TheTimedCandidateIsDrawnByWeightPastBrokenEntries(string candidates, int profession, bool isBroken)
    {
        if (isBroken)
        {
            ExpectError("解析大厅随机招募矿工数据错误,大厅等级:1");
        }

        OverrideTable("BuildingLobbyConfig", "RndCandidateList", candidates);
        Start(new TownSave().Lobby().Building(EBuildingType.Residential));
        Game.Step(600);

        Assert.Equal(profession, (int)Seats.First().minerData!.professionID);
    }

    /// <summary>
    /// Puts a building up without the player's building screens. The cells are marked as taken in
    /// the grid and the same cells go into the save, so the two agree.
    /// </summary>
    private static void Build(EBuildingType type, RowColData at)
    {
        var cells = BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID((int)type)!.AddCellsTo([], at);
        BuildingGameUtils.DataGridManager.UpdateBuildingGridData(cells, isEmpty: false);
        Save.CreateBuildingData((int)type, cells, isSaveData: true);
    }
}
