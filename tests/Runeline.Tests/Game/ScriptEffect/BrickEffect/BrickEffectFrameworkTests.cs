/*
 * Checks how brick effect handlers attach to a brick and look after their stacks: order, merging,
 * expiry, refusal of cores, and the records and description text they produce. Apply gives the
 * brick a handler of its own from a template, and later applications of that template go to the
 * same handler. Time stands still until a step or frame is run, so applications made in a row
 * share one start time. Probe nodes in the event slots note what each firing carried.
 */
using System.Text;
using Engine;
using Runeline.Tools.Statuses;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

public sealed class BrickEffectFrameworkTests
{
    /// <summary>
    /// The last column names, for each position in the stack list, the application expected there:
    /// powers 2 then 5 give 1, 0, so position 0 must hold the second power, 5.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, new[] { 1, 0 })]
    [InlineData(2f, 5f, new[] { 1, 0 })]
    [InlineData(5f, 2f, new[] { 0, 1 })]
    public void Stacks_line_up_strongest_first_and_a_newcomer_goes_ahead_of_its_equals(float first, float second, int[] order)
    {
        using var f = new BrickEffectField();
        var template = Template<BrickEffectHandlerBase>(h => h.effectPower = Value("red"));
        var brick = f.bricks[0];

        var handler = Apply(template, brick, first);
        Assert.Same(handler, Apply(template, brick, second));

        var powers = new[] { first, second };
        Assert.Equal(2, handler.Stacks);
        Assert.NotSame(template, handler);
        for (var i = 0; i < 2; i++)
            Assert.Equal(powers[order[i]], handler.StackAttributes[i].power);
        Assert.True(brick.HasBrickEffect(template));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unique_effect_merges_applications_into_one_stack_that_adds_their_damage(bool keepEnd)
    {
        using var f = new BrickEffectField();
        var newStacks = 0;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            h.unique = true;
            h.notResetDurationOnStack = keepEnd;
            h.durationBase = 1f;
            h.triggerOnStackNew = Node<ProbeBrickNode>(h, n => n.onTrigger = _ => newStacks++);
        });
        var brick = f.bricks[0];

        var handler = Apply(template, brick, red: 5, initDamage: 3);
        Step(0.5f);
        Apply(template, brick, red: 2, initDamage: 4);

        var stack = Assert.Single(handler.StackAttributes);
        Assert.Equal(7f, stack.absorbedDamage);
        // The first application ends at 0 + 1 = 1 s. The second comes at 0.5 s and moves the end
        // to 0.5 + 1 = 1.5 s, unless notResetDurationOnStack holds it.
        Assert.Equal(keepEnd ? 1f : 1.5f, stack.endTime, 4);
        // Damage is summed, 3 + 4 = 7, but the status keeps the first red of 5, and the merge does
        // not fire the new-stack slot again.
        Assert.Equal(5f, stack.status!.Red);
        Assert.Equal(1, newStacks);
    }

    [Fact]
    public void An_effect_that_keeps_off_cores_leaves_a_core_untouched()
    {
        using var f = new BrickEffectField();
        var template = Template<BrickEffectHandlerBase>(h => h.avoidCore = true);

        // NewAttach is called directly since null is the expected answer, which Apply's non-null
        // return type would hide.
        Assert.Null(template.NewAttach(f.core, new SimpleStatus(1, 1, 1), Hit(), 0f));
        Assert.False(f.core.HasBrickEffect(template));
        Assert.Null(f.core.GetCurrentEffect(template));
    }

    [Fact]
    public void A_stack_lasts_through_the_step_that_reaches_its_end_and_goes_in_the_next()
    {
        using var f = new BrickEffectField();
        var template = Template<BrickEffectHandlerBase>(h => h.durationBase = 0.04f);
        var handler = Apply(template, f.bricks[0]);

        Steps(2);
        // Two steps of 0.02 s bring the time exactly to the end and the stack still counts; the
        // third, at 0.06 s, takes it away.
        Assert.Equal(0.04f, Now);
        Assert.Equal(1, handler.Stacks);
        Step();
        Assert.False(f.bricks[0].HasBrickEffect(template));

        // The handler stays with its brick and takes the next application.
        Assert.Same(handler, Apply(template, f.bricks[0]));
    }

    [Fact]
    public void Stacks_that_end_together_all_go_though_each_leaving_fires_a_record()
    {
        using var f = new BrickEffectField();
        ProbeBrickNode? leaving = null;
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            h.durationBase = 0.01f;
            // Each leaving stack asks for the record of all stacks, which refills the handler's own list.
            leaving = Node<ProbeBrickNode>(h, n => n.onTrigger = r => r.sourceBrickEffect!.GenerateBaseTriggerProperty(0));
            h.triggerOnStackRemove = leaving;
        });
        var handler = Apply(template, f.bricks[0]);
        Apply(template, f.bricks[0]);
        Apply(template, f.bricks[0]);

        // One step of 0.02 s passes the 0.01 s duration of all three stacks, so they leave
        // together, yet each record must hold just its own stack.
        Step();
        Assert.Equal(0, handler.Stacks);
        Assert.Equal(3, leaving!.Count);
        Assert.All(leaving.stacks, s => Assert.Single(s));
    }

    [Fact]
    public void An_effect_applied_to_a_fallen_brick_does_not_linger()
    {
        using var f = new BrickEffectField();
        var brick = f.bricks[0];
        brick.DirectDestroy(true);
        Step();
        Assert.False(brick.IsFrameAlive);

        var handler = Apply(Template<BrickEffectHandlerBase>(), brick);
        EngineHost.RunFrame(0.02f);

        // Apply still returned a handler for the fallen brick; after one frame it is gone, and so
        // is its entry in effectsDict.
        Assert.False(handler.Exists());
        Assert.Empty(brick.effectsDict);
    }

    [Fact]
    public void A_capped_record_carries_the_strongest_stacks_and_names_the_owner()
    {
        using var f = new BrickEffectField();
        var template = Template<BrickEffectHandlerBase>(h => h.effectPower = Value("red"));
        BrickEffectHandlerBase handler = null!;
        foreach (var red in new[] { 1f, 5f, 3f, 4f, 2f })
            handler = Apply(template, f.bricks[1], red);

        var two = handler.GenerateBaseTriggerProperty(2);
        Assert.Equal(new[] { 5f, 4f }, two.attributes!.Select(a => a.power));
        Assert.Equal(new[] { f.bricks[1] }, two.targetBricks);
        Assert.Same(handler, two.sourceBrickEffect);
        Assert.Equal(f.bricks[1].Center, two.triggerCenter);
        // A count of 0 sets no cap, so all five stacks come along.
        Assert.Equal(5, handler.GenerateBaseTriggerProperty(0).attributes!.Count);
    }

    [Fact]
    public void A_description_shows_the_duration_and_the_stack_cap_before_its_sub_processors_run()
    {
        var template = Template<EventTriggerBrickEffectHandler>(h =>
        {
            h.durationBase = 2.5f;
            h.maxStack = 3;
        });
        // A processor that comes after the handler's own: it sees the duration already written out.
        var later = Node<BrickTriggerEffect>(template, n => n.processKey = "2.5 s");
        template.subStringProcessers.Add(later);
        var text = new StringBuilder("Lasts $VED% s on up to $BS% stacks.");

        // $VED% turns into 2.5 first, which completes the text "2.5 s"; the later node finds that
        // key and puts nothing in its place, hence the two spaces expected below. In the opposite
        // order the key would not be there to find.
        template.ProcessValueKeyword(ref text);

        Assert.Equal("Lasts  on up to 3 stacks.", text.ToString());
    }
}
