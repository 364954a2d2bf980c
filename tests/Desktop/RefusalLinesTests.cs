/*
 * Checks how DesktopGame.BoxLines breaks the reason for a refused start into lines for a message
 * box.
 */
using Brackmoor.Desktop;

namespace Brackmoor.Tests;

public sealed class RefusalLinesTests
{
    private const int Widest = 72;

    /// <summary>
    /// The array holds lines that must come out whole. It is empty where only the width and the
    /// full text matter, and it omits the English font list, which is over 72 characters and must
    /// be broken.
    /// </summary>
    public static TheoryData<string, string[]> Reasons => new()
    {
        {
            "找不到中文字体。请安装其中之一：Noto Sans CJK SC、Microsoft YaHei。No Chinese font was found. Install one of: Noto Sans CJK SC, " +
                "Microsoft YaHei, PingFang SC, WenQuanYi Micro Hei. On Debian and Ubuntu: sudo apt-get install fontconfig fonts-noto-cjk",
            ["找不到中文字体。", "请安装其中之一：Noto Sans CJK SC、Microsoft YaHei。", "No Chinese font was found.",
                "On Debian and Ubuntu: sudo apt-get install fontconfig fonts-noto-cjk"]
        },
        {
            "Brackmoor 已经在运行。请先关掉它。",
            ["Brackmoor 已经在运行。", "请先关掉它。"]
        },
        {
            "A sentence of many short words that goes on and on and on well past the width that a line of the box can take.",
            []
        },
        {
            "/a/folder/whose/name/is/far/longer/than/a/line/and/cannot/be/broken/anywhere/between/its/parts/at/all cannot be written.",
            ["/a/folder/whose/name/is/far/longer/than/a/line/and/cannot/be/broken/anywhere/between/its/parts/at/all"]
        },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void TheSystemBoxSaysAllOfItASentenceALineWithinTheWidthOfAScreen(string reason, string[] wholeLines)
    {
        var lines = DesktopGame.BoxLines(reason).Split('\n');

        // A break may take the place of a space, so spaces are ignored; any other character lost,
        // added or moved fails.
        Assert.Equal(reason.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // A line may be too long only if it has no space to break at, like the long folder path.
        Assert.All(lines, line => Assert.True(line.Length <= Widest || !line.Contains(' '), $"Too long: {line}"));
        Assert.All(wholeLines, whole => Assert.Contains(whole, lines));
    }
}
