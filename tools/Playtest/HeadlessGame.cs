using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brackmoor.Playtest;

/// <summary>The real game without a window, on a simulated clock; it can be quit and launched again over the same data.</summary>
public sealed partial class HeadlessGame : IDisposable
{
    private const string SaveKey = "brackMoorData";
    private const int FramesKept = 14;

    /// <summary>Lines that the puzzle logs at error level in ordinary play.</summary>
    private static readonly string[] s_notFaults = ["monster: ", "当前体力不足，", "ClearGame is Running!"];

    private readonly string? m_temporaryFolder;
    private GameHost? m_host;
    private int m_launches;

    public HeadlessGame(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        DataFolder = Options.DataFolder ?? (m_temporaryFolder = Directory.CreateTempSubdirectory("brackmoor-").FullName);
        Clock = new SimulatedClock(Options.StartTime);
    }

    /// <summary>Read at each launch; the data folder and the start time are fixed by then.</summary>
    public GameOptions Options { get; set; }

    public string DataFolder { get; }

    public SimulatedClock Clock { get; }

    public bool IsRunning => m_host is not null;

    public GameHost Host => m_host ?? throw new PlaytestException("The game is not running.");

    /// <summary>Every error and exception logged in all launches, each with its stack trace.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The message of every line logged in all launches, errors included.</summary>
    public List<string> LogLines { get; } = [];

    public static bool IsFault(string message, LogType type) => type is LogType.Error or LogType.Assert or LogType.Exception
        && !Array.Exists(s_notFaults, start => message.StartsWith(start, StringComparison.Ordinal));

    /// <summary>Starts the game, quitting it first if it runs.</summary>
    /// <param name="prepare">
    /// Runs first on the store as it is, opened by the engine alone; the store is then closed and opened as a player's start opens it,
    /// with the game's judge.
    /// </param>
    public void Launch(Action? prepare = null)
    {
        LaunchEngine(prepare is null ? SaveJudge.Of : null);
        if (prepare is not null)
        {
            prepare();
            Prefs.Open(DataFolder, SaveJudge.Of);
        }

        if (LastWrite() is { } written && written > Clock.Now)
        {
            Clock.Now = written;
        }

        Launcher.Launch(Host, new LaunchOptions(Options.Config));
        Step();
    }

    /// <summary>Starts only the engine, with an empty stage on which single nodes can be tried.</summary>
    /// <param name="judge">The judge of the store's copies; without one the store is opened as it is, and nothing is rescued.</param>
    public void LaunchEngine(Judge? judge = null)
    {
        Quit();

        // Each launch has its own luck, or a restart would repeat the draws of the run before.
        var seed = Options.Seed + 7919 * m_launches++;
        m_host = new GameHost(new HostOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Seed = seed,
            IsReplayable = Options.IsReplayable,
            Warm = Options.Warm,
            Judge = judge,
        });
        Log.MessageReceived += Record;
        ServiceSettings.Current = ServiceSettings.Current with { TimeServer = Options.TimeServer };
        Assets.AddTemplates(typeof(Launcher).Assembly);
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        m_host?.Dispose();
        m_host = null;
    }

    /// <summary>The saved game in the store, if there is one.</summary>
    public JsonNode? ReadSave() => IsRunning && Prefs.GetString(SaveKey) is { Length: > 0 } text ? JsonNode.Parse(text) : null;

    /// <summary>Replaces the saved game; of use only while a launch is being prepared.</summary>
    public void WriteSave(JsonNode save) => Prefs.SetString(SaveKey, save.ToJsonString());

    public void Shot(string file, float scale = 0.5f) => Screenshot.Save(Host.Draw(), file, scale);

    public void ThrowIfErrors()
    {
        if (Errors.Count > 0)
        {
            throw new PlaytestException($"The game logged {Errors.Count} error(s):\n{string.Join('\n', Errors.Distinct().Take(5))}");
        }
    }

    public void Dispose()
    {
        Quit();
        if (Directory.Exists(m_temporaryFolder))
        {
            Directory.Delete(m_temporaryFolder, recursive: true);
        }
    }

    private DateTime? LastWrite()
    {
        try
        {
            return (long?)ReadSave()?["timeTick"] is > 0 and var ticks ? new DateTime(ticks) : null;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            // A damaged save is for the game to deal with.
            return null;
        }
    }

    private void Record(string message, string stackTrace, LogType type)
    {
        LogLines.Add(message);
        if (IsFault(message, type))
        {
            var frames = stackTrace.Split('\n').TakeWhile(frame => !frame.Contains("at Brackmoor.Playtest."));
            Errors.Add(string.Join('\n', frames.Take(FramesKept).Prepend(message)));
        }
    }
}
