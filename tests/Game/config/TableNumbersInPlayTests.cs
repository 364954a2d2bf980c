namespace Brackmoor.Tests;

public sealed class TableNumbersInPlayTests : GameTest
{
    /// <summary>
    /// Every profession's attack speed and its bonus set to one text. A number without end is refused with the copy; the largest that
    /// a table may hold, hired, trained and retrained with, still makes miners that the saved game can hold.
    /// </summary>
    [Theory]
    [InlineData("1e39", false)]
    [InlineData("NaN", false)]
    [InlineData("Infinity", false)]
    [InlineData("3e38", false)]
    [InlineData("1000000000", true)]
    [InlineData("-1000000000", true)]
    public void NoAttackSpeedOfTheProfessionTableKeepsTheTownFromBeingSaved(string speed, bool isTaken)
    {
        if (!isTaken)
        {
            ExpectError("Res/config/CarearConfig.txt is empty or broken");
            ExpectError("Parse table error TDCarearConfig");
            ExpectError($"'{speed}' is not a number");
        }

        var folder = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config"));
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, "CarearConfig.txt"), TableTest.Packaged("CarearConfig", rows =>
        {
            var (initial, bonus) = (rows[2].IndexOf("InitAtkSpd"), rows[2].IndexOf("RndAtkSpd"));
            rows.Skip(3).ToList().ForEach(row => row[initial] = row[bonus] = speed);
        }));
        // A room for the miner hired here: one without a bed breaks a rule of the save, whose backup would then be taken.
        Start(new TownSave().Lobby().Miners(2).Building(EBuildingType.Residential));

        Game.Host.Run(() =>
        {
            var town = App.saveSystem;
            town.AddMiner(town.CreateMinerData(EProfession.Miner));
            town.AddExperenceToMiner("Miner1", 1000);
            town.ChangeProfession("Miner2", (int)EProfession.Scholar);
        });
        Player.Restart();

        var speeds = Player.Save["minerData"]!["minerDataList"]!.AsArray().Select(miner => (float)miner!["attackSpeed"]!).ToList();
        Assert.Equal(3, speeds.Count);
        Assert.All(speeds, speed => Assert.True(float.IsFinite(speed)));
        Assert.Equal(isTaken, speeds.TrueForAll(speed => MathF.Abs(speed) > 1e8f));
    }
}
