namespace Brackmoor.Engine;

/// <summary>The value of every channel of every part of a rig at one moment; reused from frame to frame.</summary>
internal sealed class Pose(Rig rig)
{
    private const int Channels = (int)Channel.Alpha + 1;

    private readonly float[] m_values = new float[rig.Parts.Length * Channels];
    private readonly (Matrix3x2 Transform, float Alpha)[] m_placed = new (Matrix3x2, float)[rig.Parts.Length];

    private ref float this[int part, Channel channel] => ref m_values[part * Channels + (int)channel];

    /// <summary>Takes the pose of a clip at a time, or that at rest. Tracks of parts that the rig lacks are passed over.</summary>
    public void Sample(Clip? clip, float time)
    {
        Array.Clear(m_values);
        for (var part = 0; part < rig.Parts.Length; part++)
        {
            this[part, Channel.Scale] = this[part, Channel.ScaleX] = this[part, Channel.ScaleY] = 1;
            this[part, Channel.Alpha] = rig.Parts[part].Alpha;
        }

        foreach (var track in clip?.Tracks ?? [])
        {
            if (rig.IndexOf(track.Part) is >= 0 and var part)
            {
                this[part, track.Channel] = track.Sample(time, rest: this[part, track.Channel]);
            }
        }
    }

    /// <summary>Goes a share of the way to another pose of the same rig, each part turning the shorter way round.</summary>
    public void Blend(Pose other, float share)
    {
        for (var i = 0; i < m_values.Length; i++)
        {
            var gap = other.m_values[i] - m_values[i];
            m_values[i] += share * (i % Channels == (int)Channel.Turn ? MathF.IEEERemainder(gap, 360) : gap);
        }
    }

    public void Draw(DrawList list, Color tint)
    {
        for (var part = 0; part < rig.Parts.Length; part++)
        {
            var above = rig.Parts[part].Parent is >= 0 and var parent ? m_placed[parent] : (Transform: Matrix3x2.Identity, Alpha: 1);
            m_placed[part] = (ToCarrier(part) * above.Transform, Math.Clamp(this[part, Channel.Alpha], 0, 1) * above.Alpha);
        }

        foreach (var piece in rig.Pieces)
        {
            var (transform, alpha) = m_placed[piece.Part];
            list.AddAtOrigin(piece.Picture, transform, tint.WithAlpha(tint.A * alpha));
        }
    }

    // Clips are written y down, like the SVG that they move; the scene is y up.
    private Matrix3x2 ToCarrier(int part)
    {
        var pivot = rig.Parts[part].Pivot;
        var scale = this[part, Channel.Scale] * new Vector2(this[part, Channel.ScaleX], this[part, Channel.ScaleY]);
        var turn = float.DegreesToRadians(-this[part, Channel.Turn]);
        var transform = Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(turn, pivot);
        transform.Translation += new Vector2(this[part, Channel.X], -this[part, Channel.Y]);
        return transform;
    }
}
