using System.Collections.Concurrent;

namespace Korvine.Engine;

/// <summary>The sprites of a content folder, by address. All scenes share it. See docs/art.md.</summary>
public sealed class SpriteLibrary
{
    private readonly ArtFolder art;
    private readonly ConcurrentDictionary<string, Sprite?> sprites = new();
    private readonly Lock readingGate = new();
    private Task reading = Task.CompletedTask;

    private SpriteLibrary(ContentFolder content) => art = new ArtFolder(content);

    /// <summary>The address of every drawing and alias, with the place where it is written.</summary>
    public IEnumerable<(string Address, SourceLine Where)> Addresses => art.Addresses;

    public static SpriteLibrary Of(ContentFolder content) => content.Cached("", () => new SpriteLibrary(content));

    /// <summary>The sprite at an address, or null when there is none.</summary>
    /// <exception cref="ContentException">The sprite is there, but broken.</exception>
    public Sprite? Find(string? address) =>
        string.IsNullOrEmpty(address) ? null : sprites.GetOrAdd(address, static (address, self) => self.Load(address), this);

    public Sprite Read(Yaml address) => Find(address.Text) ?? throw address.Error($"there is no sprite '{address.Text}'");

    /// <summary>
    /// Reads the size of every sprite, as the first look-up of each would. A broken one is left for whoever asks for it,
    /// who hears of the fault as before.
    /// </summary>
    internal void ReadAllHeaders()
    {
        foreach (var (address, _) in Addresses)
        {
            try
            {
                Find(address);
            }
            catch (ContentException)
            {
            }
        }
    }

    /// <summary>The first drawing is slow to read. This pays for it on another thread, while the game starts.</summary>
    public static void WarmUp() => Task.Run(SvgParser.WarmUp);

    private Sprite? Load(string address) => art.Resolve(address) is { } source
        ? new Sprite(address, new SvgExpander(art).ReadHeader(source), new SourceLine(source.Path),
            () => new SvgExpander(art).Expand(source), ReadLater)
        : null;

    // One after another, on one worker at a time: the parser takes one drawing at a time anyway.
    private void ReadLater(Sprite sprite)
    {
        lock (readingGate)
        {
            reading = reading.ContinueWith(
                _ => sprite.Read(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }
}
