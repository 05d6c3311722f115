using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Effect templates made in code and a ball on a field to put them on; hooks are called by hand.</summary>
static class EffectBench
{
    /// <summary>A template: an effect on an object of its own that is never put into play.</summary>
    public static T Template<T>(string name, Action<T>? configure = null)
        where T : BallEffectBase, new()
    {
        var effect = new SceneObject(name).AddComponent<T>();
        configure?.Invoke(effect);
        return effect;
    }

    public static T Make<T>(T template)
        where T : BallEffectBase => (T)template.New();

    /// <summary>A fresh game with one ball whose final status is the given colours.</summary>
    public static SimpleReflectionBall Ball(float red = 1, float blue = 1, float green = 1)
    {
        new BallField();
        return BallField.Spawn<SimpleReflectionBall>(
            Vector2.Zero,
            b =>
            {
                var status = (BaseValueStatus)b.status!;
                status.red = red;
                status.blue = blue;
                status.green = green;
            }
        );
    }

    /// <summary>A field enemy in play as the battle's current foe, for bricks to be put on.</summary>
    public static FieldEnemy Foe()
    {
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        GameManager.Instance!.EnemyManager.currentEnemy = enemy;
        return enemy;
    }

    /// <summary>One game step: the balls move, their effects drain, and removals are made at its end.</summary>
    public static void MoveStep(float dt = 0.02f) => BallField.Step(dt);
}

/// <summary>A duration effect that counts its out-of-duration notices and can spend again from inside one.</summary>
class CountingDurationEffect : DurationBallEffect
{
    [NonSerialized]
    public int outOfDuration;

    [NonSerialized]
    public int unattaches;

    [NonSerialized]
    public ReflectionBall? ballSeenOnStack;

    [NonSerialized]
    public int activeHits;

    [NonSerialized]
    public int activeExits;

    public bool spendAgainWhenOut;

    public override void OnOutOfDuration()
    {
        outOfDuration++;
        base.OnOutOfDuration();
        if (spendAgainWhenOut)
            CostDuration(1f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        unattaches++;
        base.OnUnattach(triggerProperty);
    }

    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        ballSeenOnStack = OwnerBall;
        base.OnStackEffect(addedEffect);
    }

    public override void OnActiveHit(List<ReflectionBrick> bricks, float procFactor)
    {
        activeHits++;
        base.OnActiveHit(bricks, procFactor);
    }

    public override void OnActiveExit()
    {
        activeExits++;
        base.OnActiveExit();
    }
}

/// <summary>The seconds left on the effect that the expression is read for, times <see cref="scale"/>; 0 without one.</summary>
sealed class SecondsLeft : Value
{
    public float scale = 1f;

    public override float GetValue(IStatus? status, IEfficiencySource? source) => (source?.GetRemainDuration() ?? 0f) * scale;

    public override string GenerateReplaceString(float multi) => "";

    public static StatusValueFunction Function(float scale = 1f) => new(new SecondsLeft { scale = scale });
}
