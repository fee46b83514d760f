namespace Korvine.Engine;

/// <summary>What the labels of one scene have in common.</summary>
public sealed class Typography : IDisposable
{
    private const string PaletteFile = "colors.yaml";

    private readonly ContentFolder content = Scene.Current.Content;
    private Dictionary<string, Color>? palette;
    private HarfBuzzSharp.Buffer? buffer;

    public static Typography Current => Scene.Current.Shared<Typography>();

    /// <summary>Set this with the game's language.</summary>
    public HanForms HanForms { get; set; }

    internal FontLibrary Fonts => field ??= FontLibrary.Of(content);

    /// <summary>Made when first needed, so that a run that draws nothing never loads the shaper.</summary>
    internal HarfBuzzSharp.Buffer Buffer => buffer ??= new HarfBuzzSharp.Buffer();

    public void Dispose() => buffer?.Dispose();

    internal bool TryColor(ReadOnlySpan<char> name, out Color color) =>
        (palette ??= ReadPalette()).GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out color);

    private Dictionary<string, Color> ReadPalette() => content.Exists(PaletteFile)
        ? content.ReadYaml(PaletteFile).Entries.ToDictionary(entry => entry.Key.Text, entry => Color.Read(entry.Value, content))
        : [];
}
