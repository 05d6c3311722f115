/*
 * Checks that the content lint reports a trigger power whose interval is zero and accepts one with
 * a positive interval. The constructor registers the assembly's content types, then the test
 * writes two scratch entries that differ in their interval and matches errors by path prefix.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowers;

public sealed class PowerContentTests : ScratchContentTests
{
    public PowerContentTests()
        : base("power-lint-")
    {
        ContentTypes.Register(typeof(TriggerBrickPower).Assembly);
    }

    [Fact]
    public void A_trigger_power_without_a_positive_interval_is_reported()
    {
        Write("powers/good", "type: SceneObject\ncomponents:\n  - type: TriggerBrickPower\n    triggerInterval: 3\n");
        Write("powers/zero", "type: SceneObject\ncomponents:\n  - type: TriggerBrickPower\n    triggerInterval: 0\n");

        var errors = Lint();

        Assert.DoesNotContain(errors, e => e.StartsWith("powers/good"));
        Assert.Contains(errors, e => e.StartsWith("powers/zero") && e.Contains("triggerInterval"));
    }
}
