namespace Korvine.Game;

public static class SystemLanguage
{
    /// <summary>The game's language for a culture name such as "de-AT" or "zh-Hant-TW"; English when it has none.</summary>
    public static Config.Language Of(string culture) => culture.Split('-', '_') switch
    {
        ["zh", "Hans" or "CN" or "SG", ..] => Config.Language.zh_cn,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Config.Language.zh_tw,
        [{ Length: 2 } code, ..] when char.IsLetter(code[0]) && Enum.TryParse(code, out Config.Language language) => language,
        _ => Config.Language.en,
    };
}
