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

    [Fact]
    public void AfterAFightTheTownsMusicGoesOnWhereItWasLeft()
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            var heard = new Dictionary<string, double>();
            mixer.Listener = (_, path, seconds, _) => heard[System.IO.Path.GetFileNameWithoutExtension(path)] = seconds;
            Sounds.OnInit();
            Listen(mixer, 20);
            Sounds.OnLeave();
            Sounds.PlayFightSceneBg();
            Listen(mixer, 30);
            Sounds.StopFightSceneBg();
            Sounds.OnInit();
            heard.Clear();
            Listen(mixer, 0.1);

            Assert.InRange(heard[BuildingSoundMgr.TownMusic], 20, 20.2);
        }
        finally
        {
            Mixer.Current = null;
        }

        static void Listen(Mixer mixer, double seconds) => mixer.Read(new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels]);
    }

    private static int PlayCount(string name) => App.Sound.PlayCount(BuildingSoundMgr.GetAssetPath(name));
}
