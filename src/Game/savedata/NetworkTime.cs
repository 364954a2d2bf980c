namespace Game.Main1;

/// <summary>The time that a web server's "Date" header gives, which the player cannot set back.</summary>
public static class NetworkTime
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMilliseconds(3000);

    /// <summary>Blocks until the server answers; the minimum date on any failure, and without a server.</summary>
    public static DateTime Ask(string? server)
    {
        if (!Uri.TryCreate(server, UriKind.Absolute, out var address))
        {
            return DateTime.MinValue;
        }

        try
        {
            using var client = new HttpClient { Timeout = s_timeout };
            using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, address), HttpCompletionOption.ResponseHeadersRead);
            return response is { IsSuccessStatusCode: true, Headers.Date: { } date } ? Clock.ToLocal(date) : DateTime.MinValue;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or NotSupportedException)
        {
            return DateTime.MinValue;
        }
    }
}
