using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>The one typeface of all text: the bold face of the first installed family that can write Chinese.</summary>
public static class Fonts
{
    private const float MeasuringSize = 1000;

    /// <summary>Skia keeps 100 KB of a Chinese face for each size that it has met, and a text is painted only once.</summary>
    private const int SizesCached = 16;

    private static readonly string[] s_families = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC", "WenQuanYi Micro Hei"];
    private static readonly Lazy<SKTypeface> s_typeface = new(Find);
    private static readonly ConcurrentDictionary<Rune, float> s_advances = new();

    /// <exception cref="StartupException">No Chinese font is installed.</exception>
    public static SKTypeface Typeface => s_typeface.Value;

    /// <summary>A font without hinting, so that a text keeps its measured width at every scale.</summary>
    public static SKFont Create(float size) => new(Typeface, size)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = Typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
    };

    /// <summary>How far a character moves the pen, in units of the font's size.</summary>
    public static float Advance(Rune character) => s_advances.GetOrAdd(character, static rune =>
    {
        using var font = Create(MeasuringSize);
        return font.MeasureText(rune.ToString()) / MeasuringSize;
    });

    private static SKTypeface Find()
    {
        // Skia itself does not load on a Linux without fontconfig.
        var canSearch = !OperatingSystem.IsLinux() || NativeLibrary.TryLoad("libfontconfig.so.1", out _);
        foreach (var family in canSearch ? s_families : [])
        {
            // A family that is missing silently becomes another one, so the face has to prove itself.
            if (SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face)
            {
                using var font = new SKFont(face);
                if (font.ContainsGlyph('矿'))
                {
                    SKGraphics.SetFontCacheCountLimit(SizesCached);
                    return face;
                }
            }
        }

        // Without such a font the Chinese of this very message cannot be drawn, so it is said in English too.
        throw new StartupException(
            $"找不到中文字体。请安装其中之一：{string.Join("、", s_families)}。" +
            "在 Debian 和 Ubuntu 上：sudo apt-get install fontconfig fonts-noto-cjk。" +
            $"No Chinese font was found. Install one of: {string.Join(", ", s_families)}. " +
            "On Debian and Ubuntu: sudo apt-get install fontconfig fonts-noto-cjk");
    }
}
