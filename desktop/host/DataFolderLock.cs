namespace Kestro.Desktop.Host;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: an exclusive lock on a file in the
/// folder, held by the operating system for as long as this process lives, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "kestro.lock";

    // What a file locked by another process reports when opened for exclusive use: the lock call's "would block"
    // (Linux, macOS), a sharing violation on Windows.
    private static bool IsHeld(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    public enum Outcome
    {
        /// <summary>This process holds the folder.</summary>
        Taken,

        /// <summary>Another process holds it.</summary>
        Held,

        /// <summary>The folder cannot hold a lock file (read-only, full); the run goes on without one.</summary>
        Unlockable,
    }

    /// <summary>Takes the folder's lock, or says why not; <paramref name="problem"/> names the failure when unlockable.</summary>
    public static (DataFolderLock? Lock, Outcome Outcome, string? Problem) Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return (new DataFolderLock(Open(path)), Outcome.Taken, null);
        }
        catch (IOException e) when (IsHeld(e))
        {
            return (null, Outcome.Held, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, Outcome.Unlockable, e.Message);
        }
    }

    public void Dispose() => stream.Dispose();

    // A read-only folder cannot create the file, but an existing one still takes a lock.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException io && !IsHeld(io) && File.Exists(path)))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
