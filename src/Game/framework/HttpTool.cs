/*
 * Get and Post both go through Start, which numbers the request and lets Send run it. The number
 * is the key in m_running, and its presence there means that the request is still wanted: Stop
 * takes it out and cancels, and Send, on finding it gone, ends without a log or a callback.
 */
namespace Game.Main1;

/// <summary>A small JSON-over-HTTP client. Callbacks get the response text, or null on any error, in a later frame.</summary>
public sealed class HttpTool
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, string> m_requestHeader = new() { ["Content-Type"] = "application/json" };
    private readonly Dictionary<int, CancellationTokenSource> m_running = [];
    private int m_index;

    public int Get(string url, Action<string?>? callback) => Start(url, null, callback);

    public int Post(string url, string json, Action<string?>? callback) => Start(url, json, callback);

    /// <summary>Abandons a request that is still running; its callback is never called.</summary>
    public void Stop(int index)
    {
        if (m_running.Remove(index, out var stop))
        {
            stop.Cancel();
        }
    }

    private int Start(string url, string? json, Action<string?>? callback)
    {
        var index = ++m_index;
        Send(index, url, json, callback);
        return index;
    }

    private async void Send(int index, string url, string? json, Action<string?>? callback)
    {
        using var stop = new CancellationTokenSource();
        m_running[index] = stop;
        // ForceYielding makes even an instant answer wait, so the caller has the index before its
        // callback runs.
        var result = await Web.SendAsync(url, s_timeout, json, m_requestHeader, stop.Token)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        // Removing the entry here also keeps a later Stop from cancelling a source already
        // disposed.
        if (!m_running.Remove(index))
        {
            return;
        }

        if (result.Error is not null)
        {
            Log.Error($"{result.Error}\n{result.Text}");
        }

        callback?.Invoke(result.Error is null ? result.Text : null);
    }
}
