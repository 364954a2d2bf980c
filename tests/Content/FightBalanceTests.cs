/*
 * Plays whole fights in an Arena and fails when a change to the tables makes a monster too weak,
 * too strong or too slow to beat. Player.Start comes first, then one Arena runs all fights of a
 * test. Teams are written as squads parted by spaces, which Squad.Parse reads one by one.
 */
namespace Brackmoor.Tests;

public sealed class FightBalanceTests : GameTest
{
    [Theory]
    [InlineData(1, "2xMiner:1", null)] // The only lode is taken, so these two cannot grow first.
    [InlineData(2, "3xMiner:6", "Miner:1")]
    [InlineData(3, "4xMiner:10 Swordman:3", "3xMiner:5")]
    [InlineData(4, "2xAcher:14 3xSwordman:14", "5xMiner:10")]
    [InlineData(6, "2xAcher:20 3xSwordman:20", "3xMiner:10 Acher:5 Swordman:5")]
    [InlineData(8, "2xAcherMaster:25 3xKnight:25", "2xAcher:10 3xSwordman:10")]
    [InlineData(10, "AcherMaster:30 GunMan:30 3xKnight:30", "2xAcher:20 3xSwordman:20")]
    public void AFittingTeamBeatsEveryMonsterOfItsLobbyLevelInGoodTimeAndANeglectedOneLoses(int lobbyLevel, string fitting, string? neglected)
    {
        Player.Start();
        var arena = new Arena(Player);
        FightOutcome Fight(int monster, string team) => arena.Run(monster, [.. team.Split(' ').Select(Squad.Parse)]);

        foreach (var monster in TDBuildingLobbyConfigTable.GetMonsterDataByLevel(lobbyLevel)!.Select(entry => entry.monsterID).ToList())
        {
            var outcome = Fight(monster, fitting);
            Assert.True(outcome is { Result: EFightResult.TeammateWin, Seconds: >= 15 and <= 45 }, $"{monster}: {outcome}");
            // The neglected team must lose outright; any other result fails. A row with null skips
            // this second fight.
            Assert.True(neglected is null || Fight(monster, neglected).Result == EFightResult.EnmeyWin, $"{monster} is too weak");
        }
    }

    [Fact]
    public void ATownOfNothingButGeologistsTakesOverHalfOfAnyMonstersHpSoThatAReviveWins()
    {
        Player.Start();
        var arena = new Arena(Player);
        foreach (var monster in TDEnemiesConfigTable.dataList.Where(row => row.id % 1000 >= 9).ToList())
        {
            var outcome = arena.Run(monster.id, new Squad(EProfession.GeologyExpert, Level: 30, Count: 5));
            // Less than 48% left means that over 52% is gone, so two such fights would take more
            // than the whole: 2 x 52 = 104.
            Assert.True(outcome.MonsterHp < 0.48f * monster.baseHp, $"{monster.id}: {outcome}");
        }
    }
}
