using System.Collections;

namespace Brackmoor.Engine;

/// <summary>A resumable per-frame task: it yields null to wait a frame, or another task to wait for that.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> m_steps = new();

    internal Routine(Node owner, IEnumerator steps)
    {
        Owner = owner;
        m_steps.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }

    internal long LastFrame { get; private set; }

    public void Stop() => IsRunning = false;

    internal void Resume()
    {
        LastFrame = Time.Frame;
        try
        {
            while (IsRunning && m_steps.TryPeek(out var step))
            {
                if (!step.MoveNext())
                {
                    m_steps.Pop();
                }
                else if (step.Current is IEnumerator inner)
                {
                    m_steps.Push(inner);
                }
                else
                {
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        IsRunning = false;
    }
}

/// <summary>Runs the routines of all nodes.</summary>
public static class Routines
{
    private static readonly List<Routine> s_running = [];

    static Routines() => Statics.OnReset(s_running.Clear);

    /// <summary>Runs the task up to its first yield now, then once a frame until it ends or its owner stops being live.</summary>
    public static Routine StartRoutine(this Node owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        s_running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>A task that lasts for a span of scaled time.</summary>
    public static IEnumerator Wait(float seconds)
    {
        for (var end = Time.Now + seconds; Time.Now < end;)
        {
            yield return null;
        }
    }

    public static void StopAll(Node owner)
    {
        foreach (var routine in s_running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal static void RunFrame()
    {
        for (var i = 0; i < s_running.Count; i++)
        {
            // A late callback may start a routine on a node that is already hidden.
            if (!s_running[i].Owner.IsLive)
            {
                s_running[i].Stop();
            }
            else if (s_running[i].LastFrame < Time.Frame)
            {
                s_running[i].Resume();
            }
        }

        s_running.RemoveAll(static routine => !routine.IsRunning);
    }
}
