using Korvine.Engine;
using Microsoft.Data.Sqlite;
using Qor;
using R3;

namespace Korvine.Game.Tests;

/// <summary>A loaded player on a scratch data folder, with the packaged tables and no start-up.</summary>
public abstract class SaveFixture : IDisposable
{
    protected SaveFixture() => Start();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("korvine-save-").FullName;

    protected string SavePath => Path.Combine(Folder, Sqlite.database_new_name);

    protected HeadlessHost Host { get; private set; } = null!;

    protected UserDataSystem Player { get; private set; } = null!;

    /// <summary>The failures that this run has told the player of.</summary>
    protected List<string> Notices { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Ends the game without finishing its frame, as a kill does, and starts it again.</summary>
    protected void Restart(Action? between = null, string? expectedError = null)
    {
        Host.Dispose();
        between?.Invoke();
        Start(expectedError);
    }

    /// <summary>Runs SQL on a connection of its own, and returns rows as "a,b c,d".</summary>
    protected string Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(string.Join(',', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return string.Join(' ', rows);
    }

    /// <summary>Makes every insert into a table fail, until <see cref="AllowWrites"/>.</summary>
    protected void RefuseWrites(string table) =>
        Sql($"create trigger refusal before insert on {table} begin select raise(abort, 'refused'); end");

    protected void AllowWrites() => Sql("drop trigger refusal");

    private void Start(string? expectedError = null)
    {
        Host = new HeadlessHost(typeof(GameRoot).Assembly);
        if (expectedError is not null)
            Host.ExpectError(expectedError);
        DataFolder.Open(Folder);
        Tables.CreateNow();

        // Switched off, the root neither starts the game up nor ticks its systems.
        GameRoot.Instance.Enabled = false;
        Player = GameRoot.Instance.UserData;
        Player.Load();
        Notices.Clear();
        Player.Saving.Notices.Subscribe(Notices.Add);
    }
}
