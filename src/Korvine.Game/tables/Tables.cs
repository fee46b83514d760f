namespace Qor;

/// <summary>The tables of one running game: the shared, packaged ones with this game's remote overrides on top.</summary>
public sealed class Tables : SingletonDataAsset<Tables>, ILoader
{
    private readonly Dictionary<Type, Table> tableDic = [];

    /// <summary>Asked for every text, so that a change of language needs no reload. The shell points it at the player.</summary>
    public Func<Config.Language> Language { get; set; } = () => Config.Language.en;

    /// <summary>The active remote configuration, set by the shell. <see cref="DefineExtension"/> applies it.</summary>
    public IReadOnlyDictionary<string, string> RemoteValues { get; set; } = new Dictionary<string, string>();

    /// <summary>The room levels of the stage whose map was built last.</summary>
    internal StageLevels? StageLevels { get; set; }

    /// <summary>Short for <c>Tables.Instance.GetTable&lt;T&gt;()</c>.</summary>
    public static T Get<T>() where T : Table => Instance.GetTable<T>();

    public T GetTable<T>() where T : Table => (T)tableDic[typeof(T)];

    /// <summary>Reads every table, so that a broken file stops start-up and not play. Overrides survive a second call.</summary>
    public void Load()
    {
        foreach (Type kind in Table.Kinds)
            tableDic.TryAdd(kind, Table.Read(Scene.Current.Content, kind));
    }

    internal void Override(Table table) => tableDic[table.GetType()] = table;
}
