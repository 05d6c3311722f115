namespace Desktop.Tests;

/// <summary>The real program on a data folder it must share or cannot make.</summary>
[Collection(WindowCollection.Name)]
public class DataFolderInWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderInWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    static Dictionary<string, byte[]> Snapshot(string dir)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(dir, f)] = File.ReadAllBytes(f);
        return files;
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_plays_but_changes_none_of_the_first_copys_files()
    {
        var data = Path.Combine(folder, "data");
        var before = Path.Combine(folder, "before");
        var after = Path.Combine(folder, "after");
        // The first copy starts and sits in its menu; the second starts beside it, plays into a battle
        // and past its first enemy, where a copy that saves writes the slot and the run, and closes; the
        // first is closed after. The folder is copied just before and after the second.
        const string script =
            "\"$@\" --data-dir \"$D\" --frames 100000 >/dev/null 2>&1 & first=$!; "
            + "for i in $(seq 100); do [ -f \"$D/save0.dat\" ] && break; sleep 0.2; done; sleep 1; "
            + "cp -r \"$D\" \"$B\"; "
            + "\"$@\" --data-dir \"$D\" --stage board --frames 60 --report; rc=$?; "
            + "cp -r \"$D\" \"$A\"; kill $first; wait $first; exit $rc";

        var run = ProgramRun.RunScript(
            script,
            new Dictionary<string, string>
            {
                ["D"] = data,
                ["B"] = before,
                ["A"] = after,
            }
        );

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.Contains("flow UpgradeGameFlowState", run.Output);
        var was = Snapshot(before);
        Assert.Contains("save0.dat", was.Keys);
        var now = Snapshot(after);
        Assert.Equal(was.Keys.Order(), now.Keys.Order());
        foreach (var (name, bytes) in was)
            Assert.True(bytes.AsSpan().SequenceEqual(now[name]), $"the second copy changed {name}");
        Assert.Contains("another copy of the game is using", run.Errors);
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_made_leaves_the_game_playing_without_saves()
    {
        // Under a plain file no folder can be made, whoever asks.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");

        var run = ProgramRun.Run(true, "--frames", "60", "--report", "--data-dir", Path.Combine(blocker, "data"));

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.Contains("playing without saving", run.Errors);
        Assert.Contains("flow MenuGameFlowState", run.Output);
    }
}
