/*
 * Checks that FileStore keeps old data whole when a write fails, and moves a file it cannot read
 * to a free name instead of losing it. StorageFaults makes a chosen operation fail, counted from
 * the moment it is armed, so each test prepares its files first and arms the fault just before the
 * call under test. Log.Output is shared by the process, so tests that redirect it put it back in a
 * finally block.
 */
namespace Engine.Tests.Storage;

[Collection("process-wide state")]
public class FileStoreTests : IDisposable
{
    readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(StorageOperation.Write)]
    [InlineData(StorageOperation.Flush)]
    [InlineData(StorageOperation.Rename)]
    public void A_save_that_fails_at_any_step_leaves_the_old_file_whole(StorageOperation failing)
    {
        var path = data.File("save0.dat");
        FileStore.WriteText(path, "old record");
        // Armed after the old record is written, so the count of one falls on the second save.
        StorageFaults.FailNth(failing, 1);

        Assert.Throws<IOException>(() => FileStore.WriteText(path, "new record that never lands"));

        Assert.Equal("old record", FileStore.ReadText(path));
        // A listing with just the slot shows that the failed save left no partial file beside it.
        Assert.Equal(new[] { path }, Directory.GetFiles(data.Path));
        // The fault is spent once it has fired, so the same save now goes through.
        FileStore.WriteText(path, "new record");
        Assert.Equal("new record", FileStore.ReadText(path));
    }

    [Fact]
    public void Only_the_nth_operation_of_a_kind_fails()
    {
        var path = data.File("a.dat");
        // Counting starts here: "one" is the first write, "two" the second and failing one,
        // "three" the third.
        StorageFaults.FailNth(StorageOperation.Write, 2);
        FileStore.WriteText(path, "one");
        Assert.Throws<IOException>(() => FileStore.WriteText(path, "two"));
        FileStore.WriteText(path, "three");
        Assert.Equal("three", FileStore.ReadText(path));
    }

    [Fact]
    public void Writing_creates_missing_folders_and_text_round_trips_without_a_byte_order_mark()
    {
        var path = Path.Combine(data.Path, "system", "system.dat");
        FileStore.WriteText(path, "{\"名\":\"ß\"}");
        Assert.Equal("{\"名\":\"ß\"}", FileStore.ReadText(path));
        // A byte order mark would put another byte before the brace, which reading back as text
        // could hide.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_never_overwritten()
    {
        var path = data.File("save1.dat");
        var garbage = new byte[] { 0xC3, 0x28, 0xFF };
        File.WriteAllBytes(path, garbage);
        // Takes the first free name, so the new casualty has to move to the one ending in -2.
        File.WriteAllText(path + ".unreadable", "an earlier casualty");
        var said = new StringWriter();
        Log.Output = said;
        try
        {
            Assert.False(FileStore.TryReadText(path, out var text));
            Assert.Equal("", text);
        }
        finally
        {
            Log.Output = Console.Error;
        }

        Assert.False(File.Exists(path));
        Assert.Equal("an earlier casualty", File.ReadAllText(path + ".unreadable"));
        Assert.Equal(garbage, File.ReadAllBytes(path + ".unreadable-2"));
        Assert.Contains("save1.dat.unreadable-2", said.ToString());
    }

    [Fact]
    public void A_missing_file_is_simply_absent_and_a_failing_read_sets_the_file_aside()
    {
        var path = data.File("tempsave0.dat");
        Assert.False(FileStore.TryReadText(path, out _));
        // An absent file is no casualty: nothing is created or set aside for it.
        Assert.Empty(Directory.GetFiles(data.Path));

        File.WriteAllText(path, "fine");
        StorageFaults.FailNth(StorageOperation.Read, 1);
        Log.Output = TextWriter.Null;
        try
        {
            Assert.False(FileStore.TryReadText(path, out _));
        }
        finally
        {
            Log.Output = Console.Error;
        }
        Assert.Equal("fine", File.ReadAllText(path + ".unreadable"));
    }

    [Fact]
    public void An_injected_fault_waits_for_its_own_thread_while_another_thread_reads()
    {
        var path = data.File("settings.json");
        File.WriteAllText(path, "fine");
        StorageFaults.FailNth(StorageOperation.Read, 1);
        // A worker, as a sound being decoded, reads meanwhile: it is not failed and does not use the fault up.
        string? read = null;
        var worker = new Thread(() =>
        {
            try
            {
                read = FileStore.ReadText(path);
            }
            catch (IOException e)
            {
                // An exception escaping a thread would end the process, so its message is kept for
                // the comparison below to fail on.
                read = e.Message;
            }
        });
        worker.Start();
        worker.Join();
        Assert.Equal("fine", read);
        // The fault is still waiting for this thread: it fails one read and is then used up.
        Assert.Throws<IOException>(() => FileStore.ReadText(path));
        Assert.Equal("fine", FileStore.ReadText(path));
    }
}
