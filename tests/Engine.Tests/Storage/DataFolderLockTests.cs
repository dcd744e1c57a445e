/*
 * Checks that taking the data folder's lock tells three outcomes apart: held, held by a rival, and
 * impossible to take because of a fault in the folder.
 */
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_lock_file_goes_with_the_holder()
    {
        using var folder = new TempFolder();
        var first = DataFolderLock.Take(folder.Path);
        Assert.False(first.TakenByAnother);
        Assert.Null(first.Problem);
        Assert.True(first.Held);

        // The rival is refused by a returned object, not an exception, and it is disposed like a
        // real holder.
        using (var second = DataFolderLock.Take(folder.Path))
        {
            Assert.True(second.TakenByAnother);
            Assert.False(second.Held);
            Assert.Contains(folder.Path, second.Problem);
        }
        // Disposed by hand because the file must be gone before the third attempt; that attempt
        // then shows that the folder can be locked again.
        first.Dispose();
        Assert.False(File.Exists(folder.File(DataFolderLock.FileName)));

        using var third = DataFolderLock.Take(folder.Path);
        Assert.False(third.TakenByAnother);
    }

    [Theory]
    [InlineData("the data folder is a file", "data is a file, not a folder")]
    [InlineData("a folder at the lock file's path", "deadcount.lock is a folder, not a file")]
    [InlineData("a link into a folder that is not there", "could not be locked")]
    public void A_lock_that_cannot_be_taken_is_not_held_and_is_no_rival_either(string fault, string said)
    {
        using var folder = new TempFolder();
        var data = folder.Path;
        switch (fault)
        {
            case "the data folder is a file":
                data = folder.File("data");
                File.WriteAllText(data, "");
                break;
            case "a folder at the lock file's path":
                Directory.CreateDirectory(folder.File(DataFolderLock.FileName));
                break;
            // The link's target lies in a folder that does not exist, so opening or creating the
            // lock file through it fails.
            default:
                File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), folder.File("gone/deadcount.lock"));
                break;
        }
        using var taken = DataFolderLock.Take(data);
        Assert.False(taken.Held);
        Assert.False(taken.TakenByAnother);
        Assert.Contains(said, taken.Problem);
        // The message has to name the path that was passed in, whichever fault it reports.
        Assert.Contains(data, taken.Problem);
    }
}
