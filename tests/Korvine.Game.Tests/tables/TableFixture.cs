/*
 * Gives every test its own temporary content folder with a header-only file for each kind of
 * table, so any table can be loaded without rows. A test replaces files with Rows or Write and
 * then calls Start; rows written later do not reach tables that are already loaded.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>A scene on a scratch content folder whose tables are empty until a test gives them rows.</summary>
public abstract class TableFixture : IDisposable
{
    protected TableFixture()
    {
        Content = new ContentFolder(Directory.CreateTempSubdirectory("korvine-tables-").FullName);
        foreach (Type kind in Table.Kinds)
            Rows(kind, []);
        Host = NewHost();
    }

    protected ContentFolder Content { get; }

    protected HeadlessHost Host { get; private set; }

    /// <summary>
    /// Belongs to the current host, so Start begins an empty log.
    /// </summary>
    protected IEnumerable<string> Logged => Host.Logged.Select(entry => entry.Message);

    public void Dispose()
    {
        Directory.Delete(Content.Root, recursive: true);
        Host.Dispose();
    }

    /// <summary>Starts a new game on the same content and loads its tables.</summary>
    protected Tables Start()
    {
        Host.Dispose();
        Host = NewHost();
        return Tables.CreateNow();
    }

    protected void Rows<T>(params string[] rows) where T : Table => Rows(typeof(T), rows);

    protected void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Content.Root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    private void Rows(Type kind, string[] rows)
    {
        // The row type is the first type argument of the table's base class, and its constructor's
        // parameter names become the header.
        Type row = kind.BaseType!.GenericTypeArguments[0];
        string header = string.Join(',', row.GetConstructors()[0].GetParameters().Select(column => column.Name));
        Write(kind == typeof(Localize) ? "text/en.csv" : $"tables/{kind.Name}.csv", string.Join('\n', [header, .. rows]));
    }

    private HeadlessHost NewHost() => new(typeof(Tables).Assembly, Content);
}
