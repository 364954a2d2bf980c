/*
 * Follows a miner from candidate to digger: waiting by the lobby, being hired, dozing, changing
 * profession and walking. The tests act through the player's taps and drags and read the outcome
 * from the entity's position and its figure's clip. The last one drives a GridWalker alone, with
 * no game started.
 */
namespace Brackmoor.Tests;

public sealed class MinerLifeTests : MinerTest
{
    private const string Candidate = "BuildGame/1";
    private const string Lobby = "EntityBuild_101";

    [Fact]
    public void ACandidateCannotBeCarriedUntilHiredAndThenCheersAndDigs()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Residential).Candidate());
        var candidate = Player.Find(Candidate);
        Player.Drag(candidate, Copper);
        // The drag must leave the candidate on the first cell around the lobby, where it waits.
        Assert.Equal(BuildingGameUtils.GetLobbyAroundEmptyGrid(1).Center(), candidate.WorldPosition);

        Player.Tap(candidate);
        Player.Tap("RecruitBtn");
        // Hiring keeps the same entity and only hands it to the new miner's record, so its old
        // name is no longer found.
        Assert.Same(candidate, Entity(1));
        Assert.Equal(("cheer", false), (FigureOf(candidate).Clip?.Name, Player.Sees(Candidate)));

        Carry(1, Copper);
        Player.WaitUntil(() => Digs == 1);
    }

    [Fact]
    public void ACandidateFadesWhileTheLobbyIsMovedAndThenWalksAfterIt()
    {
        Start(new TownSave().Lobby().Candidate());
        var candidate = Player.Find(Candidate);
        var from = candidate.WorldPosition;
        Player.Hold(Lobby);
        Assert.Equal(0.5f, candidate.Alpha);
        Player.Drag(Lobby, Player.PointOf(Lobby) + new Vector2(0, -160));
        Player.Tap("ConfirmMoveBtn");
        Assert.Equal(("move", 1f), (FigureOf(candidate).Clip?.Name, candidate.Alpha));

        Player.WaitUntil(() => FigureOf(candidate).Clip?.Name == "idle");
        // Without this check the next one would also pass if the lobby, and with it the waiting
        // cell, had not moved.
        Assert.NotEqual(from, candidate.WorldPosition);
        Assert.Equal(BuildingGameUtils.GetLobbyAroundEmptyGrid(1).Center(), candidate.WorldPosition);
    }

    [Fact]
    public void TwoCandidatesLeaveTheMiddleOfTheLobbyToBeTapped()
    {
        Start(new TownSave().Lobby().Candidate().Candidate(seat: 2));
        // The collider's centre is a world point, so the camera's view has to turn it into a
        // screen point before the tap.
        Player.Tap(Vector2.Transform(Player.Find(Lobby).Get<Collider>()!.WorldCenter, Camera.Main!.View));
        Player.WaitFor("BuildingUpgradPanel", 2);
    }

    [Fact]
    public void TheSupplyWakesADozingMinerWhoCheers()
    {
        Start(Town(miners: 1).With(Stamina(1, 0)).Orders(OrderManager.recoverStaminaOrderID));
        Player.Tap("补给");
        Player.Tap("今日免费");
        // A miner without a sleep icon counts as awake, just like one whose icon is not live.
        Assert.Equal(("cheer", false), (FigureOf(Entity(1)).Clip?.Name, Entity(1).Find("SleepIcon")?.IsLive == true));
    }

    [Fact]
    public void ARetrainedDiggerSwingsOnInItsNewFigure()
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 0).With(save => save.AddDigSpeedUpTime(600)));
        var figure = FigureOf(Entity(1));
        var before = figure.Rig;
        // The profession changes behind the running dig. The figure object stays and only its rig
        // is replaced, so the clip and the doubled speed of the speed-up must carry over.
        App.saveSystem.ChangeProfession("Miner1", (int)EProfession.Swordman);
        Player.WaitUntil(() => figure.Rig != before, 1);
        Assert.Equal(("mining", 2), (figure.Clip?.Name, figure.Speed));
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.33f)]
    [InlineData(60f)]
    public void AWalkEndsExactlyAtItsGoalAndTakesItsTimeWhateverTheFrame(float frame)
    {
        var (start, corner, goal) = (new RowColData(0, 0), new RowColData(0, 4), new RowColData(4, 4));
        var walker = new GridWalker(speed: 2);
        // The path is handed over from the goal back to the start.
        walker.Follow([goal, corner, start]);
        var (position, frames) = (start.Center(), 0);
        for (; !walker.HasArrived; frames++)
        {
            position = walker.Step(position, frame);
        }

        Assert.Equal(goal.Center(), position);
        // The way is 4 + 4 = 8 cells, which at speed 2 takes 4 × GridWidth seconds. The last frame
        // may be cut short, hence the rounding up.
        Assert.Equal(MathF.Ceiling(8 * GameSetting.GridWidth / 2 / frame), frames);
    }
}
