/*
 * Tests the charge, trigger and interrupt cycle of TriggerBrickPower on a single hand-built brick.
 * Power assembles and readies the brick, Run feeds it time in fixed steps, and ProbeNode notes how
 * much trigger time was left at each firing. Below its interval the power charges; once full it
 * enters trigger mode, where TriggerTimer counts down from the duration. Step sizes such as 0.25
 * are exact in binary, so the recorded times can be compared without a tolerance.
 */
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowers;

public sealed class TriggerBrickPowerTests : IDisposable
{
    /// <summary>Notes the power's remaining time at every firing, and every interrupt.</summary>
    sealed class ProbeNode : BrickPowerTriggerEffectBase
    {
        /// <summary>
        /// Must be set before the node fires, since OnTrigger reads the timer through it.
        /// </summary>
        public TriggerBrickPower? power;
        public readonly List<float> firedAt = new();
        public readonly List<TriggerProperty> records = new();
        public int interrupts;

        public override void OnTrigger(TriggerProperty triggerProperty)
        {
            firedAt.Add(power!.TriggerTimer);
            records.Add(triggerProperty);
        }

        public override void Interrupt() => interrupts++;
    }

    sealed class SwitchCondition : PowerConditionBase
    {
        public bool open;
        public int done;

        public override bool CheckCondition(BrickPower power) => open;

        public override void UpdateCondition(Enemy enemy, float deltaTime) { }

        public override void OnConditionDone(BrickPower power) => done++;
    }

    /// <summary>
    /// Stands for a hit gate that turns away damage without a kind and ignores which brick was hit.
    /// </summary>
    sealed class KindFilter : TriggerConditionBase
    {
        public override bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType) => damageType != DamageTriggerType.None;
    }

    readonly GameManager game;

    public TriggerBrickPowerTests()
    {
        TestGame.Reset();
        // Fixes the attack speed list to one value, so the factors expected in the cycle test do
        // not depend on the default list.
        game = TestGame.Start(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
    }

    public void Dispose() => TestGame.Reset();

    static (TriggerBrickPower power, ProbeNode node) Power(Action<TriggerBrickPower> setup)
    {
        var obj = new SceneObject("Brick");
        var brick = obj.AddComponent<ReflectionBrick>();
        var collider = obj.AddComponent<RectBrickCollider>();
        collider.size = System.Numerics.Vector2.One;
        brick.brickCollider = collider;
        brick.maxHp = 10;
        var power = obj.AddComponent<TriggerBrickPower>();
        var node = obj.AddComponent<ProbeNode>();
        node.power = power;
        power.triggerEffects.Add(node);
        // Set before setup runs, so a test can switch the cycle speed back on. Setup in turn comes
        // before Init and OnReady, which then see the finished settings.
        power.ignoreCycleSpeed = true;
        setup(power);
        power.Init(brick);
        power.OnReady();
        return (power, node);
    }

    static void Run(BrickPower power, float seconds, float dt)
    {
        // The small margin absorbs float drift: summing 0.1 nine times may land just under 0.9,
        // and without the margin that would add a tenth step. The clock moves before the power
        // does, so both agree within a step.
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
        {
            MainGameUpdater.Instance.GameTime += dt;
            power.OnPassTime(dt);
        }
    }

    [Fact]
    public void A_power_charges_for_its_interval_fires_and_charges_again()
    {
        var (power, node) = Power(p => p.triggerInterval = 1f);

        Run(power, 0.9f, 0.1f);
        Assert.Empty(node.firedAt);
        Assert.Equal(0.9f, power.ProgressValue, 3);

        // The first of these two steps completes the charge and the second fires. With no trigger
        // duration set, trigger mode is already over afterwards.
        Run(power, 0.2f, 0.1f);
        Assert.Single(node.firedAt);
        Assert.False(power.TriggerMode);
        var record = node.records[0];
        Assert.Same(power, record.sourceBrickPower);
        Assert.Same(power.OwnerBrick, record.triggerBrick);

        // The charge completes after one more interval and fires in the step after.
        Run(power, 1.1f, 0.1f);
        Assert.Equal(2, node.firedAt.Count);
    }

    /// <summary>
    /// The flags decide how the 2 seconds are divided among 3 firings. With both ends included the
    /// gap is 2 / 2 = 1, with neither 2 / 4 = 0.5, and with the start alone 2 / 3. A firing happens
    /// in the first step that reaches its due time, so the start firing shows 1.75 left, and dues
    /// of 1.33 and 0.67 show as 1.25 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 1.75f, 1f, 0f })]
    [InlineData(false, false, new[] { 1.5f, 1f, 0.5f })]
    [InlineData(true, false, new[] { 1.75f, 1.25f, 0.5f })]
    public void Firings_are_spread_over_the_trigger_by_its_start_and_end_flags(bool atStart, bool atEnd, float[] remaining)
    {
        var (power, node) = Power(p =>
        {
            p.triggerInterval = 1f;
            p.startTrigger = 1f;
            p.triggerDuration = 2f;
            p.triggerTimes = 3;
            p.triggerOnTrigingStart = atStart;
            p.triggerOnTrigingEnd = atEnd;
        });

        // The power starts fully charged, so this step only enters trigger mode; the eight that
        // follow use up the duration.
        Run(power, 0.25f, 0.25f);
        Assert.True(power.TriggerMode);
        Run(power, 2f, 0.25f);

        Assert.Equal(remaining, node.firedAt);
        Assert.False(power.TriggerMode);
    }

    [Theory]
    [InlineData(false, 0.375f)]
    [InlineData(true, 0f)]
    public void Faster_world_levels_shorten_the_cycle(bool includeTrigger, float factor)
    {
        var (power, _) = Power(p =>
        {
            p.ignoreCycleSpeed = false;
            p.triggerInterval = 4f;
            p.triggerDuration = 1f;
            p.cycleIncludeTrigger = includeTrigger;
        });
        Assert.Equal(factor, power.CycleMultipy, 5);
        // The factor scales the charging interval alone: 4 * 0.375 = 1.5 seconds, and a factor of
        // 0 leaves no charging time.
        Assert.Equal(4f * factor, power.CurrentTriggerInterval, 5);
    }

    [Fact]
    public void A_closed_state_gate_pauses_charging_and_an_inverted_one_runs_while_closed()
    {
        var gate = new SwitchCondition();
        var (power, node) = Power(p =>
        {
            p.triggerInterval = 1f;
            p.powerCondition = gate;
        });

        Run(power, 2f, 0.1f);
        Assert.Equal(0f, power.TriggerTimer);

        gate.open = true;
        Run(power, 1.2f, 0.1f);
        Assert.Single(node.firedAt);
        Assert.Equal(1, gate.done);

        // Both powers share the gate, but from here only the inverted one is given time. It stands
        // still while the gate is open and charges once it closes.
        var (inverted, invertedNode) = Power(p =>
        {
            p.triggerInterval = 1f;
            p.powerCondition = gate;
            p.inverseCondition = true;
        });
        Run(inverted, 2f, 0.1f);
        Assert.Empty(invertedNode.firedAt);
        gate.open = false;
        Run(inverted, 1.2f, 0.1f);
        Assert.Single(invertedNode.firedAt);
    }

    [Fact]
    public void Damage_charges_the_power_only_through_its_hit_gate()
    {
        var (power, node) = Power(p =>
        {
            p.triggerInterval = 1f;
            // Without charge from time, whatever the timer shows must have come from damage.
            p.accumPreSecond = 0f;
            p.accumPreDamage = 0.2f;
            p.triggerCondition = p.SceneObject.AddComponent<KindFilter>();
        });
        var brick = power.OwnerBrick;

        power.BeDamaged(10f, new TriggerConditionProperty(brick, DamageTriggerType.None));
        Assert.Equal(0f, power.TriggerTimer);

        // The accepted hit adds 2.5 * 0.2 = 0.5. Five seconds of running add nothing, so the power
        // stays short of its interval.
        power.BeDamaged(2.5f, new TriggerConditionProperty(brick, DamageTriggerType.Direct));
        Assert.Equal(0.5f, power.TriggerTimer, 4);
        Run(power, 5f, 0.1f);
        Assert.Empty(node.firedAt);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1.5f)]
    public void Damage_during_a_trigger_lengthens_it_unless_gains_are_ignored_then(bool ignoreGain, float timerAfter)
    {
        var (power, _) = Power(p =>
        {
            p.triggerInterval = 3f;
            p.startTrigger = 3f;
            p.triggerDuration = 2f;
            p.accumPreDamage = 0.2f;
            p.accumPreDamageWithTrigger = 0.1f;
            p.ignoreChargeGainDurationTrigger = ignoreGain;
        });
        Run(power, 0.25f, 0.25f);
        Assert.True(power.TriggerMode);
        // Two steps leave 2 - 0.5 = 1.5 of the trigger.
        Run(power, 0.5f, 0.25f);

        // Inside a trigger the separate rate applies: 5 * 0.1 = 0.5 lengthens it to 2. The
        // charging rate of 0.2 would have given 2.5. With gains ignored the timer stays at 1.5.
        power.BeDamaged(5f, new TriggerConditionProperty(power.OwnerBrick, DamageTriggerType.Direct));
        Assert.Equal(timerAfter, power.TriggerTimer, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, -1.5f)]
    public void An_interrupt_ends_the_trigger_and_may_leave_the_rest_as_a_debt(bool keepTimeline, float timerAfter)
    {
        var onInterrupt = new SceneObject("Interrupt").AddComponent<ProbeNode>();
        var (power, node) = Power(p =>
        {
            p.triggerInterval = 1f;
            p.startTrigger = 1f;
            p.triggerDuration = 2f;
            p.triggerOnTrigingStart = false;
            p.keepTimelineWhenInterrupt = keepTimeline;
            p.triggerOnInterrupt = onInterrupt;
        });
        // The power exists only after the helper returns, so the link is made here, before the
        // interrupt can fire this node.
        onInterrupt.power = power;

        // One step to enter trigger mode, then half a second of it.
        Run(power, 0.75f, 0.25f);
        Assert.True(power.TriggerMode);
        // Of the 2 seconds 1.5 are left. Keeping the timeline turns them into a timer of -1.5;
        // otherwise the timer starts from 0. The regular effect is told of the interrupt but does
        // not fire, while the interrupt effect fires once.
        power.Interrupt();

        Assert.False(power.TriggerMode);
        Assert.Equal(timerAfter, power.TriggerTimer, 4);
        Assert.Empty(node.firedAt);
        Assert.Equal(1, node.interrupts);
        Assert.Single(onInterrupt.firedAt);

        // A debt is paid back by time before the power charges again.
        Run(power, 0.75f, 0.25f);
        Assert.Equal(keepTimeline ? -0.75f : 0.75f, power.TriggerTimer, 4);
    }
}
