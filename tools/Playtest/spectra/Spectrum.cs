/*
 * Cuts a mono sound into overlapping windowed frames and turns each into power per frequency bin.
 * The constructor does all the work: it runs Transform on each frame, keeps the result in Frames
 * and adds it to a running total per bin. The summary figures read just that total, through
 * Energy, so they describe the sound as a whole and not a moment of it.
 */
namespace Brackmoor.Playtest;

/// <summary>The short-time spectra of a mono sound, and the figures that describe its colour.</summary>
public sealed class Spectrum
{
    public const int Size = 2048;
    public const int Hop = 512;
    public const float BinHertz = (float)Mixer.SampleRate / Size;

    // A sine at full scale, seen through the Hann window, peaks at a quarter of the frame's length.
    private const double FullScale = Size / 4.0;

    private static readonly double[] s_window = [.. Enumerable.Range(0, Size).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / Size))];

    private readonly double[] m_total = new double[Size / 2 + 1];

    public Spectrum(float[] mono)
    {
        var (real, imaginary) = (new double[Size], new double[Size]);
        // Frames start every 512 samples and overlap by three quarters. The last ones run past the
        // end and are filled with zeros: 2049 samples give 5 frames, and an empty sound gives
        // none.
        for (var start = 0; start < mono.Length; start += Hop)
        {
            // Both buffers are reused, so each frame must overwrite them fully, the imaginary part
            // with zeros.
            for (var i = 0; i < Size; i++)
            {
                (real[i], imaginary[i]) = (start + i < mono.Length ? mono[start + i] * s_window[i] : 0, 0);
            }

            Transform(real, imaginary);
            // Real input has a mirrored spectrum, so bins 0 to Size / 2 hold all of it.
            var frame = new float[m_total.Length];
            for (var bin = 0; bin < frame.Length; bin++)
            {
                var power = (real[bin] * real[bin] + imaginary[bin] * imaginary[bin]) / (FullScale * FullScale);
                frame[bin] = (float)power;
                m_total[bin] += power;
            }

            Frames.Add(frame);
        }
    }

    /// <summary>Power in each bin of each frame, 1 for a sine at full scale.</summary>
    public List<float[]> Frames { get; } = [];

    /// <summary>
    /// The mean bin frequency weighted by power: equal power in bins 10 and 30 alone gives the
    /// frequency of bin 20.
    /// </summary>
    public double CentroidHertz => Enumerable.Range(0, m_total.Length).Sum(bin => bin * BinHertz * m_total[bin]) / Energy(0, double.MaxValue);

    /// <summary>The energy between two frequencies against the whole, in dB.</summary>
    public double ShareDb(double low, double high = double.MaxValue) => Meter.Decibels(Energy(low, high) / Energy(0, double.MaxValue));

    /// <summary>The centre of the loudest octave band from 31.5 Hz up.</summary>
    public double LoudestBandHertz => Enumerable.Range(0, 10).Select(octave => 31.5 * Math.Pow(2, octave))
        .MaxBy(centre => Energy(centre / Math.Sqrt(2), centre * Math.Sqrt(2)));

    /// <summary>
    /// Takes in the low edge and leaves out the high one, so that adjoining bands do not count a
    /// shared bin twice.
    /// </summary>
    private double Energy(double low, double high)
    {
        var sum = 0.0;
        for (var bin = (int)Math.Ceiling(low / BinHertz); bin < m_total.Length && bin * BinHertz < high; bin++)
        {
            sum += m_total[bin];
        }

        return sum;
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(double[] real, double[] imaginary)
    {
        // The length must be a power of two, as halving and doubling below rely on it.
        var n = real.Length;
        // Puts the samples in bit-reversed order, with j counting upward from its top bit. For n =
        // 8, indices 1 and 4 swap, as do 3 and 6; i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        // Joins transforms of half the length into whole ones, pass by pass. The result is not
        // divided by n; FullScale accounts for that.
        for (var length = 2; length <= n; length <<= 1)
        {
            var (stepReal, stepImaginary) = (Math.Cos(-Math.Tau / length), Math.Sin(-Math.Tau / length));
            for (var start = 0; start < n; start += length)
            {
                var (turnReal, turnImaginary) = (1.0, 0.0);
                for (var k = 0; k < length / 2; k++)
                {
                    // Element b is written first, because it still needs the old value of a.
                    var (a, b) = (start + k, start + k + length / 2);
                    var oddReal = real[b] * turnReal - imaginary[b] * turnImaginary;
                    var oddImaginary = real[b] * turnImaginary + imaginary[b] * turnReal;
                    (real[b], imaginary[b]) = (real[a] - oddReal, imaginary[a] - oddImaginary);
                    (real[a], imaginary[a]) = (real[a] + oddReal, imaginary[a] + oddImaginary);
                    (turnReal, turnImaginary) = (turnReal * stepReal - turnImaginary * stepImaginary, turnReal * stepImaginary + turnImaginary * stepReal);
                }
            }
        }
    }
}
