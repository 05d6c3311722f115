/*
 * Fires a BrickEffectBeTriggerEffect by hand and checks how many stacks land on each target brick,
 * and when the record's final chain runs. Node builds the firing node, Record supplies the status
 * and targets, and StacksOn reads the result back from the brick. Stacks are laid during OnTrigger
 * itself, so only the test of the shipped burn moves time forward.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

/// <summary>A ball effect's node that lays a brick effect on the bricks it reaches.</summary>
public sealed class BrickEffectNodeTests
{
    /// <summary>
    /// Takes precedence over the generic Node imported from BrickEffectField. A null text leaves
    /// the value unset, which is a case of its own: no stack count means one stack, and no proc
    /// factor means no final chain.
    /// </summary>
    static BrickEffectBeTriggerEffect Node(BrickEffectHandlerBase effect, string? stacks = null, string? proc = null)
    {
        var node = new SceneObject("brand").AddComponent<BrickEffectBeTriggerEffect>();
        node.brickEffect = effect;
        node.brickEffectStacks = stacks == null ? null : Value(stacks);
        node.procFactor = proc == null ? null : Value(proc);
        return node;
    }

    static TriggerProperty Record(params ReflectionBrick[] bricks) =>
        new TriggerProperty(null).SetMainStatus(new SimpleStatus(4, 1, 1)).SetTargetBricks(new List<ReflectionBrick>(bricks));

    /// <summary>
    /// Gives 0 when the brick has no handler for the template, so a brick that was never reached
    /// and one given zero stacks read alike.
    /// </summary>
    static int StacksOn(ReflectionBrick brick, BrickEffectHandlerBase template) => brick.GetCurrentEffect(template)?.Stacks ?? 0;

    [Theory]
    [InlineData(null, 1)]
    [InlineData("2", 2)]
    [InlineData("0", 0)]
    public void Each_target_brick_takes_the_given_number_of_stacks(string? stacks, int expected)
    {
        using var f = new BrickEffectField();
        var burn = Template<BrickEffectHandlerBase>(h => h.effectPower = Value("red"));

        Node(burn, stacks).OnTrigger(Record(f.bricks[0], f.bricks[1]));

        Assert.Equal(expected, StacksOn(f.bricks[0], burn));
        Assert.Equal(expected, StacksOn(f.bricks[1], burn));
        Assert.Equal(0, StacksOn(f.bricks[2], burn));
        // With zero stacks there may be no handler to read. Otherwise the power is the red of 4
        // that Record puts in the main status.
        if (expected > 0)
            Assert.Equal(4f, f.bricks[0].GetCurrentEffect(burn)!.StackAttributes[0].power);
    }

    [Fact]
    public void A_fractional_count_is_drawn_once_so_every_brick_of_a_firing_gets_the_same()
    {
        var seen = new HashSet<int>();
        // A count of 1.5 comes out as 1 or 2. Each round checks that its bricks agree, and the 24
        // seeds together must show both results, which rules out plain rounding.
        for (var round = 0; round < 24; round++)
        {
            using var f = new BrickEffectField();
            // Seeded anew each round so that the draws, and with them the outcome of the test,
            // repeat from run to run.
            EngineRandom.Seed(round);
            var burn = Template<BrickEffectHandlerBase>();
            Node(burn, "1.5").OnTrigger(Record(f.bricks[0], f.bricks[1], f.bricks[2]));
            var first = StacksOn(f.bricks[0], burn);
            Assert.All(f.bricks, b => Assert.Equal(first, StacksOn(b, burn)));
            seen.Add(first);
        }
        Assert.Equal(new[] { 1, 2 }, seen.Order());
    }

    [Fact]
    public void An_effect_that_keeps_off_cores_brands_only_the_other_bricks()
    {
        using var f = new BrickEffectField();
        var frost = Template<BrickEffectHandlerBase>(h => h.avoidCore = true);

        Node(frost).OnTrigger(Record(f.core, f.bricks[0]));

        Assert.Equal(0, StacksOn(f.core, frost));
        Assert.Equal(1, StacksOn(f.bricks[0], frost));
    }

    [Fact]
    public void The_shipped_cinder_burn_sears_a_branded_brick_each_second_and_a_second_brand_burns_twice_as_hot()
    {
        using var f = new BrickEffectField();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = Runeline.Tests.Shader.ShaderControllerTests.ContentFolder;
        var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
        var brick = f.bricks[0];
        var node = Node(burn);

        node.OnTrigger(Record(brick));
        Steps(50);
        // 50 steps are one second, and one brand at red 4 costs 4. With two brands the next second
        // costs 8, from 96 to 88.
        Assert.Equal(96f, brick.CurrentHp, 0);
        node.OnTrigger(Record(brick));
        Steps(50);
        Assert.Equal(88f, brick.CurrentHp, 0);
        Steps(200);
        // The total loss of 24 is 12 for each brand, which fits three seconds at 4. The 4 s run
        // here outlast both, so the brick stops at 76.
        Assert.Equal(76f, brick.CurrentHp, 0);
        Assert.Equal(100f, f.bricks[1].CurrentHp);
    }

    [Theory]
    [InlineData("0.5", new[] { 0.5f })]
    [InlineData(null, new float[0])]
    public void Only_a_proc_factor_runs_the_final_chain(string? proc, float[] expected)
    {
        using var f = new BrickEffectField();
        var finals = new List<float>();
        // Notes the factor handed to the final chain: one entry of 0.5 when a proc factor is set,
        // and no call at all without one.
        var record = Record(f.bricks[0]).AddBeforeFinal((_, p) => finals.Add(p));

        Node(Template<BrickEffectHandlerBase>(), proc: proc).OnTrigger(record);

        Assert.Equal(expected, finals);
    }
}
