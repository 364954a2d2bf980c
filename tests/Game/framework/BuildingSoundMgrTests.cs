/*
 * Checks when the town's and the fight's sounds play, how loud they are and how one music gives
 * way to another. The simpler tests count plays and loops; the others set Mixer.Current, pull
 * samples out of the mixer themselves and measure them, either as a level or against the same
 * score synthesised alone. The mixer is shared by all code that reads Mixer.Current, so those
 * tests put it back to null in a finally block. Listen moves the sound on alone, PlayAndListen the
 * game with it.
 */
namespace Brackmoor.Tests;

public sealed class BuildingSoundMgrTests : GameTest
{
    public BuildingSoundMgrTests() => Game.Launch();

    private static BuildingSoundMgr Sounds => App.soundMgr.buildingSoundMgr;

    [Fact]
    public void DiggingSoundsAtMostOnceASecond()
    {
        // The calls come at 0, 0.3, 0.6, 0.9 and 1.2 s. The first and the last sound, and the
        // three within a second of the first are dropped.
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
        // The same event as before OnLeave, which must now go unheard: the single win counted
        // below belongs to the first one.
        CreateBuildingArgs.Create(new DataBuilding()).Fire(this);
        Sounds.PlayFightSceneBg();
        // Asking again for a music that is already playing must not start a second loop.
        Sounds.PlayFightSceneBg();

        Assert.Equal(1, PlayCount("win"));
        Assert.Equal(["Assets/Game/Sound/Building/FightSceneBg.mp3"], App.Sound.Loops);
    }

    [Theory]
    [InlineData(0.02)] // a way back headless: one frame
    [InlineData(0.5)] // the window's way back, with the town's loading panel
    [InlineData(1.2)]
    public void AStoppedMusicFallsAwayAtOnceAndTheNextCrossesItsTail(double wayBackSeconds)
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            var fight = new List<float>();
            // Collects the fight's music apart from the mix, since the town's music soon sounds
            // over its tail.
            mixer.Listener = (_, path, _, samples) => fight.AddRange(path.Contains(BuildingSoundMgr.FightMusic) ? samples : []);
            Sounds.PlayFightSceneBg();
            // Takes the last of four seconds, when the music has come in fully, as the level that
            // the later ones are set against.
            var before = Level(Listen(mixer, 4)[^(Mixer.SampleRate * Mixer.Channels)..]);
            // From here on the list starts at the stop, so the times given to Seconds are seconds
            // after it.
            fight.Clear();
            Sounds.StopFightSceneBg();
            var mix = Listen(mixer, wayBackSeconds);
            Sounds.OnInit();
            mix = [.. mix, .. Listen(mixer, 3)];

            // The fight's music is on its way out from the stop, and nothing is left of it a few seconds on.
            Assert.InRange(Level(Seconds(fight, 0.4, 0.6)) - before, -12, -4);
            Assert.True(Level(Seconds(fight, 2.5, 3)) - before < -25);
            Assert.Empty(Seconds(fight, 5.5, 6));

            // The town's comes in under it, so that the mix never falls silent on the way.
            Assert.True(LongestUnder(mix, 0.0316f) < Mixer.SampleRate / 10, $"{LongestUnder(mix, 0.0316f)} frames under -30 dBFS");
        }
        finally
        {
            Mixer.Current = null;
        }
    }

    [Fact]
    public void TheTownsMusicEndsWithTheTownEvenWithNoMusicToFollow()
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            Sounds.OnInit();
            var before = Level(Listen(mixer, 4)[^(Mixer.SampleRate * Mixer.Channels)..]);
            Sounds.OnLeave();

            // The loop is off the list at once, although its sound is still falling away in the
            // mixer.
            Assert.Empty(App.Sound.Loops);
            // Leaves out the first 0.6 s after the stop and measures the remaining 0.4 s.
            var soon = Level(Listen(mixer, 1)[(Mixer.SampleRate * Mixer.Channels * 6 / 10)..]) - before;
            Assert.True(soon < -5, $"{soon} dB");
            // The mixer has already moved on by a second, so this is the stretch from 2 to 3 s
            // after the stop.
            Assert.True(Level(Listen(mixer, 2)[(Mixer.SampleRate * Mixer.Channels)..]) - before < -20);
        }
        finally
        {
            Mixer.Current = null;
        }
    }

    [Fact]
    public void AfterAFightTheTownsMusicGoesOnWhereItWasLeft()
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            var heard = new Dictionary<string, double>();
            // Keeps the latest position in each music, by file name.
            mixer.Listener = (_, path, seconds, _) => heard[System.IO.Path.GetFileNameWithoutExtension(path)] = seconds;
            Sounds.OnInit();
            Listen(mixer, 20);
            Sounds.OnLeave();
            Sounds.PlayFightSceneBg();
            Listen(mixer, 30);
            Sounds.StopFightSceneBg();
            Sounds.OnInit();
            // Drops the position noted before the fight, so that the value checked must come from
            // the music's return.
            heard.Clear();
            Listen(mixer, 0.1);

            // The music had played for 20 s. Starting over would give about 0, and running on
            // silently through the fight about 50.
            Assert.InRange(heard[BuildingSoundMgr.TownMusic], 20, 20.2);
        }
        finally
        {
            Mixer.Current = null;
        }

        static void Listen(Mixer mixer, double seconds) => mixer.Read(new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels]);
    }

    [Theory]
    [InlineData(0.8, "win")]
    [InlineData(1.0, "reward")] // it stands over the music by its own level
    [InlineData(0.8, "win", "win")] // the second comes while the first is sounding: the music waits for both
    [InlineData(0.8, "reward", "win")] // the music makes way for the win alone, from its start to its end
    [InlineData(0.8, "win", "reward")]
    public void AFanfareHasTheMusicMakeWayWhileItsNotesLastAndComeBackAsItEnds(double share, params string[] fanfares)
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            (List<float> heard, var performance) = ([], 0);
            mixer.Listener = (id, path, _, samples) =>
            {
                if (path.Contains(BuildingSoundMgr.TownMusic))
                {
                    // The id selects the performance, and the synthesiser needs the same one
                    // further down to produce matching samples.
                    performance = id;
                    heard.AddRange(samples);
                }
            };
            // The town's music starts with the first sample read, so the length of what was heard
            // of it serves as the clock for all the times below.
            Sounds.OnInit();
            PlayAndListen(mixer, 3);
            // Where the music is to make way: from the first win's start to the last win's end, or over the reward if there is none.
            var (ducked, ends) = ((From: double.PositiveInfinity, To: 0.0), 3.0);
            foreach (var fanfare in fanfares)
            {
                ((Action)(fanfare == "win" ? Sounds.PlayWinSound : Sounds.PlayRewardSound))();
                var (starts, end) = (Heard(heard), Heard(heard) + Written(fanfare));
                // A win widens the stretch, and a reward does so only if no win is among the
                // fanfares. Two wins half a second apart thus duck from the first one's start to
                // the second one's end.
                ducked = fanfare == "win" || !fanfares.Contains("win") ? (Math.Min(ducked.From, starts), Math.Max(ducked.To, end)) : ducked;
                ends = Math.Max(ends, end);
                // Short enough for the next fanfare to begin while this one is still sounding.
                PlayAndListen(mixer, 0.5);
            }

            PlayAndListen(mixer, ends + 2 - Heard(heard));

            // The music's own samples, against the same performance of its score alone at an even volume.
            var alone = new float[heard.Count];
            var score = ScoreReader.Read(Package.Current.ReadAllText("Assets/Game/Sound/Building/BuildingSceneBgm.score")!);
            new Synthesiser(score, performance: performance).Read(alone);
            // The third second, after the music has come in and before any fanfare, gives the gain
            // that counts as 1.
            var before = Gain(heard, alone, 2, 3);
            // The margins at both ends leave out the moments in which the volume is still moving.
            Assert.Equal(share, Gain(heard, alone, ducked.From + 0.1, ducked.To - 0.05) / before, 0.03);
            Assert.Equal(1, Gain(heard, alone, ends + 0.3, ends + 2) / before, 0.02);
        }
        finally
        {
            Mixer.Current = null;
        }

        static double Heard(List<float> heard) => heard.Count / (double)(Mixer.SampleRate * Mixer.Channels);

        static double Written(string name) =>
            ScoreReader.Read(Package.Current.ReadAllText($"Assets/Game/Sound/Building/{name}.score")!).Seconds;

        static double Gain(List<float> heard, float[] alone, double from, double to)
        {
            // Rounds to whole frames before multiplying by the channels, so that a stretch cannot
            // begin in the middle of a frame.
            var (first, count) = ((int)(from * Mixer.SampleRate) * Mixer.Channels, (int)((to - from) * Mixer.SampleRate) * Mixer.Channels);
            return Math.Sqrt(heard.Skip(first).Take(count).Sum(x => x * x) / alone.Skip(first).Take(count).Sum(x => x * x));
        }
    }

    [Fact]
    public void EverySoundIsPlayedAtTheVolumeThatItsCallerAsksFor()
    {
        var mixer = Mixer.Current = new Mixer();
        try
        {
            var heard = new Dictionary<int, (string Path, List<float> Samples)>();
            // Finds the performance's entry or makes it on its first samples, then adds to it. Two
            // plays of one sound have different ids and stay apart.
            mixer.Listener = (id, path, _, samples) =>
                (heard.TryGetValue(id, out var sound) ? sound : heard[id] = (path, [])).Samples.AddRange(samples);
            Sounds.OnInit();
            // Gives the music 1.5 s to itself, because Gain measures it from 1.1 to 1.5 s and a
            // win would turn it down.
            Listen(mixer, 1.5);
            Sounds.PlayBtnSound();
            Sounds.PlayDigSound();
            Sounds.PlayWinSound();
            Sounds.PlaySound("reward", volume: 0.3f);
            Sounds.PlaySound("click", volume: 0.6f);
            Listen(mixer, 2);
            Sounds.OnLeave();
            Sounds.PlayFightSceneBg();
            Listen(mixer, 1.5);

            // Against the same performance of each score alone: music at a half, the effects at what was asked.
            var volumes = heard.OrderBy(sound => sound.Key).Select(sound => Math.Round(Gain(sound.Key, sound.Value.Path, sound.Value.Samples), 2));
            Assert.Equal([0.5, 1, 1, 1, 0.3, 0.6, 0.5], volumes);
        }
        finally
        {
            Mixer.Current = null;
        }

        static double Gain(int id, string path, List<float> samples)
        {
            var score = ScoreReader.Read(Package.Current.ReadAllText(System.IO.Path.ChangeExtension(path, ".score"))!);
            var alone = new float[samples.Count];
            // Dividing by the score played alone at full volume cancels the notes' own loudness
            // and leaves the volume asked for.
            new Synthesiser(score, performance: id).Read(alone);

            // A music comes in over its first second, and is measured when it has, before any fanfare.
            var (from, count) = path.Contains("Bg") ? (Mixer.SampleRate * Mixer.Channels * 11 / 10, Mixer.SampleRate * Mixer.Channels * 4 / 10) : (0, samples.Count);
            return Math.Sqrt(samples.Skip(from).Take(count).Sum(x => x * x) / alone.Skip(from).Take(count).Sum(x => x * x));
        }
    }

    private void PlayAndListen(Mixer mixer, double seconds)
    {
        // The small bound absorbs the rounding left by repeated subtraction, which could otherwise
        // add a frame.
        for (var left = seconds; left > 1e-6; left -= HeadlessGame.SmoothFrame)
        {
            // Steps the game by one frame before reading that frame's sound, so that volume
            // changes made by the game's updates fall at the right time in the samples.
            Game.Step();
            mixer.Read(new float[(int)Math.Round(HeadlessGame.SmoothFrame * Mixer.SampleRate) * Mixer.Channels]);
        }
    }

    private static float[] Listen(Mixer mixer, double seconds)
    {
        var mix = new float[(int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels];
        // Reads blocks of 1024 frames, with a shorter last one, so the mixer is asked for small
        // pieces as in playing.
        for (var at = 0; at < mix.Length; at += 1024 * Mixer.Channels)
        {
            mixer.Read(mix.AsSpan(at, Math.Min(1024 * Mixer.Channels, mix.Length - at)));
        }

        return mix;
    }

    private static double Level(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        // Mean power in decibels: a steady 0.5 has a mean square of 0.25 and gives -6 dB. The
        // bounds keep silence and an empty span at -300 dB instead of dividing by zero or taking
        // the logarithm of zero.
        return 10 * Math.Log10(Math.Max(sum / Math.Max(1, samples.Length), 1e-30));
    }

    /// <summary>
    /// A stretch beyond the end of the samples comes back short or empty and does not throw.
    /// </summary>
    private static float[] Seconds(List<float> samples, double from, double to) =>
        [.. samples.Skip((int)(from * Mixer.SampleRate) * Mixer.Channels).Take((int)((to - from) * Mixer.SampleRate) * Mixer.Channels)];

    /// <returns>The most frames in a row with both sides under the level.</returns>
    private static int LongestUnder(float[] mix, float level)
    {
        // Steps through the mix in pairs, so it expects two channels. One side at or above the
        // level ends the run; a level of 0.0316 is -30 dBFS.
        var (longest, run) = (0, 0);
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            run = Math.Abs(mix[i]) < level && Math.Abs(mix[i + 1]) < level ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    private static int PlayCount(string name) => App.Sound.PlayCount(BuildingSoundMgr.GetAssetPath(name));
}
