using Brackmoor.Desktop;

namespace Brackmoor.Tests;

public sealed class DeviceTwinsTests
{
    /// <summary>Each row is a stream of presses (D) and releases (U) of the left button, as X reported them in the real window:
    /// from the mouse (m) or from the pointer that it drives (p), at the server's millisecond and a pixel.</summary>
    [Theory]
    [InlineData("a held click, its reports side by side", "Dm4905535@5 Dp4905535@5 Um4905685@5 Up4905685@5", "D U")]
    [InlineData("a quick click under a window manager, the pointer's reports after", "Dm4851778@5 Um4851778@5 Dp4851778@5 Up4851778@5", "D U")]
    [InlineData("the pointer reporting first", "Dp7@5 Dm7@5 Up9@5 Um9@5", "D U")]
    [InlineData("a double click while the server stalled, under a window manager: one millisecond for all",
        "Dm4908008@5 Um4908008@5 Dm4908008@5 Um4908008@5 Dp4908008@5 Up4908008@5 Dp4908008@5 Up4908008@5", "D U D U")]
    [InlineData("a double click while the server stalled, with no window manager",
        "Dm8@5 Dp8@5 Um8@5 Up8@5 Dm8@5 Dp8@5 Um8@5 Up8@5", "D U D U")]
    [InlineData("a double click 60 ms apart under a window manager", "Dm0@5 Um12@5 Dp0@5 Up12@5 Dm72@5 Um84@5 Dp72@5 Up84@5", "D U D U")]
    [InlineData("a server that reports each click once, from the pointer", "Dp0@5 Up12@5 Dp72@5 Up84@5", "D U D U")]
    [InlineData("a server that reports each click once, a double click while it stalled", "Dm8@5 Um8@5 Dm8@5 Um8@5", "D U D U")]
    [InlineData("clicks at two places in one millisecond", "Dm3@5 Um3@5 Dm3@9 Um3@9 Dp3@5 Up3@5 Dp3@9 Up3@9", "D U D U")]
    public void EachPressAndReleaseComesToTheGameOnce(string stream, string reports, string passed)
    {
        var twins = new DeviceTwins();
        List<string> through = [];
        foreach (var report in reports.Split(' '))
        {
            var (time, pixel) = (uint.Parse(report[2..report.IndexOf('@')]), float.Parse(report[(report.IndexOf('@') + 1)..]));
            if (twins.Passes(new DeviceTwins.Report(report[0] == 'D', time, pixel, 7, Source: 4), isFromPointer: report[1] == 'p'))
            {
                through.Add(report[..1]);
            }
        }

        Assert.True(passed == string.Join(' ', through), stream);
    }
}
