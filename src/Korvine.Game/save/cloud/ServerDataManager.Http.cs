using System.Net.Http.Headers;

namespace Korvine.Game;

public sealed partial class ServerDataManager
{
    private const string ContentType = "aaplication/json";

    /// <summary>The largest reply that is read. A save is a small fraction of it, in Base64.</summary>
    internal const int MostReplyBytes = 16 << 20;

    /// <summary>How long a request may take by the wall clock, however fast or slowly frames run.</summary>
    internal TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Sends a record. In a later frame <paramref name="done"/> gets the reply, or null for any failure.</summary>
    private IEnumerable<Wait> PostJson(object record, string path, Action<string?> done)
    {
        using HttpClient? client = CreateClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Headers = { Authorization = new AuthenticationHeaderValue("Bearer", CurrentCenter.Token) },
            Content = new ByteArrayContent(CloudJson.Write(record)) { Headers = { ContentType = new(ContentType) } },
        };
        Task<HttpResponseMessage>? sending = client?.SendAsync(request);
        do
            yield return Wait.NextFrame;
        while (sending is { IsCompleted: false });

        done(sending is null ? null : SuccessfulReply(sending));
    }

    private HttpClient? CreateClient()
    {
        GameSettings settings = App.Settings;
        if (settings.CloudAddress == "")
        {
            string folder = DataFolder.Current.PathOf(settings.CloudFolder);
            return new HttpClient(new FolderCloud(folder))
            {
                BaseAddress = new Uri("https://localhost/"),
                MaxResponseContentBufferSize = MostReplyBytes,
            };
        }

        if (WebRequest.SecureAddress(settings.CloudAddress.TrimEnd('/') + "/") is not { } address)
        {
            Log.Error(LogPrefix + "'cloudAddress' must be an HTTPS address, or one on this machine.");
            return null;
        }

        // Through a redirect or a proxy the save could still leave the machine unencrypted.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback };
        return new HttpClient(handler)
        {
            BaseAddress = address,
            Timeout = Timeout,
            MaxResponseContentBufferSize = MostReplyBytes,
        };
    }

    // The body decides, whatever the status. It is never logged, since it may hold the save and the user id.
    private static string? SuccessfulReply(Task<HttpResponseMessage> sent)
    {
        if (!sent.IsCompletedSuccessfully)
        {
            Log.Error(LogPrefix + (sent.Exception?.GetBaseException().Message ?? "The server did not answer in time."));
            return null;
        }

        using HttpResponseMessage response = sent.Result;
        string reply = CloudJson.TextOf(response.Content);
        int? result = CloudJson.Read<ResultData>(reply)?.result;
        if (result is ResultData.Success or ResultData.Failure)
            Log.Info(LogPrefix + $"result == {result}");
        else
            Log.Error(LogPrefix + $"The reply (HTTP {(int)response.StatusCode}) has no known result.");
        return result == ResultData.Success ? reply : null;
    }
}
