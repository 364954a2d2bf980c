/*
 * Gives static access to two kinds of service. The engine's managers are looked up in
 * GameHost.Current at every read, so they follow the current host. The app's own managers are
 * objects held here, created with the class and replaced by the callback given to Statics.OnReset.
 * Start and InitBuiltinComponents later put the host's event pool, the real login and the real ads
 * in place of the first ones.
 */
namespace Game.Main1;

/// <summary>The one place through which the game reaches the engine's managers and its own app-wide ones.</summary>
public static partial class App
{
    /// <summary>
    /// A property that holds state needs a line in this callback as well as its initializer, or its
    /// old value outlives a reset.
    /// </summary>
    static App() => Statics.OnReset(() =>
    {
        Event = new EventPool();
        spriteManager = new SpriteManager();
        timerManager = new TimerManager();
        soundMgr = new SoundMgr();
        saveSystem = new SaveSystem();
        saveGuard = new SaveGuard();
        taskManager = new TaskManager();
        guideMgr = new GuideManager();
        sdkLogin = new DefaultSDKLogin();
        adManager = new DefaultADManager();
        taskHost = new Node();
        CurrentProcedureOwner = null;
        cameraGroup = null;
        // Clears the fields of the interface part of App, which have no line of their own here.
        ResetInterface();
    });

    public static EventPool Event { get; private set; } = new();

    public static EntityManager Entity => GameHost.Current.Entity;

    public static FsmManager Fsm => GameHost.Current.Fsm;

    public static ProcedureManager Procedure => GameHost.Current.Procedure;

    public static ResourceManager Resource => GameHost.Current.Resource;

    public static SceneManager Scene => GameHost.Current.Scene;

    public static SoundManager Sound => GameHost.Current.Sound;

    public static UIManager UI => GameHost.Current.UI;

    public static SpriteManager spriteManager { get; private set; } = new();

    public static TimerManager timerManager { get; private set; } = new();

    public static SoundMgr soundMgr { get; private set; } = new();

    public static SaveSystem saveSystem { get; set; } = new();

    public static SaveGuard saveGuard { get; private set; } = new();

    public static TaskManager taskManager { get; private set; } = new();

    public static GuideManager guideMgr { get; private set; } = new();

    public static ISDKLogin sdkLogin { get; set; } = new DefaultSDKLogin();

    public static IAd adManager { get; set; } = new DefaultADManager();

    /// <summary>Lives as long as the game: the node on which to start a routine that must outlast scenes and panels.</summary>
    public static Node taskHost { get; private set; } = new();

    public static Fsm<ProcedureManager>? CurrentProcedureOwner { get; set; }

    /// <summary>The cameras of the scene that registered last.</summary>
    public static CameraGroup? cameraGroup { get; set; }

    /// <summary>
    /// Does nothing when there is no procedure owner or its current state is not a
    /// MainGameProcedureBase.
    /// </summary>
    public static void ChangeScene(IChangeSceneData data) =>
        (CurrentProcedureOwner?.CurrentState as MainGameProcedureBase)?.ChangeScene(data);

    public static void SetCamerGroup(CameraGroup group) => cameraGroup = group;

    public static Camera? GetCurrentSceneUICam() => CameraGroupOrError()?.CameraUI;

    public static Camera? GetCurrentScene3DCam() => CameraGroupOrError()?.Camera3D;

    /// <summary>
    /// With no group registered this logs an error and gives null, which both camera getters pass
    /// on; their callers must be ready for null.
    /// </summary>
    private static CameraGroup? CameraGroupOrError()
    {
        if (cameraGroup is null)
        {
            Log.Error("没有找到camera Group");
        }

        return cameraGroup;
    }
}
