namespace Brackmoor.Engine;

/// <summary>One channel of a room's echo: damped delay lines side by side, then smeared by all-pass filters.</summary>
internal sealed class Reverb(int spread)
{
    /// <summary>After this long the echo has died away.</summary>
    public const float TailSeconds = 1.8f;

    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;

    // Lengths in samples that share no factor, so that no two echoes keep coinciding.
    private readonly Delay[] m_walls = Delays(spread, 1123, 1249, 1361, 1481, 1597, 1723);
    private readonly Delay[] m_diffusers = Delays(spread, 563, 347, 211);

    public float Next(float input)
    {
        var echo = 0f;
        foreach (var wall in m_walls)
        {
            var heard = wall.Oldest;
            wall.Muffled = float.Lerp(heard, wall.Muffled, Damping);
            // The tiny offset keeps a dying echo out of the denormal numbers, on which processors crawl.
            wall.Push(input + Feedback * wall.Muffled + 1e-12f);
            echo += heard;
        }

        foreach (var diffuser in m_diffusers)
        {
            var heard = diffuser.Oldest;
            var fed = echo + 0.6f * heard;
            diffuser.Push(fed);
            echo = heard - 0.6f * fed;
        }

        return echo * 0.25f;
    }

    /// <summary>Silences the room, as if it were new.</summary>
    public void Clear()
    {
        foreach (var wall in m_walls)
        {
            wall.Clear();
        }

        foreach (var diffuser in m_diffusers)
        {
            diffuser.Clear();
        }
    }

    private static Delay[] Delays(int spread, params int[] lengths) => Array.ConvertAll(lengths, length => new Delay(length + spread));

    private sealed class Delay(int length)
    {
        private readonly float[] m_line = new float[length];
        private int m_position;

        public float Muffled { get; set; }
        public float Oldest => m_line[m_position];

        public void Clear()
        {
            Array.Clear(m_line);
            (m_position, Muffled) = (0, 0);
        }

        public void Push(float sample)
        {
            m_line[m_position] = sample;
            m_position = m_position + 1 < m_line.Length ? m_position + 1 : 0;
        }
    }
}
