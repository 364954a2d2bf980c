using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Brackmoor.Engine;

/// <summary>The game's one source of chance, so that a seed and the same taps replay a game.</summary>
public static class Rng
{
    private static Random s_random = Unseeded();

    static Rng() => Statics.OnReset(() => s_random = Unseeded());

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => s_random.NextSingle();

    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its minimum.</summary>
    public static int Range(int min, int max) => max > min ? s_random.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A new id. The clock is mixed in, so that a restart with the same seed does not repeat the ids in the saved game.</summary>
    public static Guid NewGuid()
    {
        ReadOnlySpan<long> source = [s_random.NextInt64(), s_random.NextInt64(), Clock.Now.Ticks];
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(MemoryMarshal.AsBytes(source), hash);

        // The version and variant bits of a random UUID.
        hash[6] = (byte)(hash[6] & 0x0F | 0x40);
        hash[8] = (byte)(hash[8] & 0x3F | 0x80);
        return new Guid(hash[..16], bigEndian: true);
    }

    private static Random Unseeded() => new(RandomNumberGenerator.GetInt32(int.MaxValue));
}
