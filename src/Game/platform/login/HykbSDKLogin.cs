/*
 * Init, Login and AntiAddictionInit each put a fresh completion source in a field, give the store
 * a listener proxy and return the source's task. The proxy completes whichever source the field
 * holds when the callback comes. Failures arrive as ordinary results (false, userCancel,
 * limitEnterGame), not as exceptions. The other methods finish at once, from the store's current
 * user or with a constant.
 */
namespace Game.Main1;

/// <summary>The HYKB store's login: turns the store's listeners, which may be called on any thread, into awaitable results.</summary>
public sealed class HykbSDKLogin : ISDKLogin
{
    private readonly string m_gameId = ServiceSettings.Current.StoreGameId;
    private TaskCompletionSource<bool>? m_initTsc;
    private TaskCompletionSource<ESDKLoginState>? m_loginTsc;
    private TaskCompletionSource<AntiResultData>? m_AntiAddictionInitTsc;

    /// <summary>
    /// Held for the login panel, which sets both this flag and the next; nothing in this class
    /// changes them.
    /// </summary>
    public bool IsLoginSuccess { get; set; }

    public bool IsAntiAddictionScucess { get; set; }

    public Task<bool> Init()
    {
        // The source must be in its field before the store is called: LocalStore calls the
        // listener before Init returns, and a callback that finds null here would be lost and
        // leave the task pending.
        m_initTsc = new();
        LocalStore.Init(m_gameId, new HykbInitListenerProxy(this));
        return m_initTsc.Task;
    }

    public Task<bool> IsLogin() => Task.FromResult(LocalStore.CurrentUser is not null);

    public Task<ESDKLoginState> Login()
    {
        m_loginTsc = new();
        // LocalStore reports a login to the listener set beforehand, so this has to precede Login,
        // or the awaited task would not complete.
        LocalStore.SetUserListener(new HykbUserListenerProxy(this));
        LocalStore.Login();
        return m_loginTsc.Task;
    }

    public Task<bool> LoginOut()
    {
        LocalStore.Logout();
        return Task.FromResult(true);
    }

    public string GetNickName()
    {
        try
        {
            return LocalStore.CurrentUser?.NickName ?? "";
        }
        catch (Exception)
        {
            // The name is only an ornament of the town: no trouble of the store's may keep the town from opening.
            return "";
        }
    }

    public Task<bool> LoginAnonymously() => Task.FromResult(true);

    public bool IsAnonymously() => false;

    public string GetOpenID() => LocalStore.CurrentUser?.Id ?? "DefaultUserID";

    public Task<AntiResultData> AntiAddictionInit()
    {
        m_AntiAddictionInitTsc = new();
        LocalStore.CheckAntiAddiction(m_gameId, new UnionFcmListenerProxy(this));
        return m_AntiAddictionInitTsc.Task;
    }

    private static void Complete<T>(TaskCompletionSource<T>? source, T result, string logLine)
    {
        Log.Info($"[HYKB] {logLine}");
        // TrySetResult lets a second callback for the same source pass without effect, where
        // SetResult would throw.
        source?.TrySetResult(result);
    }

    private sealed class HykbInitListenerProxy(HykbSDKLogin instance) : IStoreInitListener
    {
        public void OnSucceed() => Complete(instance.m_initTsc, true, "init OnSucceed");

        public void OnFailed(int code, string message) => Complete(instance.m_initTsc, false, $"init faild,code:{code} message:{message}");
    }

    private sealed class HykbUserListenerProxy(HykbSDKLogin instance) : IStoreUserListener
    {
        public void OnLoginSucceed(StoreUser user) => Complete(instance.m_loginTsc, ESDKLoginState.success, "OnLoginSucceed");

        /// <summary>
        /// Whatever the code, the caller gets userCancel; code and message go to the log alone.
        /// </summary>
        public void OnLoginFailed(int code, string message) =>
            Complete(instance.m_loginTsc, ESDKLoginState.userCancel, $"loginFailed code:{code} -message:{message}");

        public void OnSwitchUser(StoreUser user) => Log.Info("[HYKB] loginFailed OnSwitchUser:");
    }

    private sealed class UnionFcmListenerProxy(HykbSDKLogin instance) : IAntiAddictionListener
    {
        public void OnSucceed(StoreUser? user)
        {
            if (user is null)
            {
                // Nobody was checked, so nobody has passed; the overlay offers another try.
                OnFailed(0, "没有可认证的用户");
                return;
            }

            Complete(instance.m_AntiAddictionInitTsc, new(EAntiAddictionState.canEnterGame), "anit OnSucceed");
        }

        /// <summary>
        /// The message travels in the result as well as in the log, unlike those of the other two
        /// proxies.
        /// </summary>
        public void OnFailed(int code, string message) => Complete(
            instance.m_AntiAddictionInitTsc, new(EAntiAddictionState.limitEnterGame, message), $"anit faild,code:{code} msg:{message}");
    }
}
