namespace Brackmoor.Engine;

/// <summary>Emitters that play together around the node's position, the later ones in front; in the world or in the interface.</summary>
public class ParticleEffect(params Emitter[] emitters) : Node
{
    private readonly ParticleStream[] m_streams = Array.ConvertAll(emitters, emitter => new ParticleStream(emitter));
    private double m_time;
    private bool m_isEmitting;

    /// <summary>Whether the effect starts by itself whenever it becomes live.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether the node destroys itself once it has played out.</summary>
    public bool DestroysItself { get; set; }

    /// <summary>Whether particles are still to come or to be seen.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning. Nothing is thrown before the next frame, so the effect may still be moved.</summary>
    public void Play()
    {
        Clear();
        IsPlaying = m_isEmitting = true;
    }

    /// <summary>Throws no more particles; those in flight live on.</summary>
    public void Stop() => m_isEmitting = false;

    /// <summary>Ends the effect at once.</summary>
    public void Clear()
    {
        (m_time, m_isEmitting, IsPlaying) = (0, false, false);
        foreach (var stream in m_streams)
        {
            stream.Clear();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        m_time += Time.Delta;
        IsPlaying = false;
        foreach (var stream in m_streams)
        {
            stream.Expire(m_time);
            if (m_isEmitting)
            {
                stream.Emit(m_time, this);
            }

            IsPlaying |= stream.Count > 0 || (m_isEmitting && m_time < stream.End);
        }

        if (!IsPlaying && DestroysItself)
        {
            Destroy();
        }
    }

    protected override void Draw(DrawList list)
    {
        foreach (var stream in m_streams)
        {
            stream.Draw(list, m_time, this);
        }
    }
}
