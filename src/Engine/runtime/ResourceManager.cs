namespace Brackmoor.Engine;

public enum ResourceMode
{
    Editor,
    Package,
    Updatable,
}

/// <summary>Loads assets asynchronously: every load ends in a later frame, and all end in the order of their requests.</summary>
/// <param name="warm">Prepares a picture for drawing, off the main thread; null when nothing is drawn.</param>
public sealed class ResourceManager(Func<Picture, Task>? warm)
{
    private readonly Queue<Request> m_requests = new();

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    public string? CurrentVariant { get; set; }

    public string? UpdatePrefixUri { get; set; }

    public bool IsIdle => m_requests.Count == 0;

    public void InitResources(Action completed) => m_requests.Enqueue(new Request(Time.Frame, Task.CompletedTask, completed));

    /// <summary>Hands the asset to <paramref name="loaded"/>, or the reason to <paramref name="failed"/> (by default the log).</summary>
    public void LoadAsset(string path, Action<object> loaded, Action<string>? failed = null)
    {
        var asset = Assets.Read(path, out var error);
        failed ??= Log.Error;
        m_requests.Enqueue(new Request(Time.Frame, Warm(asset), asset is null ? () => failed(error ?? path) : () => loaded(asset)));
    }

    /// <summary>Starts getting the pictures of an asset ready, without holding up any load.</summary>
    public void WarmUp(string path)
    {
        if (warm is not null)
        {
            Warm(Assets.Read(path, out _));
        }
    }

    /// <summary>Loads a template and hands over the idle copy that <paramref name="reuse"/> finds, or else a fresh one.</summary>
    internal void LoadCopy<T>(string path, Func<bool> isWanted, Func<T?> reuse, Action<T, bool> loaded, Action<string> failed)
        where T : Node
    {
        void Deliver(object asset)
        {
            if (reuse() is { } idle)
            {
                loaded(idle, false);
                return;
            }

            T? fresh = null;
            Guard.Run(() => fresh = (asset as Template)?.Instantiate() as T);
            if (fresh is null)
            {
                failed($"The asset '{path}' makes no {typeof(T).Name}.");
                return;
            }

            loaded(fresh, true);
        }

        LoadAsset(path, IfWanted<object>(Deliver), IfWanted(failed));

        Action<TResult> IfWanted<TResult>(Action<TResult> action) => result =>
        {
            if (isWanted())
            {
                action(result);
            }
        };
    }

    internal void RunFrame()
    {
        while (m_requests.TryPeek(out var request) && request.Frame < Time.Frame && request.Ready.IsCompleted)
        {
            Guard.Run(m_requests.Dequeue().Finish);
        }
    }

    private Task Warm(object? asset) => warm is null ? Task.CompletedTask : asset switch
    {
        Picture picture => warm(picture),
        IHasPictures owner => Task.WhenAll(owner.Pictures.Select(warm)),
        _ => Task.CompletedTask,
    };

    private readonly record struct Request(long Frame, Task Ready, Action Finish);
}
