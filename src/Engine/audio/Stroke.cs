namespace Brackmoor.Engine;

/// <summary>How one note is struck: the seed of its small differences from every other, so that no two hits are alike and a replay is.</summary>
public readonly record struct Stroke(uint Seed)
{
    /// <summary>The stroke of one note of one lap of one performance.</summary>
    public static Stroke Of(int performance, int lap, int note) =>
        new(Mix(Mix((uint)performance) ^ Mix((uint)lap * 0x85EBCA6B) ^ (uint)note * 0xC2B2AE35));

    /// <summary>A number from -1 to 1, the same for the same stroke and index.</summary>
    public float Spread(int index) => Draw(index) / (float)uint.MaxValue * 2 - 1;

    /// <summary>A whole number, the same for the same stroke and index, as the seed of a noise.</summary>
    public uint Draw(int index) => Mix(Seed + (uint)index * 0x9E3779B9);

    // A finaliser that spreads every changed bit across the whole word.
    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352D;
        x ^= x >> 15;
        x *= 0x846CA68B;
        return x ^ (x >> 16);
    }
}
