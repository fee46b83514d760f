using System.Text.Encodings.Web;
using System.Text.Json;

namespace Korvine.Game;

/// <summary>Turns the cloud's records into JSON and back.</summary>
internal static class CloudJson
{
    private static readonly JsonSerializerOptions format = new()
    {
        // The default would escape every plus sign of the Base64 text, for the sake of web pages.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static byte[] Write(object record) => JsonSerializer.SerializeToUtf8Bytes(record, format);

    /// <summary>Null unless the text is an object with every field of the record.</summary>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text of a body that is already in memory.</summary>
    public static string TextOf(HttpContent body)
    {
        using var reader = new StreamReader(body.ReadAsStream());
        return reader.ReadToEnd();
    }
}
