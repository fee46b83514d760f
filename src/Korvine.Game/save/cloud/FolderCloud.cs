using System.Security.Cryptography;
using System.Text;
using static Korvine.Game.ServerDataManager;

namespace Korvine.Game;

/// <summary>
/// Stands in for the cloud's server: it answers the same two requests, at once, from a folder with one file a player.
/// The first save ties a user id to its token, and from then on no other token may read or replace the copy.
/// </summary>
internal sealed class FolderCloud(string folder) : HttpMessageHandler
{
    private static readonly ResultData refusal = new(ResultData.Failure);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(CloudJson.Write(Answer(request))) });

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private ResultData Answer(HttpRequestMessage request)
    {
        if (request is not { Content: { } content, Headers.Authorization.Parameter: { Length: > 0 } token })
            return refusal;

        string body = CloudJson.TextOf(content);
        return request.RequestUri?.Segments[^1] switch
        {
            SavePath when CloudJson.Read<SendSaveData>(body) is { } save => Store(save, Hash(token)),
            LoadPath when CloudJson.Read<SendLoadData>(body) is { } load => Fetch(load, Hash(token)),
            _ => refusal,
        };
    }

    private ResultData Store(SendSaveData save, string tokenHash)
    {
        if (EntryOf(save.userid) is { } known && known.tokenHash != tokenHash)
            return refusal;

        Directory.CreateDirectory(folder);
        var entry = new Entry(tokenHash, new Items(save.binary, save.saveDate, save.userid));
        DataFolder.WriteAtomically(PathOf(save.userid), CloudJson.Write(entry), isPrivate: true);
        return new ResultData(ResultData.Success);
    }

    private ResultData Fetch(SendLoadData load, string tokenHash) =>
        EntryOf(load.userid) is { } entry && entry.tokenHash == tokenHash
            ? new ResultLoadData(ResultData.Success, entry.items)
            : refusal;

    private Entry? EntryOf(string userId) =>
        File.Exists(PathOf(userId)) ? CloudJson.Read<Entry>(File.ReadAllText(PathOf(userId))) : null;

    // Hashed, so that no id can name a path of its own choosing.
    private string PathOf(string userId) => Path.Combine(folder, Hash(userId) + ".json");

    private sealed record Entry(string tokenHash, Items items);
}
