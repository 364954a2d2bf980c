/*
 * Writes the 44-byte header field by field and then the samples, which relies on BinaryWriter
 * being little-endian, as WAV requires.
 */
namespace Brackmoor.Playtest;

/// <summary>Writes interleaved stereo samples at the mixer's rate as a 16-bit WAV file.</summary>
internal static class Wave
{
    public static void Write(string file, float[] stereo)
    {
        using var writer = new BinaryWriter(File.Create(file));
        var bytes = stereo.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes: 4 samples make 8 bytes of data and a size of
        // 44.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * Mixer.Channels * sizeof(short));
        writer.Write((short)(Mixer.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in stereo)
        {
            // Clamping before the cast stops loud samples from wrapping round: 1.5 becomes 32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}
