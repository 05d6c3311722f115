/*
 * Checks which moment's figures a trigger record yields when nodes and triggers read "seconds
 * left" from it. The constructor sets up a ball, a brick and a source effect with one remaining
 * time, and Record builds a record whose frozen snapshot holds another, so the number that comes
 * out tells which of the two was read. Read runs one kind of node or trigger on such a record and
 * turns its visible outcome into a single figure. The theory calls it once with the source
 * attached and once without. A last test follows a real delayed hit, where the record is made by
 * the effect itself.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>
/// Figures that nodes and triggers read from a trigger record: the effect as the record froze it, which a
/// late or sourceless record still carries, and not the source effect as it is when the figure is read.
/// </summary>
public class RecordValueTests
{
    // The source effect has 5 s left now; the record was made when it had 2 s left.
    const float Now = 5f;
    /// <summary>
    /// Must differ from Now, or a node that read the live effect would pass unnoticed.
    /// </summary>
    const float Frozen = 2f;

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so these objects are fresh for each
    /// row of the theory. The two reads inside one row do share them.
    /// </summary>
    readonly SimpleReflectionBall ball;
    readonly FieldEnemy enemy;
    readonly ProbeBrick brick;
    readonly CountingDurationEffect source;

    public RecordValueTests()
    {
        ball = Ball();
        enemy = Foe();
        brick = Bricks.Make<ProbeBrick>(enemy, 100f, Vector2.Zero);
        EngineHost.RunFrame(0.02f);
        source = Make(
            Template<CountingDurationEffect>(
                "source",
                e =>
                {
                    e.duration = Now;
                    // Time alone should not run this effect down, so it still has Now left after
                    // the steps that some readings need.
                    e.onlyCostDurationByTrigger = true;
                }
            )
        );
        ball.AddBallEffect(source, false);
    }

    /// <summary>
    /// The snapshot is set by hand to Frozen whether or not the source is attached. A sourceless
    /// record therefore still holds the figure, and one with a source offers both 2 and 5 to
    /// whoever reads it.
    /// </summary>
    TriggerProperty Record(bool withSource)
    {
        var record = new TriggerProperty(null)
            .SetMainStatus(new SimpleStatus(1, 1, 1))
            .SetTriggerBall(ball)
            .SetTriggerSpeed(new Vector2(0, 1))
            .SetEfficiency(new SnapshotEfficiency { remainDuration = Frozen });
        if (withSource)
            record.SetSourceBallEffect(source);
        record.damageProperty = Bricks.Hit();
        record.targetBricks!.Add(brick);
        return record;
    }

    /// <summary>The proc value that a final-step node hands to the record's final callbacks.</summary>
    static float ProcOf(BallEffectTriggerEffectBase node, TriggerProperty record)
    {
        // NaN equals neither expected figure, so a node that never reaches the callback fails the
        // comparison.
        var seen = float.NaN;
        record.beforeFinal = (_, p) => seen = p;
        node.OnTrigger(record);
        return seen;
    }

    /// <summary>Runs one node or trigger on the record and gives back the figure it read, as the game shows it.</summary>
    float Read(string kind, TriggerProperty record)
    {
        var obj = new SceneObject(kind);
        switch (kind)
        {
            case "damage":
            {
                var node = obj.AddComponent<DamageBeTriggerEffect>();
                node.damage = SecondsLeft.Function();
                node.OnTrigger(record);
                // Takes the newest hit, since both reads of a theory row strike the same brick.
                return brick.amounts[^1];
            }
            case "damage proc":
            {
                var node = obj.AddComponent<DamageBeTriggerEffect>();
                // The damage is a constant zero here, so the seconds left can reach the result
                // only through the proc factor.
                node.damage = StatusValueFunction.Parse("0");
                node.procFactor = SecondsLeft.Function();
                return ProcOf(node, record);
            }
            case "rate damage":
            {
                var node = obj.AddComponent<RateDamageBeTriggerEffect>();
                node.rateSource = RateSource.Max;
                // The rate is taken from the brick's maximum life of 100, so the seconds are
                // scaled by 0.01: 2 x 0.01 x 100 = 2. Reading the live effect would give 5.
                node.damageRate = SecondsLeft.Function(0.01f);
                node.OnTrigger(record);
                return brick.amounts[^1];
            }
            case "rate damage proc":
            {
                var node = obj.AddComponent<RateDamageBeTriggerEffect>();
                node.damageRate = StatusValueFunction.Parse("0");
                node.triggerFactor = SecondsLeft.Function();
                return ProcOf(node, record);
            }
            case "ratio damage proc":
            {
                var node = obj.AddComponent<RatioDamageBeTriggerEffect>();
                node.procFactor = SecondsLeft.Function();
                return ProcOf(node, record);
            }
            case "brick effect proc":
            {
                var node = obj.AddComponent<BrickEffectBeTriggerEffect>();
                node.procFactor = SecondsLeft.Function();
                return ProcOf(node, record);
            }
            case "area scale":
            {
                var area = obj.AddComponent<AreaEffectTrigger>();
                // The radius itself is the figure under test; the trigger passes it on as the area
                // scale of the record that the probe receives.
                area.range = new CircleRange { radius = SecondsLeft.Function() };
                var probe = obj.AddComponent<ProbeNode>();
                area.subEffects.Add(probe);
                area.OnSingleTrigger(record);
                return probe.records[0].areaScale;
            }
            case "spread factor":
            {
                var chain = obj.AddComponent<RecursiveAreaEffectTrigger>();
                // The radius is fixed at 1, which keeps the seconds left out of everything but the
                // recursive factor.
                chain.range = new CircleRange { radius = StatusValueFunction.Parse("1") };
                chain.recursiveFactor = SecondsLeft.Function();
                var probe = obj.AddComponent<ProbeNode>();
                chain.subEffects.Add(probe);
                chain.OnSingleTrigger(record);
                return probe.records[0].recursiveInfo.recursiveFactor;
            }
            case "row firings":
            {
                var row = obj.AddComponent<CenterIterationEffectTrigger>();
                var first = obj.AddComponent<ProbeTrigger>();
                var rest = obj.AddComponent<ProbeTrigger>();
                row.firstTriggers = first;
                row.subTriggers = rest;
                row.iterationTimes = SecondsLeft.Function();
                row.iterationDelay = 0.02f;
                row.OnSingleTrigger(record);
                // Later firings are delayed by 0.02 s each, so the row needs steps to finish. Ten
                // leave room for more than the expected two, and a count of five would show that
                // the live effect was read.
                for (var i = 0; i < 10; i++)
                    MoveStep();
                // The first firing goes to its own trigger and the others to the second one, so
                // the iteration count is the sum of both.
                return first.singles + rest.singles;
            }
            case "life share cap":
            {
                var smash = obj.AddComponent<BrickHpRatioBallEffectTrigger>();
                var probe = obj.AddComponent<ProbeNode>();
                smash.subEffect = probe;
                // The seconds left serve as an upper limit, so the damage passed on equals them
                // only while the brick's life share is larger than the limit.
                smash.maxDamage = SecondsLeft.Function();
                smash.OnSingleTrigger(record.SetOriginTargetBrick(brick));
                return probe.records[0].triggerDamage;
            }
            case "mana drain":
            {
                // A field whose player can lose mana; the record and its source stay as they were made.
                var field = new PlayerField(MagicSchool.DexSchool);
                // Ten mana covers a drain of 2 as well as one of 5, so the amount lost is the cost
                // that was read and not what the player happened to have.
                field.dex.Mana = 10f;
                var drain = obj.AddComponent<CostManaEffectTrigger>();
                drain.manaCost = SecondsLeft.Function();
                drain.OnSingleTrigger(record);
                return field.dex.DamagedMana;
            }
            case "times, live":
            {
                var node = obj.AddComponent<EffectTriggerTimesBeTriggerEffect>();
                var probe = obj.AddComponent<ProbeNode>();
                node.triggerTimes = SecondsLeft.Function();
                node.triggerEffect = probe;
                node.OnTrigger(record);
                // Each repetition leaves one record in the probe, so the count is the number of
                // times the node fired.
                return probe.records.Count;
            }
            default:
                // A misspelt kind in the theory data fails loudly here instead of returning a
                // figure.
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("damage", Frozen, Frozen)]
    [InlineData("damage proc", Frozen, Frozen)]
    [InlineData("rate damage", Frozen, Frozen)]
    [InlineData("rate damage proc", Frozen, Frozen)]
    [InlineData("ratio damage proc", Frozen, Frozen)]
    [InlineData("brick effect proc", Frozen, Frozen)]
    [InlineData("area scale", Frozen, Frozen)]
    [InlineData("spread factor", Frozen, Frozen)]
    [InlineData("row firings", Frozen, Frozen)]
    [InlineData("life share cap", Frozen, Frozen)]
    [InlineData("mana drain", Frozen, Frozen)]
    // The one count that the live effect decides: as it is now, and nothing without one.
    [InlineData("times, live", Now, 0f)]
    public void A_late_or_sourceless_record_is_read_as_the_effect_was_when_the_record_was_made(string kind, float withSource, float withoutSource)
    {
        // Each read gets its own new record and its own new node, because a run may change the
        // record it was given.
        Assert.Equal(withSource, Read(kind, Record(withSource: true)), 3);
        Assert.Equal(withoutSource, Read(kind, Record(withSource: false)), 3);
    }

    [Fact]
    public void A_delayed_hit_deals_what_the_effect_had_left_when_it_fired_not_what_it_has_left_when_it_lands()
    {
        // Unlike the shared source, this effect does lose time with each step, so its remaining
        // time at firing and at landing differ.
        var draining = Make(Template<CountingDurationEffect>("draining", e => e.duration = 4f));
        ball.AddBallEffect(draining, false);
        var obj = new SceneObject("delayed hit");
        var delay = obj.AddComponent<DelayBySimpleBeTriggerEffect>();
        delay.delayTime = 1f;
        var damage = obj.AddComponent<DamageBeTriggerEffect>();
        damage.damage = SecondsLeft.Function();
        delay.subEffects.Add(damage);
        // The record is made while the full 4 s are left, before the delay starts.
        var record = draining.GeneralBaseTriggerProperty();
        record.targetBricks!.Add(brick);

        delay.OnTrigger(record);
        for (var i = 0; i < 60; i++)
            MoveStep();

        // Proves that over a second has drained away, so the 4 dealt below can only come from the
        // moment of firing. A live reading at landing would have given about 3.
        Assert.True(draining.remainingDuration < 3f);
        Assert.Equal(4f, Assert.Single(brick.amounts), 3);
    }
}
