/*
 * Exercises three conditions that gate brick powers: one opened by an enemy event, one that joins
 * several conditions, and one driven by the player's mana. Each test attaches a condition to a
 * bare scene object, sets its fields and asks CheckCondition directly, so no power has to charge
 * first. The constructor starts a game and Dispose resets it around each test, because state such
 * as the MainGameUpdater clock is shared.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowers;

public sealed class PowerConditionTests : IDisposable
{
    /// <summary>
    /// Counts questions and updates separately, so a test can tell a condition that was skipped
    /// from one that was merely closed.
    /// </summary>
    sealed class Fixed : PowerConditionBase
    {
        public bool answer;
        public int asked;
        public int updates;

        public override bool CheckCondition(BrickPower power)
        {
            asked++;
            return answer;
        }

        public override void UpdateCondition(Enemy enemy, float deltaTime) => updates++;
    }

    public PowerConditionTests()
    {
        TestGame.Reset();
        TestGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    static TriggerBrickPower Power() => new SceneObject("Power").AddComponent<TriggerBrickPower>();

    [Fact]
    public void An_event_opens_its_condition_for_its_duration_only()
    {
        var condition = new SceneObject("c").AddComponent<EnemyEventPowerCondition>();
        condition.eventType = EnemyEvent.NeedleBreak;
        condition.eventDuration = 2f;
        var clock = MainGameUpdater.Instance;
        clock.GameTime = 10f;
        var power = Power();

        condition.ReciveEvent(EnemyEvent.BladeBreak);
        Assert.False(condition.CheckCondition(power));

        // Received at 10 with a duration of 2, the event keeps the gate open up to but not
        // including 12. At 11.5 the progress is the elapsed share, 1.5 / 2 = 0.75.
        condition.ReciveEvent(EnemyEvent.NeedleBreak);
        clock.GameTime = 11.5f;
        Assert.True(condition.CheckCondition(power));
        Assert.Equal(0.75f, condition.GetProgress(), 4);
        clock.GameTime = 12f;
        Assert.False(condition.CheckCondition(power));
    }

    [Fact]
    public void An_and_condition_stops_at_the_first_closed_one_and_updates_them_all()
    {
        var root = new SceneObject("c");
        var and = root.AddComponent<AndPowerCondition>();
        var open = root.AddComponent<Fixed>();
        open.answer = true;
        var closed = root.AddComponent<Fixed>();
        var last = root.AddComponent<Fixed>();
        and.conditions.AddRange(new PowerConditionBase[] { open, closed, last });

        Assert.False(and.CheckCondition(Power()));
        Assert.Equal(0, last.asked);
        and.UpdateCondition(new SceneObject("e").AddComponent<IndividualEnemy>(), 0.1f);
        Assert.Equal(new[] { 1, 1, 1 }, new[] { open.updates, closed.updates, last.updates });

        and.conditions.Clear();
        // With no member to close it, an empty list counts as open.
        Assert.True(and.CheckCondition(Power()));
    }

    [Fact]
    public void A_mana_gate_opens_above_its_high_mark_and_closes_only_below_its_low_mark()
    {
        var field = new Runeline.Tests.Game.Artifact.PlayerField(MagicSchool.DexSchool);
        var condition = new SceneObject("c").AddComponent<ManaThresholdPowerCondition>();
        // Current mana divided by its rate gives the maximum, which turns the rates below into
        // mana amounts.
        var manaMax = field.dex.Mana / field.Status.CurrentManaRate;
        var seen = "";
        // The same 0.55 reads closed, open or closed depending on what came before it. Exactly 0.6
        // does not open the gate, while 0.61 does.
        foreach (var rate in new[] { 0.55f, 0.65f, 0.55f, 0.45f, 0.55f, 0.6f, 0.61f })
        {
            field.dex.Mana = rate * manaMax;
            condition.UpdateCondition(null!, 0.02f);
            seen += condition.CheckCondition(Power()) ? "T" : "F";
        }
        Assert.Equal("FTTFFFT", seen);
    }
}
