namespace Brackmoor.Playtest;

/// <summary>Loudness as broadcasters measure it (ITU-R BS.1770-4): K-weighted power in 400 ms blocks, gated, in LUFS.</summary>
public static class Loudness
{
    /// <summary>Blocks overlap by three quarters.</summary>
    private const int BlockSegments = 40;
    private const int StepSegments = 10;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The first stage of the weighting, a shelf for the head's effect; the standard's analogue design at any rate.</summary>
    public static Biquad Head(double rate)
    {
        const double Hertz = 1681.974450955533, Gain = 3.999843853973347, Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var vh = Math.Pow(10, Gain / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / Q + k * k;
        return new((vh + vb * k / Q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / Q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>The second stage, a high-pass that leaves out what is felt rather than heard.</summary>
    public static Biquad Rumble(double rate)
    {
        const double Hertz = 38.13547087602444, Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var a0 = 1 + k / Q + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    public static double OfPower(double power) => -0.691 + Meter.Decibels(power);

    /// <summary>Integrated loudness: the blocks above -70 LUFS, then those within 10 LU of their mean; -inf if none.</summary>
    public static double Integrated(Meter meter)
    {
        var blocks = new List<double>();
        for (var start = 0; start + BlockSegments <= meter.Powers.Count; start += StepSegments)
        {
            blocks.Add(Mean(meter.Powers, start));
        }

        var audible = blocks.FindAll(block => OfPower(block) > AbsoluteGate);
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = OfPower(audible.Average()) + RelativeGate;
        return OfPower(audible.FindAll(block => OfPower(block) > gate).Average());
    }

    /// <summary>The momentary loudness: that of the 400 ms from the frame on.</summary>
    public static double Momentary(Meter meter, long frame) => Level(meter, frame, BlockSegments * Meter.SegmentSeconds);

    /// <summary>The loudness, ungated, of the seconds from the frame on.</summary>
    public static double Level(Meter meter, long frame, double seconds) => OfPower(Power(meter, frame, seconds));

    /// <summary>The mean weighted power of the seconds from the frame on.</summary>
    public static double Power(Meter meter, long frame, double seconds)
    {
        var segments = (int)Math.Round(seconds / Meter.SegmentSeconds);
        return Enumerable.Range(0, segments).Average(i => meter.PowerAt(frame + (long)i * meter.SegmentFrames));
    }

    /// <summary>The frame at which the loudest 400 ms of a short sound begins.</summary>
    public static long LoudestBlock(Meter meter)
    {
        var best = 0;
        for (var start = 1; start + BlockSegments <= Math.Max(meter.Powers.Count, BlockSegments); start++)
        {
            best = Mean(meter.Powers, start) > Mean(meter.Powers, best) ? start : best;
        }

        return meter.StartFrame + (long)best * meter.SegmentFrames;
    }

    private static double Mean(IReadOnlyList<double> powers, int start)
    {
        var sum = 0.0;
        for (var i = start; i < start + BlockSegments; i++)
        {
            sum += i < powers.Count ? powers[i] : 0;
        }

        return sum / BlockSegments;
    }
}
