namespace Korvine.Engine;

/// <summary>What the labels of one scene have in common.</summary>
public sealed class Typography : IDisposable
{
    private HarfBuzzSharp.Buffer? buffer;

    public static Typography Current => Scene.Current.Shared<Typography>();

    /// <summary>Set this with the game's language.</summary>
    public HanForms HanForms { get; set; }

    internal FontLibrary Fonts { get; } = FontLibrary.Of(Scene.Current.Content);

    /// <summary>Made when first needed, so that a run that draws nothing never loads the shaper.</summary>
    internal HarfBuzzSharp.Buffer Buffer => buffer ??= new HarfBuzzSharp.Buffer();

    public void Dispose() => buffer?.Dispose();
}
