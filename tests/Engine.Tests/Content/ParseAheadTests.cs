/*
 * Checks two levels of parsing ahead on a worker thread. The first test loads the same rune with
 * and without the worker and compares the results, then mends a file whose parse failed. The
 * second drives ParseAhead directly with a parser it can pause, so the handover between worker and
 * caller happens in a known order. Engine state is static, so the constructor and Dispose both
 * reset it around each test.
 */
namespace Engine.Tests.Content;

/// <summary>Content parsed on a worker while the game starts: the loads find the same files, each parsed once.</summary>
public class ParseAheadTests : IDisposable
{
    public ParseAheadTests()
    {
        EngineHost.ResetAll();
        ContentTypes.Register(typeof(ParseAheadTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public async Task Content_parsed_ahead_loads_as_it_would_have_and_a_broken_file_mended_after_its_failure_is_read_anew()
    {
        Engine.Content.Root = ContentFolder.Fixtures();
        // The baseline is loaded with no worker running. The Reset after it makes the later load
        // build a new rune, not hand this one back.
        var plain = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var plainBurst = (Burst)plain.effect!;
        Engine.Content.Reset();

        using var folder = new ContentFolder(("runes/broken.yaml", "type: Rune\nicon: [unclosed\n"));
        // The fixtures are copied in beside the broken file, so one run of the worker meets both
        // good and bad YAML.
        foreach (var file in Directory.GetFiles(ContentFolder.Fixtures(), "*.yaml", SearchOption.AllDirectories))
            folder.Write(Path.GetRelativePath(ContentFolder.Fixtures(), file), File.ReadAllText(file));
        Engine.Content.Library.ParseAhead();
        await Engine.Content.Library.ParsingAhead!.WaitAsync(TimeSpan.FromSeconds(30));

        var ahead = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var burst = (Burst)ahead.effect!;
        Assert.Equal(plain.icon, ahead.icon);
        Assert.Equal(plain.tags, ahead.tags);
        Assert.Equal(plainBurst.offset, burst.offset);
        Assert.Equal(plainBurst.children.Count, burst.children.Count);
        Assert.Same(burst.children[0], burst.next);
        Assert.Equal(plain.upgrade!.icon, ahead.upgrade!.icon);

        // The syntax error the worker found is reported where it is; once mended, the file is read again.
        var broken = Engine.Content.TryLoad<Rune>("runes/broken");
        Assert.Contains(broken.Errors, e => e.File == "runes/broken.yaml" && e.Line == 3 && e.Message.StartsWith("bad YAML"));
        folder.Write("runes/broken.yaml", "type: Rune\nicon: art/mended\n");
        Assert.Equal("art/mended", Engine.Content.Load<Rune>("runes/broken").icon);
    }

    [Fact]
    public async Task A_file_is_parsed_once_by_whichever_side_takes_it_first_and_the_game_waits_for_one_in_the_worker_s_hands()
    {
        // The parser sets inHand once it holds "a" and then blocks on release, which freezes the
        // worker at a known point. The waits are bounded so that a failure cannot hang the run.
        var inHand = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        var parsedBy = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var files = new Dictionary<string, string>
        {
            ["a"] = "a.yaml",
            ["b"] = "b.yaml",
            ["c"] = "c.yaml",
        };
        var ahead = new ParseAhead(
            files,
            (address, rel) =>
            {
                parsedBy.AddOrUpdate(address, 1, (_, n) => n + 1);
                if (address == "a")
                {
                    inHand.Set();
                    release.Wait(TimeSpan.FromSeconds(30));
                }
                return new ParsedFile(address, rel);
            }
        );
        Assert.True(inHand.Wait(TimeSpan.FromSeconds(30)));
        // The worker holds "a": "b" it has not come to, so the game's thread keeps it for itself.
        Assert.Null(ahead.Take("b"));
        var taking = Task.Run(() => ahead.Take("a"));
        // The delay finishing first shows that Take("a") is still blocked on the worker's
        // unfinished parse.
        Assert.NotSame(taking, await Task.WhenAny(taking, Task.Delay(50)));
        release.Set();
        Assert.Equal("a", (await taking.WaitAsync(TimeSpan.FromSeconds(30)))!.Address);
        await ahead.Worker.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("c", ahead.Take("c")!.Address);
        // Each file is given once, and "b" was never parsed by the worker.
        Assert.Null(ahead.Take("a"));
        Assert.Null(ahead.Take("c"));
        Assert.Null(ahead.Take("unknown"));
        // The early Take("b") returned null and claimed the file, so the worker had to pass over
        // it.
        Assert.False(parsedBy.ContainsKey("b"));
        Assert.Equal(1, parsedBy["a"]);
        Assert.Equal(1, parsedBy["c"]);
    }
}
