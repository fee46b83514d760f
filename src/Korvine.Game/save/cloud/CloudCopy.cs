namespace Korvine.Game;

/// <summary>
/// The save as the cloud keeps it: the whole database as text, signed with the player's id, and the restore that checks a
/// downloaded copy and swaps it in. Only the cloud's manager calls it, and the reload after a restore is its own.
/// </summary>
public sealed class CloudCopy
{
    private readonly UserDataSystem player;

    internal CloudCopy(UserDataSystem player) => this.player = player;

    /// <summary>The whole save as Base64 text, with the live state in it; null when that could not be written.</summary>
    public string? ToText() => player.Saving.CopyDatabase() is { } bytes ? Convert.ToBase64String(bytes) : null;

    /// <summary>
    /// Decodes a database beside the save, checks it and swaps it in. After a success saving is off until the game has been
    /// reloaded; a failure is logged and changes nothing.
    /// </summary>
    /// <param name="userId">Whose copy it must be. A copy from before saves were signed is taken as this player's.</param>
    public bool Restore(string data, string userId)
    {
        string download = Sqlite.GetNewConStr() + ".download";
        bool swapped = Saving.TryFile(_ => Unpack(data, download, userId)) && player.Saving.TryReplaceDatabase(download);
        Saving.TryFile(_ => Discard(download));
        return swapped;
    }

    /// <summary>Writes the player's id into the save, so that a copy in the cloud tells whose it is.</summary>
    public void Sign(string userId)
    {
        player.userData.ID = userId;
        player.Save(SaveDataType.UserData);
    }

    private static void Discard(string database)
    {
        foreach (string suffix in Sqlite.Companions)
            File.Delete(database + suffix);
        File.Delete(database);
    }

    // The download is outside input: only its records are taken, checked as strictly as a load checks, and written into a
    // database of the game's own making, so that nothing else in the file can come along.
    private void Unpack(string data, string path, string userId)
    {
        Discard(path);
        DataFolder.WriteAtomically(path, Convert.FromBase64String(data));
        var records = new SaveRecords();
        using (var download = new Sqlite(path))
        {
            if (!SaveCheck.Read(download, records))
                throw new FormatException("The download holds no player.");
        }

        if (records.User.ID != userId && records.User.ID != new UserData().ID)
            throw new FormatException("The download is another player's save.");

        // Written before the swap, so that not even a kill straight after it costs the player something bought here.
        records.User.VIPEndTicks = Math.Max(records.User.VIPEndTicks, player.VIPEndTicks);
        records.User.BuyInappIDs = StoredList.Join(StoredList.Split(records.User.BuyInappIDs).Union(player.BuyInappIds));
        Discard(path);
        using var database = new Sqlite(path);
        records.Write(database, TableSet.Everything);
        database.Checkpoint();
    }
}
