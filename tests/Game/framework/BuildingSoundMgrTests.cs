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
    public void AMusicThatIsStoppedPlaysOnUntilTheNextOneComesToCrossIt()
    {
        const string Fight = "Assets/Game/Sound/Building/FightSceneBg.mp3";
        Sounds.PlayFightSceneBg();
        Sounds.StopFightSceneBg();

        // The town is still loading: the fight's music goes on, and gives way to the town's as it comes.
        Player.Wait(1.5);
        Assert.Equal([Fight], App.Sound.Loops);
        Sounds.OnInit();
        Assert.Equal(["Assets/Game/Sound/Building/BuildingSceneBgm.mp3"], App.Sound.Loops);

        // With nothing to follow, it fades out by itself.
        Sounds.OnLeave();
        Player.Wait(3.5);
        Assert.Empty(App.Sound.Loops);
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

    [Fact]
    public void AFanfareHasTheMusicMakeWayForAWhile()
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            (List<float> heard, var performance) = ([], 0);
            mixer.Listener = (id, path, _, samples) =>
            {
                if (path.Contains(BuildingSoundMgr.TownMusic))
                {
                    performance = id;
                    heard.AddRange(samples);
                }
            };
            Sounds.OnInit();
            PlayAndListen(mixer, 3);
            Sounds.PlayWinSound();
            PlayAndListen(mixer, 5);

            // The music's own samples, against the same performance of its score alone at an even volume.
            var alone = new float[heard.Count];
            var score = ScoreReader.Read(Package.Current.ReadAllText("Assets/Game/Sound/Building/BuildingSceneBgm.score")!);
            new Synthesiser(score, performance: performance).Read(alone);
            var before = Gain(heard, alone, 2);
            Assert.Equal(0.5, Gain(heard, alone, 4) / before, 0.03);
            Assert.Equal(1, Gain(heard, alone, 7) / before, 0.03);
        }
        finally
        {
            Mixer.Current = null;
        }

        static double Gain(List<float> heard, float[] alone, int second)
        {
            var (from, count) = (second * Mixer.SampleRate * Mixer.Channels, Mixer.SampleRate * Mixer.Channels);
            return Math.Sqrt(heard.Skip(from).Take(count).Sum(x => x * x) / alone.Skip(from).Take(count).Sum(x => x * x));
        }
    }

    private void PlayAndListen(Mixer mixer, double seconds)
    {
        for (var left = seconds; left > 1e-6; left -= HeadlessGame.SmoothFrame)
        {
            Game.Step();
            mixer.Read(new float[(int)Math.Round(HeadlessGame.SmoothFrame * Mixer.SampleRate) * Mixer.Channels]);
        }
    }

    private static int PlayCount(string name) => App.Sound.PlayCount(BuildingSoundMgr.GetAssetPath(name));
}
