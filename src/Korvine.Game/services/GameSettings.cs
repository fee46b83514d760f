using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Korvine.Game;

/// <summary>What whoever installs the game may set. Each property is a key of <c>settings.json</c>, in camel case.</summary>
public sealed record GameSettings
{
    private const string FileName = "settings.json";

    private static readonly JsonDocumentOptions syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions format = new(JsonSerializerOptions.Default)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>Makes this a development build.</summary>
    public bool Development { get; init; }

    /// <summary>The user id of a development build that is not signed in.</summary>
    public string EditorKey { get; init; } = "TestPlayer0001";

    /// <summary>The server of the cloud save: HTTPS, or HTTP on this machine. Without one, a folder stands in.</summary>
    public string CloudAddress { get; init; } = "";

    /// <summary>The folder that stands in for the cloud. A relative path starts from the data folder.</summary>
    public string CloudFolder { get; init; } = "cloud";

    /// <summary>Opened for a forced update and for reviews.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The terms of service, which the settings link to in Korean.</summary>
    public string TermsPage { get; init; } = "";

    // The pages of our other games.
    public string TavrinoLink { get; init; } = "";

    public string PondiqLink { get; init; } = "";

    public string PellanLink { get; init; } = "";

    public string TobbleLink { get; init; } = "";

    public string QuorlinLink { get; init; } = "";

    /// <summary>A web server whose "date" header is trusted over the device's clock.</summary>
    public string TimeServer { get; init; } = "";

    /// <summary>Answers with the remote configuration as one JSON object.</summary>
    public string RemoteConfigServer { get; init; } = "";

    /// <summary>The ISO 4217 code of the currency that the price catalogue is written in.</summary>
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>Reads the file in the program's folder, if there is one, and lays the keys of another file over it.</summary>
    /// <exception cref="StartupException">A file is unreadable or malformed, or has an unknown key.</exception>
    public static GameSettings Load(string programFolder, string? overrides = null)
    {
        var values = new JsonObject();
        string own = Path.Combine(programFolder, FileName);
        GameSettings settings = File.Exists(own) ? Merge(values, own) : new GameSettings();
        return overrides is null ? settings : Merge(values, overrides);
    }

    private static GameSettings Merge(JsonObject values, string file)
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file), documentOptions: syntax) is not JsonObject written)
                throw Fault("it must hold one object, { \"key\": value }");

            string[] known = [.. format.GetTypeInfo(typeof(GameSettings)).Properties.Select(property => property.Name)];
            foreach (var (key, value) in written)
            {
                values[key] = known.Contains(key)
                    ? value?.DeepClone()
                    : throw Fault($"'{key}' is not one of {string.Join(", ", known)}");
            }

            return values.Deserialize<GameSettings>(format)!;
        }
        catch (JsonException e)
        {
            throw Fault(e.Path is ['$', '.', .. var key] ? $"'{key}' has the wrong kind of value"
                : e.LineNumber is { } line ? $"malformed JSON in line {line + 1}"
                : e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Fault(e.Message);
        }

        StartupException Fault(string reason) => new($"The settings file '{file}' cannot be used: {reason}");
    }
}
