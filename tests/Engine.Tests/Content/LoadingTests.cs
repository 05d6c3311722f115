/*
 * Checks how long loaded content lives and when it arrives: one object for each address, kept
 * across scene loads and dropped by a release or a reset. Asynchronous loads are queued and their
 * callbacks run inside a later EngineHost.RunFrame, so a test starts the load, checks that nothing
 * has come yet, then runs a frame. The tests also cover loading by label, files read by registered
 * importers, and files that change or appear while the engine is in use. The constructor resets
 * the engine, registers this assembly's types and points the root at the fixtures.
 */
namespace Engine.Tests.Content;

public class LoadingTests : IDisposable
{
    public LoadingTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(LoadingTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
    }

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public void The_same_address_gives_the_same_object_and_a_component_type_gives_the_template_s_component()
    {
        var first = Engine.Content.Load<SceneObject>("enemies/lantern-moth");
        Assert.Same(first, Engine.Content.Load<SceneObject>("enemies/lantern-moth"));
        // Asking for a component type at an object's address finds the component on the cached
        // template, so both calls lead to one instance. A type that is neither the object nor
        // found on it, such as Range, is an error.
        Assert.Same(first.GetComponent<Health>(), Engine.Content.Load<Health>("enemies/lantern-moth"));
        var wrong = Assert.Throws<ContentException>(() => Engine.Content.Load<Range>("enemies/lantern-moth"));
        Assert.Contains("is a SceneObject, not a Range", wrong.Message);
    }

    [Fact]
    public void A_game_started_again_reads_each_file_as_it_now_is_even_one_rewritten_at_once_to_the_same_length()
    {
        using var folder = new ContentFolder(("ranges/near.yaml", "type: Range\nradius: 2.5\n"), ("ranges/far.yaml", "type: Range\nradius: 9.5\n"));
        Assert.Equal(2.5f, Engine.Content.Load<Range>("ranges/near").radius);
        Assert.Equal(9.5f, Engine.Content.Load<Range>("ranges/far").radius);

        // The folder set the root when it was created, so the root has to be set again after each
        // reset.
        EngineHost.ResetAll();
        Engine.Content.Root = folder.Root;
        // The new text differs from the old in one digit, 3.5 for 2.5, so the length does not show
        // the change, and the write may follow too soon for the file's time to show it.
        folder.Write("ranges/near.yaml", "type: Range\nradius: 3.5\n");

        Assert.Equal(3.5f, Engine.Content.Load<Range>("ranges/near").radius);
        var far = Engine.Content.Load<Range>("ranges/far");
        Assert.Equal(9.5f, far.radius);
        // Each start makes its own objects, whatever it shares of the files read before.
        far.radius = 1;
        // The changed radius of 1 must not come back. The file still says 9.5, so a second start
        // that handed out the same object would fail here.
        EngineHost.ResetAll();
        Engine.Content.Root = folder.Root;
        Assert.Equal(9.5f, Engine.Content.Load<Range>("ranges/far").radius);
    }

    [Fact]
    public void An_asynchronous_load_completes_in_a_later_frame_on_the_main_thread()
    {
        Rune? got = null;
        // No managed thread has the id -1, so the last check also fails if the callback never ran.
        var thread = -1;
        var handle = Engine.Content.LoadAsync<Rune>(
            "runes/ember/cinder-burst",
            r =>
            {
                got = r;
                thread = Environment.CurrentManagedThreadId;
            }
        );
        Assert.False(handle.IsDone);
        Assert.Null(got);
        EngineHost.RunFrame(0.016f);
        Assert.True(handle.IsValid);
        Assert.Same(handle.Result, got);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_failed_asynchronous_load_calls_back_with_nothing_and_says_why()
    {
        Log.Output = TextWriter.Null;
        var called = false;
        // The flag turns true only if the callback runs and is given null; a callback that never
        // came would leave it false.
        var handle = Engine.Content.LoadAsync<Rune>("runes/none", r => called = r == null);
        EngineHost.RunFrame(0.016f);
        Assert.True(called);
        Assert.False(handle.IsValid);
        // The output is silenced for this expected failure, but the list of failures still records
        // the reason.
        Assert.Contains(Log.Failures, f => f.Contains("nothing at address 'runes/none'"));
        Log.Output = Console.Error;
    }

    [Fact]
    public void Loading_a_label_delivers_each_labelled_file_then_reports_done()
    {
        var got = new List<string>();
        var done = false;
        // The closing callback notes whether both files had arrived when it ran, so done stays
        // false if it comes too early. The scene object shows itself by its name and the rune by
        // its address.
        Engine.Content.LoadLabelAsync<object>("common", o => got.Add(o.ToString()!), () => done = got.Count == 2);
        Assert.Empty(got);
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new[] { "Lantern Moth", "runes/ember/cinder-burst" }, got);
        Assert.True(done);
    }

    [Fact]
    public void A_released_address_is_forgotten_unless_other_content_refers_to_it()
    {
        var moth = Engine.Content.TryLoad<SceneObject>("enemies/lantern-moth");
        var burst = Engine.Content.TryLoad<Rune>("runes/ember/cinder-burst");
        Engine.Content.Release(moth);
        // A second release of the same handle must pass without an exception.
        Engine.Content.Release(moth);
        Assert.False(moth.IsValid);
        Assert.False(Engine.Content.IsLoaded("enemies/lantern-moth"));
        Assert.NotSame(moth.Result, Engine.Content.Load<SceneObject>("enemies/lantern-moth"));

        // The storm refers to the burst, so the burst keeps its identity after its own release.
        Engine.Content.Release(burst);
        // Asking to release the burst does not remove it while the storm, loaded through the
        // burst's upgrade, still points at it. Dropping it would let a later load make a second
        // burst beside the one the storm holds.
        Assert.True(Engine.Content.IsLoaded("runes/ember/cinder-burst"));
        Assert.Same(burst.Result, Engine.Content.Load<Rune>("runes/ember/cinder-burst"));
    }

    [Fact]
    public void Loaded_content_outlives_a_scene_load_but_not_a_reset()
    {
        var rune = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        Scenes.LoadNow(1);
        Scenes.LoadNow(0);
        Assert.Same(rune, Engine.Content.Load<Rune>("runes/ember/cinder-burst"));
        // Types and root are set up afresh here, as in the constructor, so the last load can find
        // the same file and show that it makes a new object.
        EngineHost.ResetAll();
        ContentTypes.Register(typeof(LoadingTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
        Assert.NotSame(rune, Engine.Content.Load<Rune>("runes/ember/cinder-burst"));
    }

    [Fact]
    public void A_failing_callback_does_not_lose_the_loads_queued_after_it()
    {
        // With this on, the callback's exception would leave RunFrame and end the test before the
        // second load was checked. Turned off, the failure is recorded and the queue goes on.
        Log.ThrowOnHookFailure = false;
        Log.Output = TextWriter.Null;
        Rune? second = null;
        Engine.Content.LoadAsync<Rune>("runes/ember/cinder-burst", _ => throw new InvalidOperationException("boom"));
        Engine.Content.LoadAsync<Rune>("runes/ember/cinder-storm", r => second = r);
        EngineHost.RunFrame(0.016f);
        Assert.NotNull(second);
        Assert.Contains(Log.Failures, f => f.Contains("boom"));
        Log.Output = Console.Error;
    }

    [Fact]
    public void Files_of_other_kinds_load_through_their_importer_and_can_be_referred_to()
    {
        // The importer turns the length of the text into the radius, so "12345" gives 5. It sets
        // no address itself; the loader fills that in, and caches the result like any other
        // content.
        ContentImporters.Register(".ring", path => new Range { radius = File.ReadAllText(path).Length });
        using var folder = new ContentFolder(("art/halo.ring", "12345"), ("b.yaml", "type: Burst\nrange: art/halo\n"));
        var burst = Engine.Content.Load<Burst>("b");
        Assert.Equal(5, burst.range!.radius);
        Assert.Same(burst.range, Engine.Content.Load<Range>("art/halo"));
        Assert.Equal("art/halo", burst.range.address);
    }

    [Fact]
    public void Files_written_after_the_folder_was_first_read_are_found_by_address_and_label()
    {
        ContentImporters.Register(".ring", path => new Range { radius = File.ReadAllText(path).Length });
        using var folder = new ContentFolder(("ranges/near.yaml", "type: Range\nradius: 1\n"));
        Assert.Equal(1, Engine.Content.Load<Range>("ranges/near").radius);
        // This search has to come before the file is written. It makes the engine look up the
        // label while nothing carries it, so the later search shows that the empty answer was not
        // kept.
        Assert.Empty(Engine.Content.LoadLabelAsync<Burst>("late", null));

        // Both files answer to the address ranges/far. The imported one would give a radius of 3,
        // the length of "123", and the data file gives 9, so the radius tells which was chosen.
        folder.Write("ranges/far.ring", "123");
        folder.Write("ranges/far.yaml", "type: Range\nradius: 9\n");
        folder.Write("bursts/late.yaml", "type: Burst\nlabels: [late]\nrange: ranges/far\n");
        var burst = Engine.Content.Load<Burst>("bursts/late");
        // The data file wins over the imported one of the same name, as in a folder read whole.
        Assert.Equal(9, burst.range!.radius);
        Assert.Equal(["bursts/late"], Engine.Content.LoadLabelAsync<Burst>("late", null).Select(h => h.Address));
        // An address that still has no file must go on failing, even though looking again has just
        // found new ones.
        var missing = Assert.Throws<ContentException>(() => Engine.Content.Load<Range>("ranges/farther"));
        Assert.Contains("nothing at address 'ranges/farther'", missing.Message);
    }
}
