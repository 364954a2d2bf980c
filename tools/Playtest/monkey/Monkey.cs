namespace Brackmoor.Playtest;

/// <summary>Plays one game at random and checks it after every action; the same seed plays the same game.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActionsRemembered = 14;
    private const int ActionsPerWayHome = 100;

    private static readonly (string Name, Func<TownSave>? Town, string Config)[] s_starts =
    [
        ("a late town", Towns.Late, GameOptions.TestBuild),
        ("a new game", null, GameOptions.WithTutorial),
        ("a middling town", Towns.Middle, GameOptions.WithTutorial),
    ];

    private readonly Queue<string> m_recent = new();
    private readonly (string Name, Func<TownSave>? Town, string Config) m_start;
    private readonly Random m_random;
    private readonly RandomAim m_aim;
    private readonly Player m_player;
    private readonly PressAudit m_presses = new();

    /// <param name="options">Its seed also chooses the town to start from, and whether loads are slow.</param>
    public Monkey(GameOptions options)
    {
        m_start = s_starts[(uint)options.Seed % s_starts.Length];
        m_random = new Random(options.Seed);
        m_aim = new RandomAim(m_random);
        var loads = options.Seed % 2 == 0 ? new SlowLoads(m_random) : null;
        options = options with { Config = options.Config ?? m_start.Config, Warm = loads is null ? null : loads.Warm };
        m_player = new Player(new HeadlessGame(options));
        Game.Stepped += loads is null ? null : loads.OnFrame;
        Game.Stepping += m_presses.Listen;
    }

    public HeadlessGame Game => m_player.Game;

    public int ActionsDone { get; private set; }

    /// <summary>The names of the panels that have been open, which tell how deep the play went.</summary>
    public HashSet<string> PanelsSeen { get; } = [];

    /// <summary>Null if all went well; else what went wrong on the first line, and then how it came about.</summary>
    public string? Play(int actions)
    {
        try
        {
            Game.Launch(m_start.Town is { } town ? town().Write : null);
            while (ActionsDone < actions)
            {
                ActAndCheck();
            }

            Game.Quit();
            Game.ThrowIfErrors();
            return null;
        }
        catch (PlaytestException finding)
        {
            return string.Join('\n', [
                Game.Errors.FirstOrDefault() ?? finding.Message,
                $"From {m_start.Name}; on screen: {string.Join(" | ", m_player.Texts)}",
                .. m_recent,
                $"Replay: ./playtest monkey --seed {Game.Options.Seed} --actions {ActionsDone}",
            ]);
        }
    }

    public void Dispose() => Game.Dispose();

    private void ActAndCheck()
    {
        if (++ActionsDone % ActionsPerWayHome == 0)
        {
            Note("seek the town");
            m_player.StartUntil(() => Modes.Current is not null);
            new WayHome(m_player, m_aim).Go();
        }
        else
        {
            Act();
        }

        Game.Host.Draw();
        Game.ThrowIfErrors();
        Game.LogLines.Clear();
        TownAudit.Check();
        PanelsSeen.UnionWith(App.UI.Forms.Select(form => form.GetType().Name));
    }

    private void Note(string action)
    {
        if (m_recent.Count == ActionsRemembered)
        {
            m_recent.Dequeue();
        }

        m_recent.Enqueue($"  {ActionsDone}, frame {Time.Frame}: {action}");
    }
}
