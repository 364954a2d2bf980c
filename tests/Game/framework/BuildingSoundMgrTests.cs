namespace Brackmoor.Tests;

public sealed class BuildingSoundMgrTests : GameTest
{
    public BuildingSoundMgrTests() => Game.Launch();

    private static BuildingSoundMgr Sounds => App.soundMgr.buildingSoundMgr;

    [Fact]
    public void DiggingSoundsAtMostOnceASecond()
    {
        for (var i = 0; i < 5; i++)
        {
            Sounds.PlayDigSound();
            Player.Wait(0.3);
        }

        Assert.Equal(2, PlayCount("dig"));
    }

    [Fact]
    public void TheTownsMusicAndCheeringEndWithTheTown()
    {
        Sounds.OnInit();
        CreateBuildingArgs.Create(new DataBuilding()).Fire(this);
        Sounds.OnLeave();
        CreateBuildingArgs.Create(new DataBuilding()).Fire(this);
        Sounds.PlayFightSceneBg();
        Sounds.PlayFightSceneBg();

        Assert.Equal(1, PlayCount("win"));
        Assert.Equal(["Assets/Game/Sound/Building/FightSceneBg.mp3"], App.Sound.Loops);
    }

    private static int PlayCount(string name) => App.Sound.PlayCount(BuildingSoundMgr.GetAssetPath(name));
}
