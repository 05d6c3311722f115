/*
 * Runs the content check over small effect files written for each test and looks at the errors it
 * returns. Each test pairs files that must be reported with a similar one that must not be, so the
 * check is held to the exact cause. Errors are matched to their file by the address they start
 * with. The scratch content folder and the calls to write and lint come from the base class.
 */
using Engine;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>The content check rejects effect trees that would re-trigger themselves without end.</summary>
public sealed class RecursionLintTests : ScratchContentTests
{
    public RecursionLintTests()
        : base("recursion-lint-")
    {
        // The node types named in the YAML below have to be registered before the files are
        // linted.
        ContentTypes.Register(typeof(BallEffectTriggerEffectBase).Assembly);
    }

    /// <summary>
    /// Adds the header that the files share. The components passed in must keep their two-space
    /// indent, which the raw strings do by setting the closing quotes two columns further left.
    /// </summary>
    void WriteNodes(string address, string components) => Write(address, "type: SceneObject\ncomponents:\n" + components);

    [Fact]
    public void A_loop_of_nodes_that_always_pass_on_is_reported_and_a_loop_through_a_counter_is_not()
    {
        WriteNodes(
            "effects/echo",
            """
              - { type: MultiBeTriggerEffect, id: a, subEffects: ["#b"] }
              - { type: RepeatBeTriggerEffect, id: b, repeatTimes: { valueFunc: { type: ConstValue, value: 2 } }, subEffect: "#a" }
            """
        );
        // The same ring as in the first file, with a counter in place of the repeat. The counter
        // does not pass on each trigger, so this ring is accepted.
        WriteNodes(
            "effects/tally",
            """
              - { type: MultiBeTriggerEffect, id: a, subEffects: ["#b"] }
              - { type: CounterBeTriggerEffect, id: b, counterTimes: 3, subEffect: "#a" }
            """
        );

        var errors = Lint();

        Assert.Contains(
            errors,
            e => e.StartsWith("effects/echo") && e.Contains("MultiBeTriggerEffect → RepeatBeTriggerEffect → MultiBeTriggerEffect")
        );
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/tally"));
    }

    [Fact]
    public void A_finishing_node_below_the_final_effects_of_a_brick_host_is_reported()
    {
        WriteNodes(
            "effects/spark",
            """
              - type: BrickTriggerBallEffect
                duration: 5
                onFinalEffects: "#fan"
              - { type: MultiBeTriggerEffect, id: fan, subEffects: ["#hit"] }
              - type: DamageBeTriggerEffect
                id: hit
                damage: { valueFunc: { type: ConstValue, value: 3 } }
                procFactor: { valueFunc: { type: ConstValue, value: 1 } }
            """
        );
        // Here the damage node has no procFactor and is accepted, although the host reaches it
        // directly. In the first file it has one and is reported even through the node in between.
        WriteNodes(
            "effects/ember",
            """
              - type: BrickTriggerBallEffect
                duration: 5
                onFinalEffects: "#hit"
              - type: DamageBeTriggerEffect
                id: hit
                damage: { valueFunc: { type: ConstValue, value: 3 } }
            """
        );

        WriteNodes(
            "effects/brand",
            """
              - type: BrickTriggerBallEffect
                duration: 5
                onFinalEffects: "#mark"
              - type: BrickEffectBeTriggerEffect
                id: mark
                procFactor: { valueFunc: { type: ConstValue, value: 1 } }
            """
        );

        var errors = Lint();

        Assert.Contains(errors, e => e.StartsWith("effects/spark") && e.Contains("onFinalEffects reaches DamageBeTriggerEffect"));
        Assert.Contains(errors, e => e.StartsWith("effects/brand") && e.Contains("onFinalEffects reaches BrickEffectBeTriggerEffect"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/ember"));
    }
}
