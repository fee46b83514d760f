using System.Collections.Concurrent;

namespace Korvine.Engine;

/// <summary>
/// The read-only <c>content/</c> folder, with a cache of what has been parsed from it. Paths are relative, use '/'
/// and never leave the folder. Safe to share between threads and between runs of the game in one process.
/// </summary>
public sealed class ContentFolder(string root)
{
    private static readonly Lazy<ContentFolder> packaged = new(Locate);

    private readonly ConcurrentDictionary<(Type, string), object> cache = new();
    private readonly ConcurrentDictionary<string, bool> found = new();

    /// <summary>The folder beside the program or, in a checkout, the nearest one above it.</summary>
    public static ContentFolder Packaged => packaged.Value;

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>
    /// Asks the file system once for each file that is there, since building one screen asks about the same pieces, palette
    /// and pictures many times. A file that is missing is looked for again, so one written later is found.
    /// </summary>
    public bool Exists(string path)
    {
        if (found.ContainsKey(path))
            return true;
        if (!IsInside(path) || !File.Exists(Path.Combine(Root, path)))
            return false;

        found[path] = true;
        return true;
    }

    public string ReadText(string path) => Read(path, File.ReadAllText);

    public byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    public Yaml ReadYaml(string path) => Cached(path, () => Yaml.Parse(ReadText(path), path));

    /// <summary>The paths of the files below a folder that end in <paramref name="extension"/>, sorted.</summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        string full = Path.Combine(Root, folder);
        if (!IsInside(folder) || !Directory.Exists(full))
            return [];

        return [.. Directory.EnumerateFiles(full, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The one <typeparamref name="T"/> kept under a key. It is shared, so it must be safe to share.</summary>
    public T Cached<T>(string key, Func<T> make) where T : class =>
        (T)(cache.TryGetValue((typeof(T), key), out object? known) ? known : cache.GetOrAdd((typeof(T), key), make()));

    private static bool IsInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(part => part is not ("" or "." or ".."));

    private static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return new ContentFolder(candidate);
        }

        throw new SourceLine("").Error("the folder is missing; it belongs beside the program");
    }

    private T Read<T>(string path, Func<string, T> read)
    {
        if (!IsInside(path))
            throw new SourceLine(path).Error("the path leaves the content folder");

        try
        {
            return read(Path.Combine(Root, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool missing = e is FileNotFoundException or DirectoryNotFoundException;
            throw new SourceLine(path).Error(missing ? "no such file" : e.Message);
        }
    }
}
