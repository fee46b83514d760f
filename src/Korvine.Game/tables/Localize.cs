namespace Qor;

/// <summary>The texts of one language, from <c>content/text</c>. The registry's is English and leads to the others.</summary>
public sealed class Localize() : Table<LocalizeData, string>(row => row.key)
{
    private readonly Localize?[] translations = new Localize?[(int)Config.Language.vi + 1];
    private ContentFolder? folder;

    private protected override string FileName => FileOf(Config.Language.en);

    /// <summary>The texts of a language, read when first needed.</summary>
    public Localize In(Config.Language language) =>
        (uint)language < translations.Length ? translations[(int)language] ??= ReadTranslation(language) : In(Config.Language.en);

    private protected override void Load(ContentFolder content, string file)
    {
        folder = content;
        base.Load(content, file);
    }

    private static string FileOf(Config.Language language) => $"text/{language}.csv";

    private Localize ReadTranslation(Config.Language language)
    {
        if (language == Config.Language.en)
            return Read<Localize>(folder!);

        var texts = new Localize();
        texts.Load(folder!, FileOf(language));
        return texts;
    }
}

public sealed record LocalizeData(string key, string text);
