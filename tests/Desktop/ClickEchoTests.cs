/*
 * Plays written streams of button events through a ClickEcho and compares the ones it lets pass
 * with the expected letters.
 */
using Brackmoor.Desktop;

namespace Brackmoor.Tests;

public sealed class ClickEchoTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>Each row is a stream of presses (D) and releases (U) of the left button, at the milliseconds and pixels given.</summary>
    [Theory]
    [InlineData("the echo of a quick click, as a window manager passes it on", "D0@5 U0.1@5 D0.3@5 U0.35@5", "D U")]
    [InlineData("a triple echo", "D0@5 U0.1@5 D0.3@5 U0.35@5 D0.5@5 U0.6@5", "D U")]
    [InlineData("a fast double click", "D0@5 U40@5 D90@5 U130@5", "D U D U")]
    [InlineData("a press 3 ms after a long press ends, which no finger makes", "D0@5 U300@5 D303@5 U340@5", "D U")]
    [InlineData("two quick clicks at once at two places", "D0@5 U0.1@5 D0.3@9 U0.35@9", "D U D U")]
    [InlineData("a press after an echo is a new click", "D0@5 U0.1@5 D0.3@5 U0.35@5 D200@5 U210@5", "D U D U")]
    public void AClickComesToTheGameOnce(string stream, string events, string passed)
    {
        // Each row needs its own filter, because what passes depends on the events before it.
        var echo = new ClickEcho();
        List<string> through = [];
        foreach (var item in events.Split(' '))
        {
            var (at, pixel) = (double.Parse(item[1..item.IndexOf('@')]), float.Parse(item[(item.IndexOf('@') + 1)..]));
            // Stamps are in nanoseconds and start at 1000 ms, so D90 becomes 1,090,000,000 and D0
            // is not zero.
            var time = (ulong)(at * Millisecond) + 1000 * Millisecond;
            // The last argument stays at 7, so only the pixel after the @ tells two places apart.
            if (item[0] == 'D' ? echo.PassesPress(time, pixel, 7) : echo.PassesRelease(time, pixel, 7))
            {
                through.Add(item[..1]);
            }
        }

        Assert.True(passed == string.Join(' ', through), stream);
    }
}
