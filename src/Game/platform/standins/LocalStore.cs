/*
 * Keeps one user id in Prefs, and a user exists as long as that key does. Login reuses or creates
 * the id, Logout deletes it, and CurrentUser builds a new StoreUser from it at each read.
 * Listeners are called before the method that triggers them returns. Login reports to the listener
 * left by SetUserListener, while Init and CheckAntiAddiction take theirs as an argument.
 */
namespace Game.Main1;

public sealed record StoreUser(string Id, string NickName);

public interface IStoreInitListener
{
    void OnSucceed();

    void OnFailed(int code, string message);
}

public interface IStoreUserListener
{
    void OnLoginSucceed(StoreUser user);

    void OnLoginFailed(int code, string message);

    void OnSwitchUser(StoreUser user);
}

public interface IAntiAddictionListener
{
    void OnSucceed(StoreUser? user);

    void OnFailed(int code, string message);
}

/// <summary>The ways in which a test can make the <see cref="LocalStore"/> fail.</summary>
[Flags]
public enum StoreFaults
{
    /// <summary>
    /// The values are powers of two so that faults combine: Init with Check is 5, and HasFlag finds
    /// both in it.
    /// </summary>
    None = 0,
    Init = 1,
    Login = 2,
    Check = 4,
    CheckWithoutUser = 8,
    Profile = 16,
}

/// <summary>Stands in for the store SDK: one nameless local profile, remembered between starts. Guests pass the check too.</summary>
public static class LocalStore
{
    private const string UserKey = "storeUserId";
    private const int FailureCode = -1;

    /// <summary>
    /// Handed out by the check alone and not written to Prefs, so a guest who passes still has no
    /// CurrentUser.
    /// </summary>
    private static readonly StoreUser s_guest = new("guest", "");
    private static IStoreUserListener? s_userListener;

    static LocalStore() => Statics.OnReset(() => (s_userListener, Faults) = (null, StoreFaults.None));

    public static StoreFaults Faults { get; set; }

    /// <summary>
    /// The Profile fault is tested before the key, so Login and CheckAntiAddiction throw too when
    /// they get as far as reading the user.
    /// </summary>
    public static StoreUser? CurrentUser =>
        Faults.HasFlag(StoreFaults.Profile) ? throw new InvalidOperationException("The profile cannot be read.")
        : Prefs.HasKey(UserKey) ? new StoreUser(Prefs.GetString(UserKey), "")
        : null;

    public static void Init(string gameId, IStoreInitListener listener)
    {
        if (Faults.HasFlag(StoreFaults.Init))
        {
            listener.OnFailed(FailureCode, $"游戏 {gameId} 初始化失败");
        }
        else
        {
            listener.OnSucceed();
        }
    }

    public static void SetUserListener(IStoreUserListener listener) => s_userListener = listener;

    public static void Login()
    {
        if (Faults.HasFlag(StoreFaults.Login))
        {
            s_userListener?.OnLoginFailed(FailureCode, "登录失败");
            return;
        }

        // A remembered user keeps the same id; after a logout the key is gone, and the next login
        // makes a new one.
        var user = CurrentUser ?? new StoreUser(Rng.NewGuid().ToString("N"), "");
        Prefs.SetString(UserKey, user.Id);
        s_userListener?.OnLoginSucceed(user);
    }

    public static void Logout() => Prefs.DeleteKey(UserKey);

    public static void CheckAntiAddiction(string gameId, IAntiAddictionListener listener)
    {
        if (Faults.HasFlag(StoreFaults.Check))
        {
            listener.OnFailed(FailureCode, $"未通过游戏 {gameId} 的实名认证");
        }
        else
        {
            // The ?? binds tighter than the conditional: the fault gives null, otherwise the
            // current user is passed, or s_guest if there is none.
            listener.OnSucceed(Faults.HasFlag(StoreFaults.CheckWithoutUser) ? null : CurrentUser ?? s_guest);
        }
    }
}
