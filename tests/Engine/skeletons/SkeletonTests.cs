/*
 * Plays hand-written clips on a tiny doll and checks where its parts are drawn, which events fire
 * and what the parser rejects. s_rig and s_clips are parsed once and shared, while each test gets
 * its own m_doll on the canvas. Tests move time with Play and Advance or through host steps, then
 * read the result from the drawn quads by way of Shown and AssertAt. The drawing counts y
 * downwards and the figure upwards, so -60 in the SVG is 60 in an expected position.
 */
namespace Brackmoor.Tests;

public class SkeletonTests : HostTest
{
    // The flag is drawn first but carried by the arm, which in turn hangs from the body.
    private static readonly Rig s_rig = Rig.Parse("Doll.asset", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -200 200 200" stroke-width="0" data-muzzle="-50,-100">
          <defs><circle id="dot" r="5"/></defs>
          <g id="flag" data-pivot="0,0" data-follows="arm" opacity="0"><use href="#dot" x="-80" y="-100"/></g>
          <g id="body" data-pivot="0,0">
            <rect x="-10" y="-100" width="20" height="100"/>
            <g id="arm" data-pivot="0,-100"><use href="#dot" transform="translate(0 -60) scale(2)"/></g>
          </g>
        </svg>
        """);

    /// <summary>
    /// The included idle sets body x to 99 and y to -3. The amendment replaces the x track and
    /// leaves y alone, which puts the arm's dot at 60 + 3 = 63. The two events are written out of
    /// order on purpose, and the track for the missing tail must do no harm.
    /// </summary>
    private static readonly ClipSet s_clips = Parse("""
        include ../Shared/Base.clips
        clip swing 1
            event 0.8 Late 7 0.5
            event 0.2 Early
            arm turn 1:90:linear
            flag alpha 0.5:1:step
            tail turn 45   # the doll has none
        clip circled 1
            arm turn 350
        amend idle
            body x sway 0 10 every 0.5 from 0.25
        """);

    private readonly Skeleton m_doll = new() { Clips = s_clips, Rig = s_rig };

    public SkeletonTests() => Stage.RootCanvas.Add(m_doll);

    [Theory]
    [InlineData("idle", 0, 10, 63)]
    [InlineData("idle", 2.25f, 0, 63)]
    [InlineData("swing", 0, 0, 60)]
    [InlineData("swing", 1 / 3f, -20, 65.36f)]
    [InlineData("swing", 5, -40, 100)]
    public void PartsFollowTheirClipAndTheirCarriers(string clip, float time, float x, float y)
    {
        m_doll.Play(clip);
        m_doll.Advance(time);
        AssertAt("arm", x, y);
    }

    [Fact]
    public void AHiddenPartShowsOnCueInItsOwnLayer()
    {
        m_doll.Play("swing");
        m_doll.Advance(0.49f);
        // The flag's step to full opacity comes at 0.5, so just before that it is not drawn at
        // all.
        Assert.Equal(["Doll.asset#body", "Doll.asset#arm"], Shown());
        m_doll.Advance(1);
        Assert.Equal(["Doll.asset#flag", "Doll.asset#body", "Doll.asset#arm"], Shown());
        // The flag rests 80 to the left of the arm's pivot, and the quarter turn carries it to 80
        // above: 100 + 80.
        AssertAt("flag", 0, 180);
        m_doll.Visible = false;
        Assert.Empty(Shown());
    }

    [Fact]
    public void ACrossFadeTurnsTheShortWayRound()
    {
        m_doll.Play("circled");
        m_doll.CrossFade("swing", 0.002f);
        m_doll.Advance(0.001f);
        // 350 degrees counts as -10, so halfway to swing the arm stands near -5. The long way
        // round would pass 175 and lift the dot to about 140.
        AssertAt("arm", 3.42f, 60.15f);
    }

    [Theory]
    [InlineData(false, "Early Late end")]
    [InlineData(true, "Early Late end Early Late end Early")]
    public void EventsAndEndsComeInOrderHoweverLongTheFrame(bool loop, string expected)
    {
        List<string> heard = [];
        m_doll.EventReached += passed => heard.Add(passed.Text);
        m_doll.Completed += _ => heard.Add("end");
        m_doll.Play("swing", loop);
        // Two steps of 0.02 seconds at this speed make 2.48 seconds of a clip one second long: two
        // full rounds and then Early at 0.2 in the third.
        m_doll.Speed = 62;
        Step(2);
        Assert.Equal(expected, string.Join(' ', heard));
        // Late was written first but has index 1, since events are kept in order of time.
        Assert.Equal(new ClipEvent(0.8f, "Late", 7, 0.5f), m_doll.Clip?.Events[1]);
    }

    [Fact]
    public void AHandlerThatStartsAnotherClipCutsTheOldOneShort()
    {
        var heard = 0;
        m_doll.EventReached += _ =>
        {
            heard++;
            m_doll.Play("idle");
        };
        m_doll.Play("swing");
        m_doll.Advance(3);
        m_doll.Play("somersault");
        // The rest of the three seconds is neither spent on swing, so Late stays silent, nor
        // passed on to idle. An unknown clip name leaves idle playing and logs an error.
        Assert.Equal((1, "idle", 0), (heard, m_doll.Clip?.Name, m_doll.ClipTime));
        Assert.Contains("somersault", Assert.Single(Errors));
    }

    [Fact]
    public void TheMuzzleIsMirroredWithTheFigureAndMeasuredInWorldUnits()
    {
        Stage.World.Add(m_doll);
        (m_doll.Position, m_doll.Scale) = (new Vector2(3, 1), new Vector2(-2, 2));
        // The muzzle lies at (-50, 100) in the figure. The scale makes that (100, 200), a hundred
        // units make one world unit, and adding the position gives (3 + 1, 1 + 2).
        Assert.Equal(new Vector2(4, 3), m_doll.MuzzlePosition);
    }

    [Fact]
    public void PlayingAndDrawingAllocateNothing()
    {
        Host.Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_doll.CrossFade("circled", 0.5f, loop: true);
        // Two seconds cover both the half-second fade and the wrap of the looping clip.
        for (var i = 0; i < 20; i++)
        {
            m_doll.Advance(0.1f);
            Host.Draw();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("arm turn 5", "line 1: Tracks and events belong under a clip.")]
    [InlineData("clip a 1\narm spin 5", "line 2: 'spin' is not a channel.")]
    [InlineData("clip a 1\narm turn 0.5:1 0.2:3", "line 2: The keys are not in time order.")]
    [InlineData("clip a 1\nevent 2 Hit", "line 2: The event lies outside the clip.")]
    [InlineData("clip a 0 loop", "line 1: '0' is not a length of time.")]
    [InlineData("include Lost.clips", "line 1: There is no file 'Dolls/Lost.clips'.")]
    public void AMistakeInAClipFileIsReportedWithItsLine(string text, string expected) =>
        Assert.Equal($"Dolls/Doll.controller, {expected}", Assert.Throws<FormatException>(() => Parse(text)).Message);

    /// <summary>
    /// The reader knows one path, so "../Shared/Base.clips" has to be resolved against the folder
    /// Dolls first; null stands for a file that does not exist.
    /// </summary>
    private static ClipSet Parse(string text) => ClipSet.Parse(
        "Dolls/Doll.controller", text, path => path == "Shared/Base.clips" ? "clip idle 1 loop\n body y -3\n body x 99" : null);

    private string?[] Shown() => [.. Host.Draw().ToArray().Select(quad => quad.Picture?.Name)];

    private void AssertAt(string part, float x, float y)
    {
        var quad = Host.Draw().ToArray().Single(quad => quad.Picture?.Name == $"Doll.asset#{part}");
        // The transform maps the unit square onto the screen, so (0.5, 0.5) is the middle of the
        // picture. Single above fails when the part is hidden.
        var centre = Vector2.Transform(new Vector2(0.5f), quad.Transform) - m_doll.ScreenPosition;
        Assert.Equal(x, centre.X, tolerance: 0.05);
        Assert.Equal(y, centre.Y, tolerance: 0.05);
    }
}
