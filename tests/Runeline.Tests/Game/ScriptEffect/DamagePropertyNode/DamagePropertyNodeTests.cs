/*
 * Checks the nodes that run before and after a hit on a brick, each of which receives a
 * TriggerProperty describing the blow. Some tests hang nodes on the beforeDamage and onDamage
 * lists of a hit and strike through Damage, while others build the record themselves and call
 * Trigger directly. Results are read from the hit points the bricks lose, the brick effects they
 * gain, or a Probe that notes what reached it.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.DamagePropertyNodes;

public sealed class DamagePropertyNodeTests
{
    /// <summary>Counts the records it gets and notes their trigger damage.</summary>
    sealed class Probe : DamagePropertyTrigger
    {
        public readonly List<float> damages = new();

        public override void Trigger(TriggerProperty triggerProperty) => damages.Add(triggerProperty.triggerDamage);
    }

    /// <summary>
    /// The setup runs after the component is added but before the node is returned, so a node is
    /// fully configured before any hit can trigger it.
    /// </summary>
    static T Node<T>(SceneObject on, Action<T>? setup = null)
        where T : DamagePropertyTrigger, new()
    {
        var node = on.AddComponent<T>();
        setup?.Invoke(node);
        return node;
    }

    /// <summary>
    /// Measured against MaxHp, so it is the running total over all hits so far and not the last
    /// blow.
    /// </summary>
    static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.TempHp;

    [Fact]
    public void A_zeroing_node_before_the_hit_takes_it_away_and_the_hit_list_still_hears_the_full_blow()
    {
        using var f = new BrickEffectField();
        var nodes = new SceneObject("Nodes");
        var heard = Node<Probe>(nodes);
        var hit = Hit();
        // Both lists belong to the same hit. The zeroing node changes what the brick loses but not
        // the trigger damage handed on afterwards, so the probe still reads 12.
        hit.beforeDamage = new List<DamagePropertyTrigger> { Node<ZeroDamagePropertyTrigger>(nodes) };
        hit.onDamage = new List<DamagePropertyTrigger> { heard };

        f.bricks[0].Damage(12, hit);
        Assert.Equal(0f, Lost(f.bricks[0]));
        Assert.Equal(new[] { 12f }, heard.damages);
    }

    [Fact]
    public void An_echo_under_its_guard_strikes_once_for_each_hit_and_not_for_its_own()
    {
        using var f = new BrickEffectField(bricks: 1, brickHp: 1000);
        var nodes = new SceneObject("Nodes");
        var echo = Node<TriggerDamageDamageTriggerEffect>(nodes);
        // The echo deals damage from inside the onDamage list, so its own blow could set it off
        // again. The guard wraps it and uses the check string to let it through once per hit: 10
        // from the hit and 10 from the echo make 20.
        var guard = Node<RemoveOnDamageDamagePropertyTrigger>(
            nodes,
            n =>
            {
                n.checkString = "echo";
                n.subEffect = echo;
            }
        );
        var hit = Hit();
        hit.onDamage = new List<DamagePropertyTrigger> { guard };

        f.bricks[0].Damage(10, hit);
        Assert.Equal(20f, Lost(f.bricks[0]), 3);
        // The same hit object is struck again, which shows that the guard does not stay spent: the
        // loss grows by another 20, to 40.
        f.bricks[0].Damage(10, hit);
        Assert.Equal(40f, Lost(f.bricks[0]), 3);
    }

    [Fact]
    public void Passed_on_damage_is_shared_over_the_targets_when_asked()
    {
        using var f = new BrickEffectField(bricks: 3, brickHp: 100);
        var share = Node<TriggerDamageDamageTriggerEffect>(new SceneObject("Share"), n => n.averageDamage = true);
        // With averageDamage on, 12 is split over the three target bricks, 4 each. The targets
        // have to be put in the record by hand because no Damage call fills it here.
        var record = new TriggerProperty(null).SetTriggerDamage(12).SetDamageProperty(Hit());
        record.targetBricks!.AddRange(f.bricks);

        share.Trigger(record);
        Assert.All(f.bricks, b => Assert.Equal(4f, Lost(b), 3));
    }

    [Fact]
    public void A_special_brick_takes_the_hit_effect_by_chance_and_the_over_time_effect_under_damage_over_time()
    {
        using var f = new BrickEffectField(bricks: 2);
        f.bricks[1].brickType = BrickType.Special;
        var onHit = Template<BrickEffectHandlerBase>();
        var onDot = Template<BrickEffectHandlerBase>();
        var node = Node<SpecialBrickEffectDamagePropertyTriggerEffect>(
            new SceneObject("Special"),
            n =>
            {
                n.directBrickEffect = onHit;
                n.dotBrickEffect = onDot;
                // A threshold of 0 takes chance out of the test, so the direct effect must land on
                // the first trigger.
                n.directChanceThreshold = 0f;
            }
        );
        var record = new TriggerProperty(null).SetTriggerDamage(1).SetDamageProperty(Hit());
        record.targetBricks!.AddRange(f.bricks);

        node.Trigger(record);
        Assert.True(f.bricks[1].HasBrickEffect(onHit));
        Assert.False(f.bricks[0].HasBrickEffect(onHit));
        Assert.False(f.bricks[1].HasBrickEffect(onDot));
        // Only the damage property of the record changes; targets and damage stay. The check that
        // the over-time effect is absent has to come before this call, since the effect would be
        // there afterwards.
        node.Trigger(record.SetDamageProperty(Hit(DamageTriggerType.Dot)));
        Assert.True(f.bricks[1].HasBrickEffect(onDot));
    }

    [Theory]
    [InlineData("", "", true)]
    [InlineData("", null, false)]
    [InlineData("flare", "flare", true)]
    public void A_tag_check_tells_an_empty_tag_from_none(string? wanted, string? carried, bool matches)
    {
        using var f = new BrickEffectField();
        var nodes = new SceneObject("Nodes");
        var yes = Node<Probe>(nodes);
        var no = Node<Probe>(nodes);
        var check = Node<CheckStringDamageTriggerEffect>(
            nodes,
            n =>
            {
                n.checkString = wanted;
                n.trueTrigger = yes;
                n.falseTrigger = no;
            }
        );

        // Exactly one probe must fire. Wanting an empty tag while the record carries null goes to
        // falseTrigger, so the two must not be folded together with a test such as IsNullOrEmpty.
        check.Trigger(new TriggerProperty(null).SetCheckString(carried));
        Assert.Equal(matches ? 1 : 0, yes.damages.Count);
        Assert.Equal(matches ? 0 : 1, no.damages.Count);
    }
}
