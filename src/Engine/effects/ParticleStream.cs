/*
 * Keeps one emitter's particles from birth to death and draws them. Each frame the effect first
 * expires the dead, then emits what has come due, both by its own clock, and drawing works out
 * each look from the particle's age. The running count of thrown particles decides what is due,
 * when each was born and which colour it gets, so it must restart together with the clock.
 */
using System.Runtime.InteropServices;

namespace Brackmoor.Engine;

/// <summary>The living particles of one emitter in one effect.</summary>
internal sealed class ParticleStream(Emitter emitter)
{
    // Particles have their own chance, so that a change of looks never changes how a seeded game plays.
    private static uint s_chance;

    private readonly Picture? m_picture = Assets.Picture(emitter.Sprite);
    /// <summary>
    /// Room for the burst plus what the rate can keep alive at once: burst 10, rate 20 and a
    /// longest life of 1 give 32.
    /// </summary>
    private readonly List<Particle> m_particles = new(emitter.Burst + (int)(emitter.Rate * emitter.Life.Max) + 2);
    private int m_thrown;

    static ParticleStream() => Statics.OnReset(() => s_chance = 0);

    public int Count => m_particles.Count;

    /// <summary>The effect's time after which nothing more is thrown.</summary>
    public float End => emitter.Delay + (emitter.Rate > 0 ? emitter.Duration : 0);

    public void Clear()
    {
        m_particles.Clear();
        m_thrown = 0;
    }

    public void Expire(double time)
    {
        // Compacts in place and keeps the order of birth; the write index never passes the one
        // being read, so no unread particle is overwritten.
        var particles = CollectionsMarshal.AsSpan(m_particles);
        var kept = 0;
        foreach (ref readonly var particle in particles)
        {
            if (time - particle.Born < particle.Life)
            {
                particles[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(m_particles, kept);
    }

    /// <summary>Throws all that have come due by the effect's time, each born at its exact moment.</summary>
    public void Emit(double time, Node effect)
    {
        // With delay 0.5, burst 3 and rate 10, time 0.75 gives 3 + (int)2.5 = 5 due.
        var due = time < emitter.Delay ? 0 : emitter.Burst + (int)(emitter.Rate * Math.Min(time - emitter.Delay, emitter.Duration));
        for (; m_thrown < due; m_thrown++)
        {
            // In that example, indices 3 and 4 are born at 0.6 and 0.7, however late the frame
            // comes.
            var born = emitter.Delay + (m_thrown < emitter.Burst ? 0 : (m_thrown - emitter.Burst + 1.0) / emitter.Rate);
            var life = emitter.Life.At(Chance());
            // After a long frame a particle may already have lived out its life; it is skipped but
            // still counts as thrown.
            if (time - born < life)
            {
                m_particles.Add(NewParticle(born, life, effect.WorldPosition));
            }
        }
    }

    public void Draw(DrawList list, double time, Node effect)
    {
        if (m_picture is null)
        {
            return;
        }

        var toUnitWidth = Matrix3x2.CreateScale(1 / m_picture.Size.X);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            var age = (float)(time - particle.Born);
            var placement = toUnitWidth * particle.Placement(emitter, age);
            if (emitter.LeftBehind)
            {
                // Placement is relative to where the effect is now, so the birthplace is added as
                // seen from there, converted from local units to pixels.
                placement.Translation += effect.WorldToLocal(particle.Origin) / list.State.PixelSize;
            }

            list.AddAtOrigin(m_picture, placement, particle.Tint(emitter, age), emitter.Additive);
        }
    }

    private static float Chance()
    {
        s_chance = s_chance * 747796405 + 2891336453;
        // The shift leaves 24 bits, which a float holds exactly, so the result is at least 0 and
        // always below 1.
        return (((s_chance >> 15 ^ s_chance) * 277803737) >> 8) / (float)(1 << 24);
    }

    private Particle NewParticle(double born, float life, Vector2 origin)
    {
        // A burst shares the fan out evenly, since pure chance leaves it lopsided.
        var place = m_thrown < emitter.Burst ? (m_thrown + Chance()) / emitter.Burst : Chance();
        // With direction 90, spread 60 and burst 3, the first particle heads between 60 and 80
        // degrees.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(emitter.Direction + (place - 0.5f) * emitter.Spread));
        var heading = new Vector2(cos, sin);
        var start = emitter.Offset + emitter.Area * new Vector2(Chance() - 0.5f, Chance() - 0.5f) + heading * emitter.Radius.At(Chance());
        return new Particle(born, life, start, heading * emitter.Speed.At(Chance()), emitter.Colors[m_thrown % emitter.Colors.Count])
        {
            Origin = origin,
            Size = emitter.Size.At(Chance()),
            Angle = emitter.Angle.At(Chance()),
            Spin = emitter.Spin.At(Chance()),
            Flutter = emitter.Flutter.At(Chance()),
        };
    }
}
