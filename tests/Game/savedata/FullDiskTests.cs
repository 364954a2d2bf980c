namespace Brackmoor.Tests;

public sealed class FullDiskTests : GameTest
{
    [Fact]
    public void ALogWithoutRoomStopsNeitherThePlayNorTheEnd()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "A full disk is played by /dev/full.");
        var logs = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "logs"));
        File.CreateSymbolicLink(System.IO.Path.Combine(logs.FullName, "game.log"), "/dev/full");

        Start(new TownSave().Coins(4321));
        Player.Restart();

        Assert.Equal(4321, App.saveSystem.GetCoin());
    }
}
