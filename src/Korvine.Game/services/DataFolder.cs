using System.Runtime.InteropServices;

namespace Korvine.Game;

/// <summary>
/// The folder that holds everything a game keeps, locked against a second game until the scene is disposed. The save in it
/// is locked as well, since another folder can reach the same file through a link.
/// </summary>
public sealed partial class DataFolder : IDisposable
{
    // Far beyond the bytes that the database's own locks use, so that the two never meet.
    private const long SaveLockOffset = long.MaxValue - 1;

    private string? root;
    private FileStream? lockFile;
    private FileStream? saveLock;

    public static DataFolder Current => Scene.Current.Shared<DataFolder>();

    public string Root => root ?? throw new InvalidOperationException("The game has not been given a data folder.");

    /// <summary>Makes a folder that of the current scene, creating it when it is missing.</summary>
    /// <exception cref="StartupException">The folder cannot be written, or another game uses it.</exception>
    public static DataFolder Open(string path)
    {
        DataFolder folder = Current;
        folder.Dispose();
        folder.lockFile = Lock(Path.GetFullPath(path));
        folder.root = Path.GetFullPath(path);
        try
        {
            folder.LockSave();
        }
        catch
        {
            folder.Dispose();
            throw;
        }

        return folder;
    }

    /// <summary>Locks the save file, creating an empty one when it is missing. Call it again whenever it is replaced.</summary>
    /// <exception cref="StartupException">Another game holds the file, or it cannot be opened.</exception>
    public void LockSave()
    {
        saveLock?.Dispose();
        saveLock = null;
        string save = PathOf(Sqlite.database_new_name);
        FileStream? stream = null;
        try
        {
            // Readers, and the database itself, are let in: only a second lock is refused.
            stream = new FileStream(save, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            if (!TryLockExclusively(stream))
                throw new IOException("held by another game");
            saveLock = stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            throw new StartupException(e.Message == "held by another game"
                ? $"Another game is already running on the save '{save}'. Close it, or choose another folder."
                : $"The save '{save}' cannot be opened: {e.Message}");
        }
    }

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    /// <summary>Renames an unreadable file to a name that nothing has had, and returns its new path.</summary>
    /// <param name="companions">Suffixes of files that belong to it and must keep its name.</param>
    public static string SetAside(string path, params ReadOnlySpan<string> companions)
    {
        string kept = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $"unreadable-{number}{Path.GetExtension(path)}"))
            .First(candidate => !Path.Exists(candidate));
        File.Move(path, kept);
        foreach (string suffix in companions)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, kept + suffix);
        }

        return kept;
    }

    /// <summary>Replaces a file so that a kill or a power cut leaves either the old or the new content.</summary>
    /// <param name="isPrivate">Lets only the user read it. On Windows the folder's own rights see to that.</param>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content, bool isPrivate = false)
    {
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A draft that a kill has left behind would keep its own rights.
        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public void Dispose()
    {
        saveLock?.Dispose();
        lockFile?.Dispose();
        (saveLock, lockFile) = (null, null);
    }

    // The system drops these locks with the process. A range lock of Unix belongs to the process, and is dropped when any of
    // its handles on the file closes, the database's own included; a whole-file lock belongs to this one handle. That lock
    // is taken exclusively to see whether anybody else holds it, then shared, so that readers of the file still get in.
    private static bool TryLockExclusively(FileStream stream)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                stream.Lock(SaveLockOffset, 1);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }

        int descriptor = (int)stream.SafeFileHandle.DangerousGetHandle();
        if (flock(descriptor, LockExclusive | LockWithoutWaiting) != 0)
            return false;
        return flock(descriptor, LockShared) == 0;
    }

    private const int LockShared = 1;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);

    // The system drops this lock with the process, so a crash leaves nothing to clean up.
    private static FileStream Lock(string folder)
    {
        string path = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(CanWrite(folder) && File.Exists(path)
                ? $"Another game is already running on the data folder '{folder}'. Close it, or choose another folder."
                : $"The data folder '{folder}' cannot be written: {e.Message}");
        }
    }

    // A lock that is held and a folder on a read-only disk fail alike, and only a write tells them apart.
    private static bool CanWrite(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, Path.GetRandomFileName()), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
