namespace Brackmoor.Engine;

/// <summary>Performs a score.</summary>
public static class Synthesiser
{
    /// <summary>Interleaved stereo at the mixer's rate, scaled so that the loudest sample is the score's peak.</summary>
    public static short[] Render(Score score)
    {
        var mix = PlayNotes(score);
        AddRoom(mix, score.Room);
        var length = score.Loops ? WrapTail(mix, 2 * Frames(score.Seconds)) : mix.Length;

        var loudest = float.Epsilon;
        for (var i = 0; i < length; i++)
        {
            loudest = Math.Max(loudest, Math.Abs(mix[i]));
        }

        var samples = new short[length];
        for (var i = 0; i < length; i++)
        {
            samples[i] = (short)(mix[i] / loudest * score.Peak * short.MaxValue);
        }

        return score.Loops ? samples : samples[..((Array.FindLastIndex(samples, sample => sample != 0) + 2) & ~1)];
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    private static float Hertz(int pitch) => 440 * float.Exp2((pitch - 69) / 12f);

    private static float[] PlayNotes(Score score)
    {
        // Music repeats itself: each distinct note is synthesised once.
        var takes = score.Notes.GroupBy(note => (note.Instrument, note.Pitch, note.Length))
            .Select(notes => (Notes: notes, Sound: notes.Key.Instrument.Play(Hertz(notes.Key.Pitch), notes.Key.Length)))
            .ToList();
        var frames = Math.Max(Frames(score.Seconds), takes.Max(take => Frames(take.Notes.Max(note => note.Start)) + take.Sound.Length));
        var mix = new float[2 * (frames + Frames(Reverb.TailSeconds))];
        foreach (var (notes, sound) in takes)
        {
            foreach (var note in notes)
            {
                // No player strikes twice with quite the same force.
                var gain = note.Gain * (1 + 0.07f * (float)Math.Sin(note.Start * 91.7 + note.Pitch));
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var target = mix.AsSpan(2 * Frames(note.Start));
                for (var i = 0; i < sound.Length; i++)
                {
                    target[2 * i] += sound[i] * gain * left;
                    target[2 * i + 1] += sound[i] * gain * right;
                }
            }
        }

        return mix;
    }

    private static void AddRoom(float[] mix, float amount)
    {
        var (left, right) = (new Reverb(spread: 0), new Reverb(spread: 30));
        var rumble = 0f;
        for (var i = 0; i < mix.Length; i += 2)
        {
            // The bass stays dry, or the room would boom.
            var middle = (mix[i] + mix[i + 1]) / 2 + 1e-12f;
            rumble += 0.03f * (middle - rumble);
            mix[i] += amount * left.Next(middle - rumble);
            mix[i + 1] += amount * right.Next(middle - rumble);
        }
    }

    /// <summary>Lays what rings on after the end over the start, so that the loop has no seam.</summary>
    private static int WrapTail(float[] mix, int length)
    {
        for (var i = length; i < mix.Length; i++)
        {
            mix[i % length] += mix[i];
        }

        return length;
    }
}
