namespace Game.Main1;

public enum ESDKLoginState
{
    success = 0,
    userCancel = 1,
    signatureError = 2,
    otherError = 3,
}

public enum EAntiAddictionState
{
    canEnterGame = 0,
    userCancel = 1,
    limitEnterGame = 2,
}

/// <summary>The verdict of the store's anti-addiction check, with its message for the player.</summary>
public sealed record AntiResultData(EAntiAddictionState antiResult, string message = "");

/// <summary>A store's login and anti-addiction check. The login overlay sets the two flags, and the launch waits for both.</summary>
public interface ISDKLogin
{
    bool IsLoginSuccess { get; set; }

    bool IsAntiAddictionScucess { get; set; }

    Task<bool> Init();

    Task<bool> IsLogin();

    Task<ESDKLoginState> Login();

    Task<bool> LoginOut();

    string GetNickName();

    Task<bool> LoginAnonymously();

    bool IsAnonymously();

    string GetOpenID();

    Task<AntiResultData> AntiAddictionInit();
}
