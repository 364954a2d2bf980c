/*
 * Draws a finished Spectrum into a bitmap and saves it as a PNG. Write fills the plot pixel by
 * pixel, then lays the title, frequency lines, time marks and a colour scale over or around it.
 * Hertz and Row convert between pixel rows and frequencies and are each other's inverse, so a mark
 * falls on the sound it names. Heat colours both the plot and its scale, which keeps the two in
 * agreement.
 */
using SkiaSharp;

namespace Brackmoor.Playtest;

/// <summary>Paints a spectrum over time as a PNG: time across, frequency up on a log scale, level as colour.</summary>
internal static class Spectrogram
{
    private const int Height = 480;
    private const int MaxWidth = 1800;
    private const float Lowest = 30;
    private const float Highest = 20000;
    private const float Floor = -96;
    private const int Left = 64;
    private const int Top = 40;
    private const int Right = 110;
    private const int Bottom = 36;

    private static readonly float[] s_marks = [50, 100, 200, 500, 1000, 2000, 4000, 6000, 10000, 20000];

    // From silence to full scale: black, deep blue, purple, red, orange, yellow, white.
    private static readonly SKColor[] s_heat =
        [new(0, 0, 0), new(20, 10, 90), new(110, 20, 140), new(200, 40, 70), new(240, 120, 20), new(250, 220, 60), new(255, 255, 255)];

    public static void Write(string file, string title, Spectrum spectrum)
    {
        var frames = spectrum.Frames;
        // From 900 to 1800 frames each column is one frame; a shorter sound repeats frames across
        // columns, and a longer one packs several into a column.
        var width = Math.Clamp(frames.Count, 900, MaxWidth);
        using var bitmap = new SKBitmap(Left + width + Right, Top + Height + Bottom);
        using var canvas = new SKCanvas(bitmap);
        // Clearing must come first: the canvas and SetPixel write to the same bitmap, so a later
        // Clear would wipe the plot.
        canvas.Clear(new SKColor(24, 26, 32));
        // With 3600 frames in 1800 columns, column 5 takes frames 10 and 11. With 450 in 900,
        // columns 10 and 11 both take frame 5, because the end is held to at least one past the
        // start.
        for (var x = 0; x < width; x++)
        {
            // A column shows the loudest of its frames, so that a short hit stays visible in a long piece.
            var (first, last) = (x * frames.Count / width, Math.Max(x * frames.Count / width + 1, (x + 1) * frames.Count / width));
            for (var y = 0; y < Height; y++)
            {
                // Rows count downward, so the row's lower edge, y + 1, gives the lower frequency.
                var (low, high) = (Hertz(y + 1) / Spectrum.BinHertz, Hertz(y) / Spectrum.BinHertz);
                // A row spans about 0.4 Hz at the bottom and 270 Hz at the top, so low rows can
                // share one bin while high rows show the strongest of theirs.
                var (fromBin, toBin) = ((int)Math.Round(low), Math.Max((int)Math.Round(low), (int)Math.Round(high)));
                var power = 0f;
                for (var frame = first; frame < last; frame++)
                {
                    for (var bin = fromBin; bin <= toBin && bin < frames[frame].Length; bin++)
                    {
                        power = Math.Max(power, frames[frame][bin]);
                    }
                }

                bitmap.SetPixel(Left + x, Top + y, Heat((float)Meter.Decibels(power)));
            }
        }

        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var line = new SKPaint { Color = new SKColor(255, 255, 255, 70), StrokeWidth = 1 };
        canvas.DrawText(title, Left, 24, SKTextAlign.Left, font, ink);
        foreach (var mark in s_marks)
        {
            var y = Top + Row(mark);
            canvas.DrawLine(Left - 4, y, Left + width, y, line);
            canvas.DrawText(mark >= 1000 ? $"{mark / 1000:0}k" : $"{mark:0}", Left - 8, y + 5, SKTextAlign.Right, font, ink);
        }

        var seconds = frames.Count * Spectrum.Hop / (double)Mixer.SampleRate;
        // Sparser marks for longer sounds keep the labels apart: 10 s gets one a second, 60 s one
        // every five.
        var step = seconds > 120 ? 20 : seconds > 30 ? 5 : seconds > 8 ? 1 : 0.5;
        for (var at = 0.0; at <= seconds; at += step)
        {
            var x = Left + (float)(at / seconds * width);
            canvas.DrawLine(x, Top + Height, x, Top + Height + 5, ink);
            canvas.DrawText($"{at:0.#}s", x, Top + Height + 22, SKTextAlign.Center, font, ink);
        }

        // The colour scale, in dB against a sine at full scale.
        for (var y = 0; y < Height; y++)
        {
            using var band = new SKPaint { Color = Heat(Floor * y / Height) };
            canvas.DrawRect(Left + width + 20, Top + y, 18, 1, band);
        }

        // Uses the same linear mapping as the bands beside it: -48 dB lands on row 240 of 480.
        for (var level = 0; level >= Floor; level -= 12)
        {
            canvas.DrawText($"{level} dB", Left + width + 44, Top + level / Floor * Height + 5, SKTextAlign.Left, font, ink);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// Row 0 is 20000 Hz, row 480 is 30 Hz, and the middle row 240 is their geometric mean, about
    /// 775 Hz.
    /// </summary>
    private static float Hertz(int row) => Lowest * MathF.Pow(Highest / Lowest, 1 - row / (float)Height);

    private static float Row(float hertz) => Height * (1 - MathF.Log(hertz / Lowest) / MathF.Log(Highest / Lowest));

    private static SKColor Heat(float decibels)
    {
        // Levels outside -96 to 0 dB take the end colours. -40 dB gives 3.5, halfway between red
        // and orange: (220, 80, 45).
        var at = Math.Clamp(1 - decibels / Floor, 0, 1) * (s_heat.Length - 1);
        // The lower index stops one short of the last colour so that below + 1 exists; at 0 dB the
        // share is then 1, which is pure white.
        var (below, share) = ((int)Math.Min(at, s_heat.Length - 2), at - (int)Math.Min(at, s_heat.Length - 2));
        var (a, b) = (s_heat[below], s_heat[below + 1]);
        return new SKColor(Mix(a.Red, b.Red), Mix(a.Green, b.Green), Mix(a.Blue, b.Blue));

        byte Mix(byte from, byte to) => (byte)(from + (to - from) * share);
    }
}
