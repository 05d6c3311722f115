/*
 * Exercises magic trigger effects one at a time, outside a real cast, plus two extras that alter
 * or watch a ball effect. The trigger tests build an effect with Effect, describe the cast with
 * Record and call Trigger directly, then look at the balls, field effects or recorder it touched.
 * CenterRecorder and TargetClearer serve as sub-effects that show which record reaches them. Where
 * a removal is checked, a frame is ended or run between the trigger and the check.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class MagicTriggerEffectTests
{
    static T Effect<T>()
        where T : MagicTriggerEffect, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Relies on a new TriggerProperty already holding a target list; with no balls passed the list
    /// stays empty rather than null.
    /// </summary>
    static TriggerProperty Record(Vector2 center, params ReflectionBall[] targets)
    {
        var p = new TriggerProperty(null) { triggerCenter = center };
        p.targetBalls!.AddRange(targets);
        return p;
    }

    [Fact]
    public void Only_balls_falling_strictly_below_the_rescue_height_are_turned_upward()
    {
        var field = new BallField();
        // The direction (3, -4) is 5 long, the same as the launch speed, so the ball starts at
        // exactly that velocity and the rescue shows as a bare sign change of y.
        var low = ProjectileFunc.Launch(
            BallField.Template<SimpleReflectionBall>(),
            new Vector2(0, -6.1f),
            new Vector2(3, -4),
            5f,
            (SceneObject?)null
        )!;
        var atLine = ProjectileFunc.Launch(
            BallField.Template<SimpleReflectionBall>(),
            new Vector2(1, -6f),
            new Vector2(3, -4),
            5f,
            (SceneObject?)null
        )!;
        var rising = ProjectileFunc.Launch(
            BallField.Template<SimpleReflectionBall>(),
            new Vector2(2, -7f),
            new Vector2(0, 1),
            5f,
            (SceneObject?)null
        )!;

        Effect<SaveBallMagicTriggerEffect>().Trigger(Record(Vector2.Zero, low, atLine, rising));

        // The line lies at -6: the ball falling at -6.1 is turned to (3, 4), the one at -6 is left
        // alone, and the one at -7 keeps (0, 5) because it already rises.
        Assert.Equal(new Vector2(3, 4), low.Speed, new Vector2Comparer());
        Assert.Equal(new Vector2(3, -4), atLine.Speed, new Vector2Comparer());
        Assert.Equal(new Vector2(0, 5), rising.Speed, new Vector2Comparer());
        Assert.NotNull(field);
    }

    [Fact]
    public void Clearing_enemy_projectiles_leaves_the_players_balls_and_fires_its_effect_once_at_each_cleared_ball()
    {
        var field = new BallField();
        var enemyShot = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 2), b => b.faction = ReflectionFaction.Enemy);
        var otherShot = BallField.Spawn<SimpleReflectionBall>(new Vector2(-2, 3), b => b.faction = ReflectionFaction.Enemy);
        var mine = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, -1), b => b.faction = ReflectionFaction.Witch);
        BallField.EndFrame();
        var seen = new List<Vector2>();
        var clear = Effect<ClearEnemyMagicTriggerEffect>();
        var recorder = Effect<CenterRecorder>();
        recorder.seen = seen;
        clear.subEffect = recorder;

        clear.Trigger(Record(Vector2.Zero));
        BallField.Step();
        BallField.EndFrame();

        // The record's own centre was zero, so these points show that the sub-effect receives the
        // cleared ball's position as its centre.
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(-2, 3) }, seen);
        Assert.False(enemyShot.Exists());
        Assert.False(otherShot.Exists());
        Assert.True(mine.Exists());
        Assert.NotNull(field);
    }

    [Fact]
    public void A_clear_later_in_the_frame_passes_over_an_enemy_shot_that_is_already_gone()
    {
        var field = new BallField();
        var gone = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 2), b => b.faction = ReflectionFaction.Enemy);
        var live = BallField.Spawn<SimpleReflectionBall>(new Vector2(-2, 3), b => b.faction = ReflectionFaction.Enemy);
        BallField.EndFrame();
        // An earlier step of this frame took the frame's list of balls, then the shot hit something and went.
        BallField.Step();
        gone.DestroyInstance();
        var clear = Effect<ClearEnemyMagicTriggerEffect>();
        var recorder = Effect<CenterRecorder>();
        clear.subEffect = recorder;

        clear.Trigger(Record(Vector2.Zero));
        BallField.EndFrame();

        // A single entry shows that the destroyed ball, though an enemy's, did not fire the
        // sub-effect at (1, 2).
        Assert.Equal(new[] { new Vector2(-2, 3) }, recorder.seen);
        Assert.False(live.Exists());
        Assert.NotNull(field);
    }

    [Fact]
    public void Each_effect_of_a_group_gets_its_own_copy_of_the_record()
    {
        var a = Effect<TargetClearer>();
        var b = Effect<CenterRecorder>();
        b.seen = new List<Vector2>();
        b.countTargets = true;
        var group = Effect<MultiMagicTriggerEffect>();
        // The clearer must go first: with a shared record the recorder after it would count 0
        // targets instead of 1.
        group.subEffects.Add(a);
        group.subEffects.Add(b);
        var ball = new SceneObject("ball").AddComponent<SimpleReflectionBall>();

        var record = Record(new Vector2(4, 4), ball);
        group.Trigger(record);

        Assert.Equal(1, b.targets); // the first effect emptied only its own copy
        Assert.Single(record.targetBalls!);
    }

    sealed class CenterRecorder : MagicTriggerEffect
    {
        [NonSerialized]
        public List<Vector2> seen = new();

        [NonSerialized]
        public bool countTargets;

        [NonSerialized]
        public int targets;

        public override void Trigger(TriggerProperty triggerProperty)
        {
            seen.Add(triggerProperty.triggerCenter);
            if (countTargets)
                targets = triggerProperty.targetBalls!.Count;
        }
    }

    sealed class TargetClearer : MagicTriggerEffect
    {
        /// <summary>
        /// Empties the list in place, so a group that copied the record but shared its list would
        /// be caught too.
        /// </summary>
        public override void Trigger(TriggerProperty triggerProperty) => triggerProperty.targetBalls!.Clear();
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Equality within a tolerance allows no useful hash; a constant keeps the rule that equal
        /// values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    [Fact]
    public void Clearing_field_effects_ends_the_players_effects_that_match_a_listed_key_and_no_others()
    {
        var f = new MagicField();
        // Starts an effect from a template with the given key. Its 10 s outlast the single 0.02 s
        // frame run below, so an effect that is gone was cleared and did not expire.
        GlobalEffect Running(string key)
        {
            var t = new SceneObject(key).AddComponent<GlobalEffect>();
            t.duration = 10f;
            t.uniqueString = key;
            return t.NewEffect(0, 0, 1);
        }
        var haste = Running("haste");
        var ward = Running("ward");
        var clear = Effect<ClearGlobalMagicTriggerEffect>();
        // This is a separate object from the running haste effect and is never started, so the
        // match has to come from uniqueString and not from identity.
        var listed = new SceneObject("listed").AddComponent<GlobalEffect>();
        listed.uniqueString = "haste";
        clear.clearEffects.Add(listed);

        clear.Trigger(Record(Vector2.Zero));
        MagicField.Frames(1);

        Assert.False(haste.Exists());
        Assert.True(ward.Exists());
        Assert.Same(ward, Assert.Single(f.game.globalEffectManager.PlayerEffectList));
    }

    [Fact]
    public void A_duration_extra_scales_only_effects_that_last_a_while()
    {
        var timed = new SceneObject("timed").AddComponent<DurationBallEffect>();
        timed.duration = 4f;
        var plain = new SceneObject("plain").AddComponent<BallEffectBase>();
        var extra = new MultiDurationEnchantEffect
        {
            durationMul = new Runeline.Tools.Values.StatusValueFunction(new Runeline.Tools.Values.ConstValue { value = 1.5f }),
        };

        extra.EnchantEffect(timed);
        // A plain effect has no duration to scale, so this call must simply pass; the timed one
        // goes from 4 to 4 × 1.5 = 6.
        extra.EnchantEffect(plain);

        Assert.Equal(6f, timed.duration);
    }

    [Fact]
    public void The_tutorials_magic_extra_tells_the_tutorial_when_the_enchanted_effect_comes_off_and_a_repeated_extra_applies_once()
    {
        var ball = ScriptEffect.BallEffect.EffectBench.Ball();
        var log = new PlayerField.EventLog();
        GameStateMechineSystem.Instance.SwitchState(log);
        var effect = ScriptEffect.BallEffect.EffectBench.Make(
            ScriptEffect.BallEffect.EffectBench.Template<DurationBallEffect>("enchant", e => e.duration = 5f)
        );
        effect.AddEnchantAdditionEffect(new MagicEndEventEnchantEffect { uniqueString = "lesson" });
        // Shares its uniqueString with the extra above, so it must not add a second event: the
        // final count is 1, not 2.
        effect.AddEnchantAdditionEffect(new MagicEndEventEnchantEffect { uniqueString = "lesson" });
        ball.AddBallEffect(effect, false);
        BallField.Step();
        // Attaching must not raise the event, and the 5 s duration keeps the effect on the ball
        // until it is taken off below.
        Assert.Equal(0, log.Count(GameFlowEvent.TutorialMagicEnd));

        effect.UnattachImmed();

        Assert.Equal(1, log.Count(GameFlowEvent.TutorialMagicEnd));
    }
}
