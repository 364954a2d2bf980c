/*
 * Brings the app up and drives it. Start takes over the host's event pool, puts a GameEntry node
 * into the world, hooks logging and quitting, and then builds the interface before the start
 * screens. From then on the node's OnFrame calls Update, which passes the frame's time to the
 * app's managers and the top mask.
 */
namespace Game.Main1;

// Start, the frame tick and the end of a run.
public static partial class App
{
    internal static void Start(GameHost host)
    {
        // Has to precede InitBuiltinComponents, where InitInterface subscribes to this pool.
        Event = host.Event;
        taskHost = Stage.World.Add(new GameEntry());
        Log.MessageReceived += OnExceptionHandle;
        host.Quitting += _ => saveGuard.OnQuit();
        InitBuiltinComponents();
        ShowStartScreens();
    }

    private static void InitBuiltinComponents()
    {
        InitInterface();
        sdkLogin = ChannelDataManager.m_channelName == EChannelName.HYKB ? new HykbSDKLogin() : new TaptapSDKLogin();
        adManager = new CSJAdManager();
    }

    private static void Update()
    {
        timerManager.OnUpdate(Time.Delta);
        saveGuard.OnUpdate(Time.Delta);
        adManager.OnUpdate(Time.Delta);
        Guard.Run(static () => guideMgr.OnUpdate(Time.Delta));
        UpdateTopMask(Time.Delta);
    }

    private static void OnExceptionHandle(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Assert or LogType.Exception)
        {
            // Logged as Info, which the test above lets pass; an error logged here would call this
            // handler again.
            Log.Info($"[ExceptionHandle] condition:{condition}\nstackTracke:{stackTrace}\ntype:{type}");
            CrashReporter.ReportException($"[ExceptionHandle] {type}", condition, stackTrace);
        }
    }

    private sealed class GameEntry() : Node(Scenes.GAME_ENTRY)
    {
        protected override void OnFrame() => Update();
    }
}
