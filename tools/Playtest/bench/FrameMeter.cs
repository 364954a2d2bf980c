using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>Lists every frame's quads, and notes what the frame cost; what the player does between frames does not count.</summary>
internal sealed class FrameMeter
{
    private List<Cost>? m_costs;
    private long m_began;
    private long m_allocated;

    /// <param name="draw">Draws the quads, as part of the frame.</param>
    public FrameMeter(HeadlessGame game, Action<ReadOnlySpan<Quad>>? draw = null)
    {
        game.Stepping += () => (m_allocated, m_began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.Stepped += () =>
        {
            var quads = game.Host.Draw();
            draw?.Invoke(quads);
            var cost = new Cost(Stopwatch.GetElapsedTime(m_began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - m_allocated);
            m_costs?.Add(cost);
        };
    }

    /// <summary>The costs of the frames that pass during some play.</summary>
    public List<Cost> During(Action play)
    {
        var costs = m_costs = [];
        play();
        m_costs = null;
        return costs;
    }

    public readonly record struct Cost(double Milliseconds, double Bytes);
}
