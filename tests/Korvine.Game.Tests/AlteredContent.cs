using Korvine.Engine;

namespace Korvine.Game.Tests;

/// <summary>
/// A scratch copy of the real content in which one file has been replaced. The game's code stands beside it, as beside the
/// real content, so that the checks that read the code see it.
/// </summary>
public sealed class AlteredContent : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("korvine-content-");

    public AlteredContent(string path, string text)
    {
        string source = ContentFolder.Packaged.Root;
        Folder = new ContentFolder(Path.Combine(scratch.FullName, "content"));
        Directory.CreateSymbolicLink(Path.Combine(scratch.FullName, "src"), Path.GetFullPath(Path.Combine(source, "../src")));
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(Folder.Root, Path.GetRelativePath(source, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }

        Write(path, text);
    }

    public ContentFolder Folder { get; }

    /// <summary>Replaces or adds a further file.</summary>
    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Folder.Root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Moves a file, as a rename by hand would.</summary>
    public void Move(string path, string to) =>
        File.Move(Path.Combine(Folder.Root, path), Path.Combine(Folder.Root, to));

    public void Dispose()
    {
        // The link goes first, so that deleting the copy cannot reach the code behind it.
        Directory.Delete(Path.Combine(scratch.FullName, "src"));
        scratch.Delete(recursive: true);
    }
}
