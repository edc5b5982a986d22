/*
 * Checks that DataFolderLock.Take lets one holder at a time have a data folder, and that it tells
 * a held folder from one that cannot be locked. xUnit makes a new instance of the class for each
 * test and disposes it afterwards, so each test has its own temporary folder.
 */
using Kestro.Desktop.Host;

namespace Kestro.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestro-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void One_copy_holds_the_folder_until_it_lets_go()
    {
        var (first, outcome, _) = DataFolderLock.Take(folder);
        Assert.Equal(DataFolderLock.Outcome.Taken, outcome);

        // Taken from the same process, so the lock has to hold within one process as well as
        // between two.
        var (second, again, _) = DataFolderLock.Take(folder);
        Assert.Null(second);
        Assert.Equal(DataFolderLock.Outcome.Held, again);

        first!.Dispose();
        var (third, after, _) = DataFolderLock.Take(folder);
        Assert.Equal(DataFolderLock.Outcome.Taken, after);
        // Let go before the class deletes the folder.
        third!.Dispose();
    }

    [Fact]
    public void Another_folder_is_not_held()
    {
        using var other = new TempFolder();
        var (first, _, _) = DataFolderLock.Take(folder);
        var (second, outcome, _) = DataFolderLock.Take(other.Path);
        Assert.Equal(DataFolderLock.Outcome.Taken, outcome);
        // Both locks go before the using at the end of the method deletes the other folder.
        first!.Dispose();
        second!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_lets_the_game_go_on_and_says_why()
    {
        // A plain file where the folder should be: nothing can be created in it, even by a superuser.
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");
        var (taken, outcome, problem) = DataFolderLock.Take(notAFolder);
        // Without a lock to return, the outcome and the problem text are what the caller has to go
        // on.
        Assert.Null(taken);
        Assert.Equal(DataFolderLock.Outcome.Unlockable, outcome);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("kestro-lock-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
