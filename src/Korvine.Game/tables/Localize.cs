using System.Collections.Concurrent;

namespace Qor;

/// <summary>
/// The texts of one language, from <c>content/text</c>. The registry's is English and leads to the others, and to the list of
/// languages in <c>text/languages.csv</c>.
/// </summary>
public sealed class Localize() : Table<LocalizeData, string>(row => row.key)
{
    /// <summary>The one list of the languages: adding a row and its file of texts adds a language.</summary>
    public const string LanguageFile = "text/languages.csv";

    private readonly ConcurrentDictionary<Config.Language, Localize> translations = new();
    private ContentFolder? folder;
    private Localize? english;
    private LanguageData[] languages = [];

    private protected override string FileName => FileOf(Config.Language.en.ToString());

    /// <summary>The languages that the player can choose, in the order of the settings.</summary>
    public IReadOnlyList<LanguageData> Languages => languages;

    /// <summary>The texts of a language, read when first needed. One that is not in the list reads English.</summary>
    public Localize In(Config.Language language)
    {
        // Asked for every text shown, so it allocates nothing once a language has been read.
        if (translations.TryGetValue(language, out Localize? known))
            return known;
        foreach (LanguageData row in languages)
        {
            if (row.idx == (int)language && language != Config.Language.en)
                return translations.GetOrAdd(language, ReadTranslation(row.code));
        }

        return english ??= Read<Localize>(folder!);
    }

    /// <summary>The file of a language's texts.</summary>
    public static string FileOf(string code) => $"text/{code}.csv";

    private protected override void Load(ContentFolder content, string file)
    {
        folder = content;
        base.Load(content, file);
        // Content without the list, such as a test's, has English alone.
        if (file == FileName && content.Exists(LanguageFile))
            languages = [.. RowReader<LanguageData>.Read(content, LanguageFile).Select(entry => entry.Row)];
    }

    private Localize ReadTranslation(string code)
    {
        var texts = new Localize();
        texts.Load(folder!, FileOf(code));
        return texts;
    }
}

public sealed record LocalizeData(string key, string text);

/// <summary>A language: its number in <see cref="Config.Language"/> and in the save, its file's name, and its own name.</summary>
public sealed record LanguageData(int idx, string code, string name);
