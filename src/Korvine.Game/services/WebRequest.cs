namespace Korvine.Game;

/// <summary>The short GET requests that start-up waits for.</summary>
internal static class WebRequest
{
    private const int MostBytes = 1 << 20;

    private static readonly TimeSpan limit = TimeSpan.FromSeconds(3);

    /// <summary>Null unless the address is HTTPS, or HTTP on this machine.</summary>
    public static Uri? SecureAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? uri
            : null;

    /// <summary>Hands a successful answer to <paramref name="read"/>. After any failure the steps simply end.</summary>
    public static IEnumerable<Wait> Get(string address, HttpCompletionOption wanted, Action<HttpResponseMessage> read)
    {
        if (SecureAddress(address) is not { } uri)
        {
            Log.Warning($"'{address}' is not an HTTPS address and was not asked.");
            yield break;
        }

        using var client = new HttpClient { Timeout = limit, MaxResponseContentBufferSize = MostBytes };
        Task<HttpResponseMessage> request = Task.Run(() => client.GetAsync(uri, wanted));
        yield return Wait.Until(() => request.IsCompleted);
        using HttpResponseMessage? answer = request.IsCompletedSuccessfully ? request.Result : null;
        if (answer is { IsSuccessStatusCode: true })
            read(answer);
    }
}
