namespace Brackmoor.Engine;

/// <summary>The end of a request for a scene, an entity or a form. The engine's event ids are negative.</summary>
public abstract class RequestEventArgs : GameEventArgs
{
    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    /// <summary>Why the request failed; empty for a success.</summary>
    public string ErrorMessage { get; private set; } = "";

    public override void Clear() => (AssetName, UserData, ErrorMessage) = ("", null, "");

    internal static T Create<T>(string assetName, object? userData, string error = "") where T : RequestEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        (args.AssetName, args.UserData, args.ErrorMessage) = (assetName, userData, error);
        return args;
    }
}

public sealed class LoadSceneSuccessEventArgs : RequestEventArgs
{
    public const int EventId = -101;

    public override int Id => EventId;
}

public sealed class LoadSceneFailureEventArgs : RequestEventArgs
{
    public const int EventId = -102;

    public override int Id => EventId;
}

public sealed class LoadSceneUpdateEventArgs : RequestEventArgs
{
    public const int EventId = -103;

    public override int Id => EventId;

    /// <summary>A scene is built in one go, so its only report is that it is complete.</summary>
    public float Progress => 1;
}

public sealed class ShowEntitySuccessEventArgs : RequestEventArgs
{
    public const int EventId = -111;

    public override int Id => EventId;

    public EntityLogic? Entity { get; internal set; }
}

public sealed class ShowEntityFailureEventArgs : RequestEventArgs
{
    public const int EventId = -112;

    public override int Id => EventId;
}

public sealed class OpenUIFormSuccessEventArgs : RequestEventArgs
{
    public const int EventId = -121;

    public override int Id => EventId;

    public UIFormLogic? Form { get; internal set; }
}
