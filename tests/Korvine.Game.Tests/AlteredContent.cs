using Korvine.Engine;

namespace Korvine.Game.Tests;

/// <summary>A scratch copy of the real content in which one file has been replaced.</summary>
public sealed class AlteredContent : IDisposable
{
    public AlteredContent(string path, string text)
    {
        string source = ContentFolder.Packaged.Root;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(Folder.Root, Path.GetRelativePath(source, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }

        Write(path, text);
    }

    public ContentFolder Folder { get; } = new(Directory.CreateTempSubdirectory("korvine-content-").FullName);

    /// <summary>Replaces or adds a further file.</summary>
    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Folder.Root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public void Dispose() => Directory.Delete(Folder.Root, recursive: true);
}
