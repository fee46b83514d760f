namespace Korvine.Game;

/// <summary>A file of lines that cannot fill the disk: when <c>name.ext</c> is full it replaces <c>name.old.ext</c>.</summary>
public sealed class CappedFile(string path, int mostBytes = 1 << 20)
{
    public void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length > mostBytes)
                File.Move(path, Path.ChangeExtension(path, "old" + file.Extension), overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // These lines are only notes, and a full disk is no reason to stop the game.
        }
    }
}
