using System.Security.Cryptography;

namespace Korvine.Game;

/// <summary>A player's id and the token that proves it. Neither belongs in a log.</summary>
internal sealed record Account(string UserId, string Token);

/// <summary>The desktop's sign-in: a random account, made at the first run, in a file that only the user can read.</summary>
internal sealed class AccountFile(string path)
{
    public const string FileName = "sign-in.json";

    public Account ReadOrCreate()
    {
        if (File.Exists(path))
        {
            if (CloudJson.Read<Account>(File.ReadAllText(path)) is { } known && IsHex(known.UserId) && IsHex(known.Token))
                return known;
            Log.Warning($"An unreadable sign-in was kept as '{DataFolder.SetAside(path)}'.");
        }

        var account = new Account(RandomHex(digits: 24), RandomHex(digits: 64));
        DataFolder.WriteAtomically(path, CloudJson.Write(account), isPrivate: true);
        return account;
    }

    private static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);

    private static bool IsHex(string text) => text != "" && text.All(char.IsAsciiHexDigit);
}
