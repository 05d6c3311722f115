/*
 * Checks the record that a magic builds about its cast, and an effect that reads such a record.
 * GeneralTriggerProperty fills currentTriggerProperty from the magic's castShowTarget and
 * magicTarget, so the first two tests set one of those, call it and read the centre or the
 * targets. The projectile test skips the magic and hands the effect a record made by hand.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class MagicRecordTests
{
    [Theory]
    [InlineData(EnchantShowTarget.Bottom, 0f, -7f)]
    [InlineData(EnchantShowTarget.Launch, 0f, -5f)]
    [InlineData(EnchantShowTarget.EnemyCenter, 0f, 2.5f)]
    [InlineData(EnchantShowTarget.Center, 0f, 0f)]
    [InlineData(EnchantShowTarget.TargetBalls, 0f, 0f)]
    public void A_magic_is_centred_where_its_show_points(EnchantShowTarget target, float x, float y)
    {
        var f = new MagicField();
        var m = f.Immediate(MagicField.NewCounter());
        m.castShowTarget = target;

        m.GeneralTriggerProperty();

        Assert.Equal(new Vector2(x, y), m.currentTriggerProperty.triggerCenter);
        Assert.Same(m, m.currentTriggerProperty.triggerMagic);
    }

    [Fact]
    public void A_magic_targets_all_main_balls_one_at_random_or_none_as_they_are_at_that_moment()
    {
        var f = new MagicField();
        var m = f.Immediate(MagicField.NewCounter());
        m.magicTarget = MagicTarget.RandomBall;
        m.GeneralTriggerProperty();
        Assert.Empty(m.currentTriggerProperty.targetBalls!); // nothing to pick from

        var first = BallField.Spawn<MainReflectionBall>(new Vector2(-1, 0));
        var second = BallField.Spawn<MainReflectionBall>(new Vector2(1, 0));
        BallField.Spawn<SimpleReflectionBall>(new Vector2(0, 1)); // not a main ball

        m.GeneralTriggerProperty();
        // Either main ball may be drawn, so the check accepts both but insists on exactly one; the
        // simple ball would fail it.
        Assert.Contains(Assert.Single(m.currentTriggerProperty.targetBalls!), new ReflectionBall[] { first, second });

        m.magicTarget = MagicTarget.AllMainBall;
        m.GeneralTriggerProperty();
        var all = m.currentTriggerProperty.targetBalls!;
        Assert.Equal(new ReflectionBall[] { first, second }, all);
        BallField.Spawn<MainReflectionBall>(new Vector2(2, 0));
        Assert.Equal(2, all.Count); // the record keeps the balls of its moment

        m.magicTarget = MagicTarget.None;
        // The call before left two targets, so an empty list here shows that old picks are not
        // carried over.
        m.GeneralTriggerProperty();
        Assert.Empty(m.currentTriggerProperty.targetBalls!);
    }

    [Fact]
    public void A_projectile_magic_shoots_from_the_trigger_point_along_the_trigger_speed_at_its_own_speed()
    {
        var field = new BallField();
        var shoot = new SceneObject("shoot").AddComponent<ProjectileMagicTriggerEffect>();
        shoot.projectile = BallField.Template<SimpleReflectionBall>("shot");
        shoot.velcity = 6;
        var p = new TriggerProperty(null) { triggerCenter = new Vector2(1, 1), triggerSpeed = new Vector2(30, 40) };

        shoot.Trigger(p);
        p.triggerSpeed = Vector2.Zero;
        shoot.Trigger(p);

        var shots = field.Balls.balls;
        Assert.Equal(2, shots.Count);
        Assert.Equal(new Vector2(1, 1), shots[0].Position);
        // (30, 40) is 50 long, so its direction is (0.6, 0.8), and times velcity 6 that gives
        // (3.6, 4.8); the length of the trigger speed drops out.
        Assert.True(Vector2.Distance(new Vector2(3.6f, 4.8f), shots[0].Speed) < 1e-4f);
        // Normalizing a zero vector would give NaN, which this exact comparison rejects.
        Assert.Equal(Vector2.Zero, shots[1].Speed); // no speed to follow: a still shot
    }
}
