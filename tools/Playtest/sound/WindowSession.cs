using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>
/// Plays the sound session in the real window, in real time, as the game's own frames come: the town with its clicks and a reward,
/// and the same fights as headless, each with its way back. It notes on standard error when the music changes, in seconds of the
/// window's clock and of the sound heard.
/// </summary>
internal sealed class WindowSession(Recording recording, TextWriter notes) : Node
{
    private const double TownSecondsFirst = 30;
    private const double LookSeconds = 4;
    private const double LongestFight = 300;

    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly List<string> m_gates = [.. Player.Gates];
    private IEnumerator<Func<bool>>? m_script;
    private Func<bool> m_waiting = () => true;
    private string m_loops = "";
    private string m_scene = "";
    private string m_phase = "";

    /// <summary>Whether the session came to its end, rather than the window being closed.</summary>
    public bool IsDone { get; private set; }

    protected override void OnFrame()
    {
        Note();
        if (m_script is null && Modes.Current is null)
        {
            PassGates();
            return;
        }

        m_script ??= Script().GetEnumerator();
        while (m_waiting())
        {
            if (!m_script.MoveNext())
            {
                IsDone = true;
                GameHost.Current.Quit();
                Destroy();
                return;
            }

            m_waiting = m_script.Current;
        }
    }

    private static bool IsInTown() =>
        Modes.IsShowing(Scenes.BUILDING_GAME) && !App.UI.Forms.Any(form => form is LoadingPanel) && Stage.Find("InventoryBtn") is Button;

    private static Func<bool> Until(Func<bool> condition, double seconds, string what)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => condition() || (Stopwatch.GetTimestamp() > deadline ? throw new PlaytestException($"Waited in vain for {what}.") : false);
    }

    private static Func<bool> For(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => Stopwatch.GetTimestamp() >= end;
    }

    /// <summary>Presses a button as a finger would, click and all.</summary>
    private static void Press(string name)
    {
        var button = Stage.LiveNodes().OfType<Button>().LastOrDefault(button => button.Name == name && button.IsInteractable)
            ?? throw new PlaytestException($"There is no button '{name}' to press.");
        button.Click();
    }

    private IEnumerable<Func<bool>> Script()
    {
        yield return Until(IsInTown, 60, "the town");
        yield return For(TownSecondsFirst / 2);
        foreach (var button in new[] { "InventoryBtn", "PeopleBtn" })
        {
            Press(button);
            yield return For(LookSeconds);
            Press("CloseBtn");
            yield return For(LookSeconds);
        }

        GetRewardPanel.Open([new RewardItemData(ERewardType.Item, 102, 5)]);
        yield return For(LookSeconds);
        Press("ContinueBtn");
        yield return For(TownSecondsFirst / 2);

        foreach (var (monster, team, won) in SoundSession.LaterFights.Prepend((SoundSession.Beatable, BusyTown.Team, true)))
        {
            SoundSession.StartFight(monster, team);
            yield return Until(() => App.UI.Forms.Any(form => form is FightSuccessPanel or FightFailedPanel), LongestFight, "the fight's end");
            if (App.UI.Forms.Any(form => form is FightSuccessPanel) != won)
            {
                throw new PlaytestException($"The fight against {monster} was meant to be {(won ? "won" : "lost")}.");
            }

            yield return For(LookSeconds);
            Press(won ? "GoOnBtn" : "GiveupBtn");
            yield return Until(IsInTown, 60, "the town");
            yield return For(SoundSession.TownSecondsBetween / 2);
            Press("InventoryBtn");
            yield return For(LookSeconds);
            Press("CloseBtn");
            yield return For(SoundSession.TownSecondsBetween / 2);
        }
    }

    private void PassGates()
    {
        if (m_gates.Select(gate => Stage.Find(gate)).OfType<Button>().FirstOrDefault() is { } open)
        {
            m_gates.RemoveAll(gate => gate == open.Name);
            open.Click();
        }
    }

    /// <summary>Notes each change of the music, of the scene and of the fight's phase.</summary>
    private void Note()
    {
        var loops = string.Join(" + ", App.Sound.Loops.Select(Recording.NameOf));
        var procedure = App.Procedure.CurrentProcedure;
        var scene = (procedure?.GetType().Name ?? "") + (LoadingPanel.Current is null ? "" : " loading");
        var phase = procedure is ProcedureFightGame fight ? $"{fight.Phase}" : "";
        if ((loops, scene, phase) != (m_loops, m_scene, m_phase))
        {
            (m_loops, m_scene, m_phase) = (loops, scene, phase);
            notes.WriteLine($"{m_clock.Elapsed.TotalSeconds,8:F2} s clock {recording.Seconds,8:F2} s heard: {scene} {phase} music [{loops}]");
        }
    }
}
