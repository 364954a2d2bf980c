namespace Brackmoor.Playtest;

/// <summary>A second-order filter section in the transposed direct form II, its coefficients divided by a0.</summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double m_z1;
    private double m_z2;

    /// <summary>A high-pass with a flat pass band; two in a row with Q 0.5412 and 1.3066 make a fourth-order Butterworth.</summary>
    public static Biquad HighPass(double hertz, double q, double rate)
    {
        var w = Math.Tau * hertz / rate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var a0 = 1 + alpha;
        return new((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    /// <summary>A low-pass with a flat pass band, paired as the high-pass is.</summary>
    public static Biquad LowPass(double hertz, double q, double rate)
    {
        var w = Math.Tau * hertz / rate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var a0 = 1 + alpha;
        return new((1 - cos) / 2 / a0, (1 - cos) / a0, (1 - cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Next(double x)
    {
        var y = b0 * x + m_z1;
        m_z1 = b1 * x - a1 * y + m_z2;
        m_z2 = b2 * x - a2 * y;
        return y;
    }
}
