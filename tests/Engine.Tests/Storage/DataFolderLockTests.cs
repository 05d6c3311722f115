/*
 * Checks who may change the data folder, using a real folder and an exclusively opened lock file
 * in the role of another running copy. DataFolderLock.Acquire decides the outcome, and FileStore
 * then refuses or permits changes while reads go on working. HeldElsewhere tells a folder claimed
 * by another copy from one that merely permits no changes. Lock, store and data path are
 * process-wide, so each test starts from its own TempDataFolder.
 */
namespace Engine.Tests.Storage;

[Collection("process-wide state")]
public class DataFolderLockTests : IDisposable
{
    readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_second_copy_on_a_claimed_folder_reads_but_changes_nothing_until_the_claim_ends()
    {
        var slot = data.File("save0.dat");
        // Has to come before the claim, which makes the writes below fail.
        FileStore.WriteText(slot, "newer slot of the first copy");
        // The first copy's claim, held as that copy's process holds it.
        var first = new FileStream(data.File(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        try
        {
            Assert.False(DataFolderLock.Acquire());
            Assert.True(DataFolderLock.HeldElsewhere);
            Assert.Equal("newer slot of the first copy", FileStore.ReadText(slot));
            Assert.Throws<IOException>(() => FileStore.WriteText(slot, "older slot of the second copy"));
            Assert.Throws<IOException>(() => FileStore.Delete(slot));
            // Setting aside reports the refusal with null, where writing and deleting throw.
            Assert.Null(FileStore.SetAside(slot, "test"));
            Assert.Throws<IOException>(() => FileStore.WriteText(data.File("system/system.dat"), "{}"));
            Assert.Equal("newer slot of the first copy", FileStore.ReadText(slot));
            // The refused write must not leave its parent folder behind either.
            Assert.False(Directory.Exists(data.File("system")));
        }
        finally
        {
            first.Dispose();
        }

        // The first copy has closed: the next start claims the folder and saves again.
        Assert.True(DataFolderLock.Acquire());
        Assert.False(DataFolderLock.HeldElsewhere);
        FileStore.WriteText(slot, "slot of the copy that now holds the folder");
        Assert.Equal("slot of the copy that now holds the folder", FileStore.ReadText(slot));
        // Its own claim keeps any later copy out.
        Assert.ThrowsAny<IOException>(() =>
            new FileStream(data.File(DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose()
        );
    }

    [Fact]
    public void A_folder_that_refuses_changes_keeps_its_files_and_reads_on()
    {
        var slot = data.File("save0.dat");
        FileStore.WriteText(slot, "old record");
        // Set only after the old record is saved, because FileStore writes fail from here on.
        StorageFaults.DenyChanges = true;

        // No claim can be made, but no other copy holds the folder either.
        Assert.True(DataFolderLock.Acquire());
        Assert.False(DataFolderLock.HeldElsewhere);
        Assert.Throws<UnauthorizedAccessException>(() => FileStore.WriteText(slot, "new record"));
        Assert.Throws<UnauthorizedAccessException>(() => FileStore.CreateFolder(data.File("system")));
        Assert.Equal("old record", FileStore.ReadText(slot));
        // The slot is the only file listed, so the attempted claim left no lock file.
        Assert.Equal(new[] { slot }, Directory.GetFiles(data.Path));
    }
}
