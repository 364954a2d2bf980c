namespace Brackmoor.Engine;

/// <summary>A change spread over scaled time; it dies with its node.</summary>
public sealed class Tween
{
    private static readonly List<Tween> s_running = [];

    private readonly Node m_target;
    private readonly float m_duration;
    private readonly Func<Action<float>> m_begin;
    private Action<float>? m_apply;
    private Action? m_completed;
    private Ease m_ease = Ease.OutQuad;
    private double m_time;
    private int m_loops = 1;
    private bool m_isYoyo;

    static Tween() => Statics.OnReset(s_running.Clear);

    /// <param name="target">The node that the tween belongs to.</param>
    /// <param name="duration">Seconds for one pass.</param>
    /// <param name="begin">Runs after the delay to read the starting value; gives what applies a progress from 0 to 1.</param>
    internal Tween(Node target, float duration, Func<Action<float>> begin)
    {
        (m_target, m_duration, m_begin) = (target, duration, begin);
        s_running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public Tween Delayed(float seconds)
    {
        m_time = -seconds;
        return this;
    }

    public Tween Eased(Ease ease)
    {
        m_ease = ease;
        return this;
    }

    /// <summary>Runs the tween a number of times, -1 for ever; a yo-yo runs every second pass backwards.</summary>
    public Tween Looped(int passes = -1, bool yoyo = false)
    {
        (m_loops, m_isYoyo) = (passes, yoyo);
        return this;
    }

    public Tween Then(Action completed)
    {
        m_completed += completed;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Kill() => IsRunning = false;

    internal static void KillAll(Node node, bool withDescendants)
    {
        foreach (var tween in s_running)
        {
            tween.IsRunning &= !(withDescendants ? tween.m_target.IsWithin(node) : tween.m_target == node);
        }
    }

    internal static void RunFrame()
    {
        // A tween begun by another's callback waits for the next frame.
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            Guard.Run(s_running[i], static tween => tween.Advance());
        }

        s_running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Advance()
    {
        IsRunning &= !m_target.IsDestroyed;
        m_time += Time.Delta;
        if (!IsRunning || m_time < 0)
        {
            return;
        }

        var passes = m_duration > 0 ? m_time / m_duration : Math.Max(1, m_loops);
        var isDone = m_loops >= 0 && passes >= m_loops;
        var pass = isDone ? m_loops - 1 : (long)passes;
        var t = isDone ? 1 : (float)(passes - pass);
        IsRunning = !isDone;
        (m_apply ??= m_begin())(m_ease.Apply(m_isYoyo && pass % 2 == 1 ? 1 - t : t));
        if (isDone)
        {
            m_completed?.Invoke();
        }
    }
}
