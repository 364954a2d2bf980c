/*
 * Keeps the times and counts of one game by its played seconds, not by the real clock. The bot
 * reports its wants before it tries the errands, the errand once it has run, and then has the town
 * observed at the end of the turn. That order matters, since shortages and lulls are both measured
 * from the last look.
 */
namespace Brackmoor.Playtest;

/// <summary>How a fight went; the seconds include the run onto the field.</summary>
public sealed record FightRecord(TDEnemiesConfig Monster, bool IsWon, double Seconds);

/// <summary>Keeps the record of the bot's game, and prints each milestone as it is reached.</summary>
/// <param name="isTracing">Whether every task, fight and fumble is printed too.</param>
public sealed class Diary(HeadlessGame game, TextWriter output, bool isTracing)
{
    private readonly Dictionary<string, double> m_milestones = [];
    private readonly SortedDictionary<string, int> m_errands = [];
    /// <summary>
    /// Game seconds that each item was urgently wanted during the present task, by item ID.
    /// </summary>
    private readonly Dictionary<int, double> m_secondsShortOf = [];
    private TDTasksConfig? m_task;
    private double m_taskStart;
    private double m_lastErrand;
    private double m_lastLook;

    public List<FightRecord> Fights { get; } = [];

    public HashSet<int> ProfessionsMet { get; } = [];

    /// <summary>The most time that one task stayed on the card.</summary>
    public (double Seconds, int TaskID) LongestTask { get; private set; }

    /// <summary>The most time that passed with nothing to do.</summary>
    public double LongestLull { get; private set; }

    public double SecondsOnTask => Now - m_taskStart;

    public double Now => game.SecondsPlayed;

    /// <summary>Infinite for a milestone that was never reached.</summary>
    public double MinutesUntil(string milestone) => m_milestones.GetValueOrDefault(milestone, double.PositiveInfinity) / 60;

    public void PrintSummary()
    {
        output.WriteLine($"errands: {string.Join(", ", m_errands.Select(entry => $"{entry.Key} {entry.Value}"))}");
        var wins = Fights.Where(fight => fight.IsWon).Select(fight => fight.Seconds).Order().ToList();
        output.WriteLine($"fights: {wins.Count} won in {wins[0]:F0} to {wins[^1]:F0} s, {Fights.Count - wins.Count} lost");
        output.WriteLine($"left over: {Town.Coins} coins, {Town.Diamonds} diamonds; longest lull {LongestLull / 60:F1} minutes");
    }

    internal void Observe()
    {
        ProfessionsMet.UnionWith(Town.Miners.Select(miner => miner.professionID));
        Reach("first dig", App.saveSystem.GetTotalDigLodeCount() > 0);
        // Each level above the first is a milestone of its own, such as "lobby 3".
        Reach($"lobby {Town.LobbyLevel}", Town.LobbyLevel > 1);
        if (Town.Task == m_task)
        {
            return;
        }

        // The first task seen has no forerunner to report on. The report must come before the
        // start time is replaced, as the seconds on the task are counted from it.
        if (m_task is not null)
        {
            // The five longest shortages as item and minutes: 720 seconds without item 7 print as
            // 7:12.
            var waits = m_secondsShortOf.OrderByDescending(wait => wait.Value).Take(5).Select(wait => $"{wait.Key}:{wait.Value / 60:F0}");
            Trace($"task {m_task.taskId} took {SecondsOnTask / 60:F1} min; {Purse()}; short of {string.Join(' ', waits)}");
            LongestTask = SecondsOnTask > LongestTask.Seconds ? (SecondsOnTask, m_task.taskId) : LongestTask;
        }

        (m_task, m_taskStart) = (Town.Task, Now);
        m_secondsShortOf.Clear();
        // Only a change of task leads here, so null means that the last one is gone, not that none
        // has been seen yet.
        Reach("last task", m_task is null);
    }

    internal void NoteWants(Plan plan)
    {
        foreach (var itemID in plan.Urgent)
        {
            // Charges the whole time since the last look to each item wanted now: looks at 100 and
            // 103 seconds add 3 to every urgent item, even if several are short at once.
            m_secondsShortOf[itemID] = m_secondsShortOf.GetValueOrDefault(itemID) + Now - m_lastLook;
        }

        // Moved on even when nothing is urgent, so that the next shortage is not charged for this
        // stretch.
        m_lastLook = Now;
    }

    internal void NoteErrand(string name)
    {
        // Turns a type name such as DigErrand into "dig".
        var kind = name.Replace(nameof(Errand), "").ToLowerInvariant();
        // The lull on the next line runs from the end of the last errand to the look before this
        // one, leaving out this errand's own time. With the last errand ending at 100, the look at
        // 109 and this one ending at 130, the lull is 9 seconds.
        m_errands[kind] = m_errands.GetValueOrDefault(kind) + 1;
        (LongestLull, m_lastErrand) = (Math.Max(LongestLull, m_lastLook - m_lastErrand), Now);
    }

    internal void NoteFight(FightRecord fight)
    {
        Fights.Add(fight);
        Reach("first fight", true);
        var team = string.Join(' ', Team.Best.Select(miner => $"{miner.professionID}/{miner.level}"));
        Trace($"fight {fight.Monster.id} {(fight.IsWon ? "won" : "lost")} in {fight.Seconds:F0} s by {team}");
    }

    internal void Trace(string text)
    {
        if (isTracing)
        {
            Print($"  {text}");
        }
    }

    private static string Purse() =>
        $"{Town.Coins} coins, {Town.Diamonds} diamonds, {Town.Miners.Count} miners, {App.saveSystem.GetTotalDigLodeCount()} digs";

    private void Reach(string milestone, bool isReached)
    {
        // TryAdd keeps the first time, so a milestone that is reported every turn is stored and
        // printed once.
        if (isReached && m_milestones.TryAdd(milestone, Now))
        {
            Print($"{milestone,-12} {Purse()}");
        }
    }

    /// <summary>
    /// Hours, minutes and seconds of play: 3725 seconds print as 1:02:05.
    /// </summary>
    private void Print(string text) => output.WriteLine($"{(int)Now / 3600,2}:{(int)Now / 60 % 60:00}:{(int)Now % 60:00}  {text}");
}
