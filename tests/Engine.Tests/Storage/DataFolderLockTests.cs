/*
 * Tests that DataFolderLock.TryTake gives one holder at a time a folder, returning null while it
 * is held, and that disposing the hold frees it.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _temp = new("lock");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_held_folder_cannot_be_taken_again_until_its_hold_is_let_go()
    {
        var folder = Path.Combine(_temp.Path, "made", "on", "the", "way");
        var hold = DataFolderLock.TryTake(folder);
        Assert.NotNull(hold);
        Assert.Equal(Path.GetFullPath(folder), hold.Folder);

        // The path is resolved before comparing: going up and back into "way" names the same
        // folder.
        Assert.Null(DataFolderLock.TryTake(folder + "/../way")); // however the folder is named
        using (var above = DataFolderLock.TryTake(_temp.Path))
        {
            Assert.NotNull(above); // the folder above is another folder
        }

        hold.Dispose();
        // A second Dispose must do nothing, neither throwing nor preventing the next take.
        hold.Dispose();
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again); // the file left behind holds nothing by itself
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
    }
}
