namespace Game.Main1;

/// <summary>The login of every channel but HYKB: each call succeeds at once.</summary>
public sealed class TaptapSDKLogin : DefaultSDKLogin
{
    public override string GetNickName() => "TapTapName";

    protected override void OnLoginChanged(bool isLoggedIn)
    {
        // Only the login overlay sets this service's flags.
    }
}
