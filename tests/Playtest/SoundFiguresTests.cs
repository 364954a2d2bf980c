namespace Brackmoor.Tests;

public sealed class SoundFiguresTests
{
    [Theory]
    [InlineData(997, 0.0, null, 48000, -3.01)] // the standard's own check: full scale in one channel
    [InlineData(1000, -20.0, -20.0, 44100, -20)]
    [InlineData(1000, -23.0, -29.0, 44100, -25.03)]
    [InlineData(1000, -75.0, -75.0, 44100, double.NegativeInfinity)] // under the absolute gate
    public void ASteadyTonesLoudnessIsTheStandardsFigure(double hertz, double left, double? right, int rate, double lufs)
    {
        var meter = new Meter(0, rate);
        Add(meter, rate, hertz, 5, left, right);

        Assert.Equal(lufs, Loudness.Integrated(meter), 0.05);
    }

    [Fact]
    public void SilenceIsGatedOutAndSoIsWhatLiesFarUnderTheRest()
    {
        var meter = new Meter(0, Mixer.SampleRate);
        Add(meter, Mixer.SampleRate, 1000, 10, -20, -20);
        Add(meter, Mixer.SampleRate, 1000, 10, -40, -40);
        Add(meter, Mixer.SampleRate, 1000, 10, null, null);

        Assert.Equal(-20, Loudness.Integrated(meter), 0.1);
        Assert.Equal(-40, Loudness.Momentary(meter, 15 * Mixer.SampleRate), 0.05);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new Meter(0)));
    }

    [Theory]
    // A fourth-order Butterworth: -24 dB an octave under; a tenth of its frequency is lost but for the onset's click.
    [InlineData(997, -25, -23.5)]
    [InlineData(4000, -0.1, 0.01)]
    [InlineData(200, -85, -60)]
    public void ThePeakIsAtFullScaleAndTheHighBandHoldsWhatLiesAbove2Kilohertz(double hertz, double lowestHighBand, double highestHighBand)
    {
        var meter = new Meter(0);
        Add(meter, Mixer.SampleRate, hertz, 2, 0, 0);

        Assert.InRange(20 * Math.Log10(meter.Peak), -0.01, 0);
        Assert.InRange(Meter.Decibels(meter.HighPower) - Meter.Decibels(meter.Power), lowestHighBand, highestHighBand);
    }

    [Theory]
    [InlineData(997, 0, 0, -0.05, 0.01)] // low: the samples find the peak themselves
    [InlineData(11025, 45, -3.01, 0, 0.05)] // a quarter of the rate, half way between: every sample misses the crest by 3 dB
    [InlineData(14700, 0, -1.25, -0.1, 0.1)] // a third: the samples at most at 0.87 of the crest
    public void TheTruePeakIsTheCrestOfTheWaveBetweenTheSamples(double hertz, double phaseDegrees, double samplePeak, double lowest, double highest)
    {
        var samples = new float[2 * Mixer.SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            // It comes in over 10 ms, as no sound starts with a jump: a jump would ring between the samples.
            var rise = Math.Min(1, i / 2 / 441.0);
            samples[i] = (float)(rise * Math.Sin(Math.Tau * hertz * (i / 2) / Mixer.SampleRate + phaseDegrees * Math.PI / 180));
        }

        var (meter, peak) = (new Meter(0), new TruePeak());
        meter.Add(samples);
        peak.Add(samples);

        Assert.InRange(2 * Meter.Decibels(meter.Peak), samplePeak - 0.01, samplePeak + 0.01);
        Assert.InRange(peak.Decibels, lowest - 0.01, highest);
    }

    [Theory]
    [InlineData(new[] { 0.5f, -0.25f, 0, 0 }, new[] { 0.5f, -0.25f }, true)] // a longer silence after it
    [InlineData(new[] { 0.5f, -0.25f, 1e-7f, 1e-7f }, new[] { 0.5f, -0.25f, 0, 0, 0, 0 }, true)] // an inaudible end of echo
    [InlineData(new[] { 0.5f, -0.25f }, new[] { 0.5f, -0.2501f }, false)]
    [InlineData(new[] { 0.5f, -0.25f }, new[] { 0, 0.5f, -0.25f }, false)] // later by a sample
    [InlineData(new[] { 0.5f, -0.25f, 0.01f, 0 }, new[] { 0.5f, -0.25f }, false)] // rings on
    public void AHitRepeatsTheOneBeforeOnlyWhenItIsTheSameSampleForSample(float[] first, float[] second, bool isRepeat)
    {
        var (a, b) = (new Hit("dig", new Meter(0)), new Hit("dig", new Meter(0)));
        a.Add(first);
        b.Add(second);

        Assert.Equal(isRepeat, a.IsLike(b));
        Assert.Equal(isRepeat, b.IsLike(a));
    }

    [Theory]
    [InlineData(0.005, null, 23)] // 40 dB down at 4.6 times the time in which it falls to a third
    [InlineData(0.013, null, 60)]
    [InlineData(0.1, null, 461)]
    [InlineData(0.005, 0.2, 201)] // an echo 30 dB under it, later: it has not died away until that has
    public void AClickHasDiedAwayOnlyWhenItStays40DecibelsUnderItsLoudestMillisecondForGood(double third, double? echo, double milliseconds)
    {
        var samples = new float[2 * Mixer.SampleRate];
        for (var i = 0; i < samples.Length / 2; i++)
        {
            var time = (double)i / Mixer.SampleRate;
            var level = Math.Exp(-time / third) + (time >= echo && time < echo + 0.001 ? 0.03 : 0);
            samples[2 * i] = samples[2 * i + 1] = (float)(level * Math.Sin(Math.Tau * 3000 * time));
        }

        Assert.InRange(1000 * Taps.DecaySeconds(samples), milliseconds - 1.5, milliseconds + 1.5);
    }

    [Theory]
    [InlineData(0.1, 4000, 0.3, 12.04)] // the music's own tone, three times as strong again
    [InlineData(0.01, 3500, 0.1, 20.04)] // another in the octave, ten times the music's
    [InlineData(0.1, 500, 1.0, 0)] // a loud tap outside the octave is not heard in it
    public void ATapsOnsetIsTheLast50MillisecondsOverThe200BeforeInItsOctave(double musicInOctave, double tapHertz, double tap, double decibels)
    {
        // Music at 4 kHz, and louder at 500 Hz, throughout: the octave about 4 kHz hears only the first.
        var (frames, onset) = (Mixer.SampleRate * 3 / 10, (int)(Taps.OnsetSeconds * Mixer.SampleRate));
        var samples = new float[2 * frames];
        for (var i = 0; i < frames; i++)
        {
            var time = (double)i / Mixer.SampleRate;
            var music = musicInOctave * Math.Sin(Math.Tau * 4000 * time) + Math.Sin(Math.Tau * 500 * time);
            var heard = i >= frames - onset ? tap * Math.Sin(Math.Tau * tapHertz * time) : 0;
            samples[2 * i] = samples[2 * i + 1] = (float)((music + heard) / 4);
        }

        Assert.Equal(decibels, Taps.Onset(samples, 4000), 0.5);
    }

    private static void Add(Meter meter, int rate, double hertz, double seconds, double? left, double? right)
    {
        var frames = (int)(seconds * rate);
        var (leftGain, rightGain) = (Gain(left), Gain(right));
        var samples = new float[2 * frames];
        for (var i = 0; i < frames; i++)
        {
            var wave = Math.Sin(Math.Tau * hertz * (meter.Frames + i) / rate);
            (samples[2 * i], samples[2 * i + 1]) = ((float)(leftGain * wave), (float)(rightGain * wave));
        }

        meter.Add(samples);

        static double Gain(double? decibels) => decibels is { } level ? Math.Pow(10, level / 20) : 0;
    }
}
