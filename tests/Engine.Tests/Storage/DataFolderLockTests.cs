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

        using (var second = DataFolderLock.Take(folder.Path))
        {
            Assert.True(second.TakenByAnother);
            Assert.Contains(folder.Path, second.Problem);
        }
        first.Dispose();
        Assert.False(File.Exists(folder.File(DataFolderLock.FileName)));

        using var third = DataFolderLock.Take(folder.Path);
        Assert.False(third.TakenByAnother);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_no_rival()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("data"), "");
        using var taken = DataFolderLock.Take(folder.File("data"));
        Assert.False(taken.TakenByAnother);
        Assert.Contains("could not be locked", taken.Problem);
    }
}
