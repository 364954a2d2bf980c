/*
 * Drives the guide engine with a fake trigger and a fake command, and checks the order of guides,
 * what is saved and how steps end. The main test parses two small tables, then raises a flag and
 * taps so that one step follows another. Flag and Say talk to the test through static fields,
 * which Begin empties before it starts a new engine. The other tests try the saved record, a
 * button command, the test scene and the highlight mask without Begin.
 */
using System.Text;

namespace Brackmoor.Tests;

public sealed class GuideEngineTests : GameTest
{
    /// <summary>
    /// Guide 3 has no steps and its own trigger is not raised, so its JumpTrigger is what brings it
    /// to an end.
    /// </summary>
    private const string Guides = "Id\tTrigger\tCommonParam\tRequireGuideId\tJumpTrigger\n"
        + "1\tFlag:go\t\t0\t\n"
        + "2\tFlag:go\t\t1\t\n"
        + "3\tFlag:never\t\t2\tFlag:go\n";

    /// <summary>
    /// In step 11, #1 picks entry 1, counted from 0, of "unused;hello", so the line said is hello.
    /// Step 11 is also the only key step, from which guide 1 resumes.
    /// </summary>
    private const string Steps = "Id\tGuideID\tTrigger\tCommand\tCommonParam\tRequireStepId\tKeyFrame\n"
        + "11\t1\tFlag:go\tSay:#1\tunused;hello\t0\ttrue\n"
        + "12\t1\tFlag:go\tSay:middle\t\t11\tfalse\n"
        + "13\t1\tFlag:go\tSay:bye\t\t12\tfalse\n"
        + "21\t2\tFlag:go\tSay:second\t\t0\tfalse\n";

    private static readonly HashSet<string> s_flags = [];
    private static readonly List<string> s_said = [];

    private static event Action? FlagsChanged;

    [Fact]
    public void GuidesRunInOrderResumeAfterTheirKeyStepAndStayFinished()
    {
        Begin();
        Assert.Empty(s_said);
        Raise("go");
        Player.Tap("10,10");
        Player.Tap("10,10");
        Assert.Equal(["hello", "middle", "bye"], s_said);

        // The two taps ended steps 11 and 12, but bye was still waiting, so guide 1 is unfinished.
        // The new engine resumes after key step 11 and therefore says middle a second time.
        Begin();
        Raise("go");
        // Three taps end middle, bye and second; the fourth finds no line left to end.
        for (var tap = 0; tap < 4; tap++)
        {
            Player.Tap("10,10");
        }

        Assert.Equal(["middle", "bye", "second"], s_said);
        Assert.Equal("|guidekey_1:11|guide_1:1|guide_2:1|guide_3:1", Prefs.GetString("DataRecord"));

        Begin();
        Raise("go");
        Assert.Empty(s_said);
    }

    [Theory]
    [InlineData("a|b", "1")]
    [InlineData("a:b", "1")]
    [InlineData("a", "1|2")]
    public void TheRecordRefusesWhatItCouldNotReadBack(string key, string value)
    {
        Game.LaunchEngine();
        // A colon is accepted in a value but refused in a key, while a bar is refused in both.
        DataRecord.S.SetString("time", "12:30");
        Assert.Throws<ArgumentException>(() => DataRecord.S.SetString(key, value));
        DataRecord.S.AddInt("count", 2);
        DataRecord.S.Save();

        Game.LaunchEngine();
        var record = DataRecord.S;
        Assert.Equal(("12:30", 2, "none"), (record.GetString("time"), record.GetInt("count"), record.GetString(key, "none")));
    }

    [Fact]
    public void AButtonCommandEndsItsStepOnTheLastClickNeeded()
    {
        Game.Launch();
        var panel = Stage.RootCanvas.Add(new Button { SortingOrder = int.MaxValue }.Sized(300, 300));
        var guide = new Guide(7);
        var command = new GuideButtonCommand { guideStep = new GuideStep(guide, new TDGuideStep { id = 71, guideID = 7 }) };
        command.SetParam([new Found(panel), "3"]);
        command.StartCommand(0, 71);

        Player.Tap(panel);
        Player.Tap(panel);
        Assert.False(GuideMgr.S.IsGuideFinish(7));
        Player.Tap(panel);
        Assert.True(GuideMgr.S.IsGuideFinish(7));
    }

    [Fact]
    public void TheTestSceneOpensItsPanelAndStartsTheGuidesAfterThreeSeconds()
    {
        Game.LaunchEngine();
        TDGuideTable.Parse(Table("Id\tTrigger\n5\t\n"));
        Launcher.Launch(Game.Host, new LaunchOptions(GameOptions.TestBuild, Entrance: typeof(ProcedureTestScene)));
        // The waits of 2.9 and 0.2 seconds put the checks on either side of the three-second mark.
        // Guide 5 has no trigger and no steps, so starting the guides is enough to finish it.
        Player.Wait(2.9);
        Assert.Same(Player.Find("ConfirmBtn"), UINodeFinder.FindTransformInPanel("TestPanel", "ConfirmBtn"));
        Assert.False(GuideMgr.S.IsGuideFinish(5));

        Player.Wait(0.2);
        Assert.True(GuideMgr.S.IsGuideFinish(5));
    }

    [Fact]
    public void TheSpotlightLiesJustInsideItsTargetAndEndsAtTheEdgeOfItsList()
    {
        Game.LaunchEngine();
        var target = new Widget(200, 1000);
        Stage.RootCanvas.Add(new ScrollView(target).Sized(400, 400));
        var mask = Stage.RootCanvas.Add(new GuideHighlightMask { target = target });
        Game.Step();

        // The width is the target's 200 less 4. The height is first cut from 1000 to the list's
        // 400 and then loses 10.
        Assert.Equal(196, mask.First.Rect.Width, 0.1);
        Assert.Equal(390, mask.First.Rect.Height, 0.1);
    }

    // A table file has three header lines; the column names serve for all of them.
    private static byte[] Table(string text)
    {
        var names = text[..(text.IndexOf('\n') + 1)];
        return Encoding.UTF8.GetBytes(names + names + text);
    }

    private static void Raise(string flag)
    {
        s_flags.Add(flag);
        FlagsChanged?.Invoke();
    }

    /// <summary>
    /// Leaves the saved record alone, so a second call in the same test resumes where the first
    /// engine stopped.
    /// </summary>
    private void Begin()
    {
        s_flags.Clear();
        s_said.Clear();
        // Drops the listeners of the previous engine, which would otherwise still answer Raise.
        FlagsChanged = null;
        Game.LaunchEngine();
        TDGuideTable.Parse(Table(Guides));
        TDGuideStepTable.Parse(Table(Steps));
        GuideMgr.S.RegisterGuideTrigger(typeof(Flag));
        GuideMgr.S.RegisterGuideCommand(typeof(Say));
        GuideMgr.S.StartGuideTrack();
    }

    private sealed class Found(Node node) : IUINodeFinder
    {
        public Node FindNode(bool search) => node;
    }

    private sealed class Flag : ITrigger
    {
        private string m_name = "";
        private Action? m_tell;

        public bool isReady => s_flags.Contains(m_name);

        public void SetParam(object?[] param) => m_name = $"{param[0]}";

        /// <summary>
        /// The delegate is kept in m_tell because Stop has to remove the same instance. A flag that
        /// is already up is not reported here and shows only in isReady.
        /// </summary>
        public void Start(Action<bool, ITrigger> listener) => FlagsChanged += m_tell = () => listener(isReady, this);

        public void Stop() => FlagsChanged -= m_tell;
    }

    /// <summary>Says its line, and is done at the next touch.</summary>
    private sealed class Say : AbstractGuideCommand
    {
        private string m_line = "";
        private long m_startFrame;

        public override void SetParam(object?[] param) => m_line = $"{param[0]}";

        protected override void OnStart()
        {
            m_startFrame = Time.Frame;
            s_said.Add(m_line);
        }

        protected override void OnUpdate(float deltaTime)
        {
            // The frame check keeps the touch that ended the previous step from also ending this
            // one when both fall in the same frame.
            if (Input.WentUp && Time.Frame > m_startFrame)
            {
                FinishStep();
            }
        }
    }
}
