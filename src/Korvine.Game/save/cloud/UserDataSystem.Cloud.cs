namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>The whole save as Base64 text, with the live state in it; null when that could not be written.</summary>
    public string? DataToString() => CopyDatabase() is { } bytes ? Convert.ToBase64String(bytes) : null;

    /// <summary>
    /// Decodes a database beside the save, checks it and swaps it in. After a success saving is off until the game has been
    /// reloaded; a failure is logged and changes nothing.
    /// </summary>
    public bool StringToData(string data)
    {
        string download = Sqlite.GetNewConStr() + ".download";
        bool swapped = TryFile(_ => Unpack(data, download)) && TryReplaceDatabase(download);
        TryFile(_ => Discard(download));
        return swapped;
    }

    private static void Discard(string database)
    {
        foreach (string suffix in Sqlite.Companions)
            File.Delete(database + suffix);
        File.Delete(database);
    }

    private void Unpack(string data, string path)
    {
        Discard(path);
        DataFolder.WriteAtomically(path, Convert.FromBase64String(data));
        if (!SaveFile.IsSound(path))
            throw new FormatException("The download is not a save.");

        // Written before the swap, so that not even a kill straight after it costs the player something bought here.
        using var database = new Sqlite(path);
        UserData player = database.Load<UserData>()!;
        player.VIPEndTicks = Math.Max(player.VIPEndTicks, VIPEndTicks);
        player.BuyInappIDs = StoredList.Join(StoredList.Split(player.BuyInappIDs).Union(BuyInappIds));
        database.Save(player);
        database.Checkpoint();
    }
}
