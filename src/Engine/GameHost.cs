namespace Brackmoor.Engine;

/// <summary>What a game is run with; the defaults are those of a real player's window.</summary>
public sealed record HostOptions
{
    public string DataFolder { get; init; } = Engine.DataFolder.Default;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Null leaves chance to itself.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether background work is done on the spot, so that no frame depends on a thread's timing.</summary>
    public bool IsReplayable { get; init; }

    /// <summary>The game's judge of the copies of the store, which decides which of them the town comes from; null takes the store as it is.</summary>
    public Judge? Judge { get; init; }

    /// <summary>Prepares a picture for drawing, off the main thread; null when nothing is drawn.</summary>
    public Func<Picture, Task>? Warm { get; init; }
}

/// <summary>One run of a game: it owns the managers and steps them frame by frame. A process holds one at a time.</summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? s_current;

    private readonly MainThread m_mainThread = new();
    private readonly DrawList m_drawList = new();

    /// <exception cref="StartupException">The data folder cannot be used.</exception>
    public GameHost(HostOptions options)
    {
        s_current?.Dispose();
        Statics.Reset();
        DataFolder.Use(options.DataFolder);
        Clock.Use(options.Clock);
        Workers.Synchronous = options.IsReplayable;
        if (options.Seed is { } seed)
        {
            Rng.Seed(seed);
        }

        // The log first, since it has to tell of a damaged store. Its file is made at the first line.
        Log.Open(DataFolder.Path);
        Prefs.Open(DataFolder.Path, options.Judge);
        Procedure = new ProcedureManager(Fsm);
        Resource = new ResourceManager(options.Warm);
        Scene = new SceneManager(Resource, Event);
        Entity = new EntityManager(Resource, Event);
        UI = new UIManager(Resource, Event);
        s_current = this;
    }

    /// <summary>Raised when the game has been shut down, just before the store's last commit: the moment for a last save.</summary>
    public event Action<GameHost>? Quitting;

    public static GameHost Current => s_current ?? throw new InvalidOperationException("No game is running.");

    public EventPool Event { get; } = new();

    public FsmManager Fsm { get; } = new();

    public SoundManager Sound { get; } = new();

    public ProcedureManager Procedure { get; }

    public ResourceManager Resource { get; }

    public SceneManager Scene { get; }

    public EntityManager Entity { get; }

    public UIManager UI { get; }

    /// <summary>Whether the game has asked to end; whoever steps the host then disposes it.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs code, such as the game's launch, as part of the main thread's work.</summary>
    public void Run(Action action)
    {
        using var scope = m_mainThread.Enter();
        action();
    }

    public void Step(float realSeconds)
    {
        using var scope = m_mainThread.Enter();
        Time.Advance(realSeconds);
        Input.RunFrame();
        m_mainThread.RunPosted();
        Resource.RunFrame();
        Fsm.Update(Time.Delta, Time.RealDelta);
        Entity.RunFrame();
        UI.RunFrame();
        Stage.RunFrame();
        Routines.RunFrame();
        Tween.RunFrame();
        Stage.RunLayout();
        Log.Flush();
    }

    /// <summary>The quads of the frame just stepped, back to front; valid until the next call.</summary>
    public ReadOnlySpan<Quad> Draw()
    {
        Guard.Run(m_drawList, Stage.Draw);
        return m_drawList.Quads;
    }

    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        using var scope = m_mainThread.Enter();

        // Views go before the logic that they show.
        UI.Shutdown();
        Entity.Shutdown();
        Procedure.Shutdown();
        Fsm.Shutdown();
        Guard.Raise(Quitting, this);
        Stage.DestroyAll();
        Sound.StopAllSounds();
        Prefs.Commit();

        // What the quit's renewal does, such as keeping a copy aside, is said in the log before it closes.
        Prefs.WaitForRenewal();
        Log.Flush();
        s_current = null;
        Statics.Reset();
    }
}
