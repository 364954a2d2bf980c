using System.Text;

namespace Brackmoor.Engine;

/// <summary>The outcome of a web request: <paramref name="Error"/> is null when it succeeded.</summary>
public sealed record WebResult(string? Error, string Text, DateTimeOffset? Date = null);

/// <summary>Web requests that never throw: a bad address, a time-out and an HTTP error all come back as a result.</summary>
public static class Web
{
    private const int LargestBody = 4 << 20;

    private static readonly HttpClient s_client = new() { MaxResponseContentBufferSize = LargestBody };

    /// <summary>A GET, or with a body a POST of that text in UTF-8.</summary>
    public static async Task<WebResult> SendAsync(
        string url,
        TimeSpan timeout,
        string? body = null,
        IReadOnlyDictionary<string, string>? headers = null,
        CancellationToken stop = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop);
        deadline.CancelAfter(timeout);
        try
        {
            using var request = CreateRequest(url, body, headers);
            using var response = await s_client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false));
            var error = response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            return new WebResult(error, text, response.Headers.Date);
        }
        catch (OperationCanceledException)
        {
            return new WebResult(stop.IsCancellationRequested ? "Request aborted" : "Request timeout", "");
        }
        catch (Exception fault) when (fault is HttpRequestException or InvalidOperationException or FormatException
            or NotSupportedException)
        {
            return new WebResult(fault.Message, "");
        }
    }

    private static HttpRequestMessage CreateRequest(string url, string? body, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        }

        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // Content-Type and its kin belong to the body, so a request without one goes without them.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }
}
