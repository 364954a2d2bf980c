/*
 * Answers each asynchronous call with a completed task, so an awaiting caller goes on without a
 * pause. Complete passes the new login state to OnLoginChanged, which subclasses can override,
 * before it returns the result.
 */
namespace Game.Main1;

/// <summary>A login that needs no store: every call succeeds at once.</summary>
public class DefaultSDKLogin : ISDKLogin
{
    public bool IsLoginSuccess { get; set; }

    /// <summary>
    /// AntiAddictionInit only returns a verdict and leaves this flag to its caller.
    /// </summary>
    public bool IsAntiAddictionScucess { get; set; }

    public Task<bool> Init() => Task.FromResult(true);

    /// <summary>
    /// More than a query: asking also marks the player as logged in.
    /// </summary>
    public Task<bool> IsLogin() => Complete(true, isLoggedIn: true);

    public Task<ESDKLoginState> Login() => Complete(ESDKLoginState.success, isLoggedIn: true);

    public Task<bool> LoginOut() => Complete(true, isLoggedIn: false);

    public virtual string GetNickName() => "";

    public Task<bool> LoginAnonymously() => Task.FromResult(true);

    public bool IsAnonymously() => true;

    public string GetOpenID() => "";

    public Task<AntiResultData> AntiAddictionInit() => Task.FromResult(new AntiResultData(EAntiAddictionState.canEnterGame));

    protected virtual void OnLoginChanged(bool isLoggedIn) => IsLoginSuccess = isLoggedIn;

    private Task<T> Complete<T>(T result, bool isLoggedIn)
    {
        OnLoginChanged(isLoggedIn);
        return Task.FromResult(result);
    }
}
