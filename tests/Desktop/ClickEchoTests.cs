using Brackmoor.Desktop;

namespace Brackmoor.Tests;

public sealed class ClickEchoTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>Each row is a stream of presses (D) and releases (U) of the left button, at the milliseconds and pixels given.</summary>
    /// <remarks>Times after "X:" are the X server's, from clicks in the real window under a window manager, and go through its clock.</remarks>
    [Theory]
    [InlineData("the echo of a quick click, as a window manager passes it on", "D0@5 U0.1@5 D0.3@5 U0.35@5", "D U")]
    [InlineData("the echo by the server's time: the copy has the click's own millisecond", "X: D655783@5 U655783@5 D655783@5 U655783@5", "D U")]
    [InlineData("the copy timed before the release that it follows", "X: D660372@5 U660373@5 D660372@5 U660373@5", "D U")]
    [InlineData("a double click 60 ms apart, read in one poll after the game stalled", "X: D502081@5 U502081@5 D502141@5 U502141@5", "D U D U")]
    [InlineData("a double click as the server's clock wraps", "X: D4294967200@5 U4294967260@5 D24@5 U80@5", "D U D U")]
    [InlineData("an echo as the server's clock wraps", "X: D4294967295@5 U0@5 D4294967295@5 U0@5", "D U")]
    [InlineData("a triple echo", "D0@5 U0.1@5 D0.3@5 U0.35@5 D0.5@5 U0.6@5", "D U")]
    [InlineData("a fast double click", "D0@5 U40@5 D90@5 U130@5", "D U D U")]
    [InlineData("a press 3 ms after a long press ends, which no finger makes", "D0@5 U300@5 D303@5 U340@5", "D U")]
    [InlineData("two quick clicks at once at two places", "D0@5 U0.1@5 D0.3@9 U0.35@9", "D U D U")]
    [InlineData("a press after an echo is a new click", "D0@5 U0.1@5 D0.3@5 U0.35@5 D200@5 U210@5", "D U D U")]
    public void AClickComesToTheGameOnce(string stream, string events, string passed)
    {
        var (echo, server) = (new ClickEcho(), events.StartsWith("X: ") ? new ServerClock() : null);
        List<string> through = [];
        foreach (var item in events.Replace("X: ", "").Split(' '))
        {
            var (at, pixel) = (double.Parse(item[1..item.IndexOf('@')]), float.Parse(item[(item.IndexOf('@') + 1)..]));
            var time = server?.Follow((uint)at) ?? (ulong)(at * Millisecond) + 1000 * Millisecond;
            if (item[0] == 'D' ? echo.PassesPress(time, pixel, 7) : echo.PassesRelease(time, pixel, 7))
            {
                through.Add(item[..1]);
            }
        }

        Assert.True(passed == string.Join(' ', through), stream);
    }
}
