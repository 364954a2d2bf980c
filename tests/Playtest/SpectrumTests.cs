/*
 * Feeds Spectrum one-second sines from Tone and checks its centroid, its share of energy above a
 * frequency, its loudest band and its level against values worked out by hand.
 */
using Brackmoor.Playtest;

namespace Brackmoor.Tests;

public class SpectrumTests
{
    /// <summary>
    /// With amplitudes of 0.4 and 0.8 the energies stand 1 to 4, so 500 and 4000 Hz give (500 + 4 ×
    /// 4000) / 5 = 3300 Hz, and the 4/5 above 2 kHz is -0.97 dB.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1000, double.NegativeInfinity, 1008)]
    [InlineData(500, 4000, 3300, -0.97, 4032)]
    [InlineData(100, 8000, 6400, -0.97, 8064)]
    public void ATonesColourIsWhereItsEnergyIs(double low, double high, double centroid, double above2k, double band)
    {
        // The high tone, when there is one, at twice the level of the low.
        var sound = Tone(low, 0.4).Zip(Tone(high, high > 0 ? 0.8 : 0), (a, b) => a + b).ToArray();
        var spectrum = new Spectrum(sound);

        Assert.InRange(spectrum.CentroidHertz, centroid * 0.97, centroid * 1.03);
        // For the lone tone the lower bound stays minus infinity, so any leakage under -40 dB
        // passes.
        Assert.InRange(spectrum.ShareDb(2000), above2k - 0.3, double.IsInfinity(above2k) ? -40 : above2k + 0.3);
        Assert.Equal(band, spectrum.LoudestBandHertz, 1);
    }

    [Fact]
    public void ASineAtFullScaleReadsNearlyNoughtDecibels()
    {
        var frame = new Spectrum(Tone(1000, 1)).Frames[4];

        Assert.InRange(Meter.Decibels(frame.Max()), -1.5, 0.1);
    }

    private static float[] Tone(double hertz, double level) =>
        [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => (float)(level * Math.Sin(Math.Tau * hertz * i / Mixer.SampleRate)))];
}
