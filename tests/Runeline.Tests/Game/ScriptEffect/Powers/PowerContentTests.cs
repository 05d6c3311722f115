/*
 * Checks that the content linter reports a trigger power whose interval is zero. xUnit builds a
 * new instance for the test, so the constructor resets the runtime and registers the power types
 * before the YAML is written under a unique temp folder, and Dispose removes both again.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.ScriptEffect.Powers;

public sealed class PowerContentTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "power-lint-" + Guid.NewGuid().ToString("N"));

    public PowerContentTests()
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(TriggerBrickPower).Assembly);
    }

    public void Dispose()
    {
        // Deleting a folder that was never written throws DirectoryNotFoundException, an
        // IOException, so the catch lets the reset below still run.
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
        RunelineRuntime.ResetAll();
    }

    void Write(string address, string text)
    {
        var path = Path.Combine(root, address + ".yaml");
        // The address holds a slash, so "powers/zero" needs its "powers" folder made before the
        // file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void A_trigger_power_without_a_positive_interval_is_reported()
    {
        Write("powers/good", "type: SceneObject\ncomponents:\n  - type: TriggerBrickPower\n    triggerInterval: 3\n");
        Write("powers/zero", "type: SceneObject\ncomponents:\n  - type: TriggerBrickPower\n    triggerInterval: 0\n");

        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();

        // The valid file is the control: an interval of 3 must pass where 0 fails.
        Assert.DoesNotContain(errors, e => e.StartsWith("powers/good"));
        Assert.Contains(errors, e => e.StartsWith("powers/zero") && e.Contains("triggerInterval"));
    }
}
