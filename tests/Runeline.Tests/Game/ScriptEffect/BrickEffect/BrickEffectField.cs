using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

/// <summary>What a probe node saw; an asset, so every copy of a template writes into the same log.</summary>
sealed class ProbeLog : Asset
{
    public readonly List<List<BrickEffectAttribute>> stacks = new();
    public readonly List<List<ReflectionBrick>> targets = new();
    public readonly List<TriggerProperty> records = new();
    public Action<TriggerProperty>? onTrigger;
}

/// <summary>Notes every record a brick effect hands it: the stacks, the targets and the scalars.</summary>
sealed class ProbeBrickNode : BrickTriggerEffect
{
    public ProbeLog log = new();

    /// <summary>Run at every firing, after the record is noted; kept in the log so copies run it too.</summary>
    public Action<TriggerProperty>? onTrigger
    {
        get => log.onTrigger;
        set => log.onTrigger = value;
    }

    public int Count => log.records.Count;
    public List<List<BrickEffectAttribute>> stacks => log.stacks;
    public List<List<ReflectionBrick>> targets => log.targets;
    public List<TriggerProperty> records => log.records;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        log.records.Add(triggerProperty);
        log.stacks.Add(new List<BrickEffectAttribute>(triggerProperty.attributes!));
        log.targets.Add(new List<ReflectionBrick>(triggerProperty.targetBricks!));
        log.onTrigger?.Invoke(triggerProperty);
    }
}

/// <summary>An enemy of one core and a row of plain bricks, in play and ready, for brick effect tests.</summary>
sealed class BrickEffectField : IDisposable
{
    public readonly EnemyField enemyField;
    public readonly IndividualEnemy enemy;
    public readonly IndenpendentCoreBrick core;
    public readonly List<ReflectionBrick> bricks = new();

    public BrickEffectField(int bricks = 3, float brickHp = 100f, float coreHp = 1000f, Action<GameManager>? configure = null)
    {
        enemyField = new EnemyField(configure);
        enemy = enemyField.Enemy(coreHp);
        core = enemyField.Core(enemy, coreHp, Vector2.Zero);
        for (var i = 0; i < bricks; i++)
            this.bricks.Add(enemyField.Brick(enemy, brickHp, new Vector2(i + 1, 0), core));
        enemyField.Ready(enemy);
        enemy.ResetHp();
    }

    public GameManager Game => enemyField.game;

    public static float Now => MainGameUpdater.Instance.GameTime;

    public static void Step(float dt = 0.02f) => EnemyField.Step(dt);

    public static void Steps(int n, float dt = 0.02f)
    {
        for (var i = 0; i < n; i++)
            EnemyField.Step(dt);
    }

    /// <summary>A template of the handler kind on an object of its own, where its nodes may sit too.</summary>
    public static T Template<T>(Action<T>? setup = null)
        where T : BrickEffectHandlerBase, new()
    {
        var handler = new SceneObject(typeof(T).Name).AddComponent<T>();
        handler.durationBase = 100f;
        setup?.Invoke(handler);
        return handler;
    }

    public static TNode Node<TNode>(Component on, Action<TNode>? setup = null)
        where TNode : BrickTriggerEffect, new()
    {
        var node = on.SceneObject.AddComponent<TNode>();
        setup?.Invoke(node);
        return node;
    }

    public static StatusValueFunction Value(string text) => StatusValueFunction.Parse(text);

    public static DamageProperty Hit(DamageTriggerType kind = DamageTriggerType.Direct) => new(new SimpleStatus(0, 0, 0)) { damageType = kind };

    /// <summary>Applies the template to the brick with the red channel set to <paramref name="red"/>.</summary>
    public static BrickEffectHandlerBase Apply(BrickEffectHandlerBase template, ReflectionBrick brick, float red = 10f, float initDamage = 0f) =>
        template.NewAttach(brick, new SimpleStatus(red, 0, 0), Hit(), initDamage)!;

    public void Dispose() => enemyField.Dispose();
}
