namespace Brackmoor.Tests;

public sealed class SoundVerbTests : IDisposable
{
    private readonly string m_file = System.IO.Path.Combine(Directory.CreateTempSubdirectory("brackmoor-").FullName, "session.wav");

    public void Dispose() => Directory.Delete(System.IO.Path.GetDirectoryName(m_file)!, recursive: true);

    [Fact]
    public void TheSessionPlaysThroughAndEveryFigureIsMeasured()
    {
        var printed = new StringWriter();
        var verb = new SoundVerb();
        verb.Run(new Arguments([m_file], verb.Usage), printed);

        var figures = Figures.Read(printed.ToString()).ToDictionary();
        string[] names = ["lufs", "peak_dbfs", "true_peak_dbtp", "high_band_db", "town_lufs", "fight_lufs", "dig_repeats", "gap_ms",
            "click_under_reward_lu", "click_under_win_lu", "duck_dip_lu", "seam_db", "mix_cpu_percent"];
        Assert.All(names, name => Assert.True(double.IsFinite(figures.GetValueOrDefault(name, double.NaN)), printed.ToString()));
        Assert.All(["click", "dig", "win", "reward"], name => Assert.Contains($"margin_{name}_db", figures.Keys));
        Assert.All(["click", "dig", "win", "reward"], name => Assert.Contains($"momentary_{name}_lufs", figures.Keys));

        // Ways back from many fights, and no hole on any of them.
        Assert.InRange(figures["gap_ms"], 0, 100);

        // Every clean tap stands out of the music as it strikes, and is gone before it could be heard as a note; every victory of a
        // real fight stands over the fight's music, and not so far that it startles.
        Assert.InRange(figures["tap_onset_db"], 8, 40);
        Assert.InRange(figures["tap_decay_ms"], 1, 80);
        Assert.InRange(figures["win_over_fight_lu"], 4, 8);
        Assert.InRange(figures["win_over_fight_lu.most"], 4, 8);
        Assert.True(printed.ToString().Split("s into the fight's music").Length > 5, printed.ToString());
        var seconds = double.Parse(printed.ToString().Split("seconds of sound ")[1]);
        var frames = (new FileInfo(m_file).Length - 58) / (2 * sizeof(float));
        Assert.InRange(frames, (seconds - 0.001) * Mixer.SampleRate, (seconds + 0.001) * Mixer.SampleRate);
    }
}
