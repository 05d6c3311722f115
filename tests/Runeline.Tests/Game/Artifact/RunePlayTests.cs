using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Seeded battles with the shipped runes on a closed field: one enemy of the test's own kind, bricks laid
/// out on its grid, spells of shipped runes on plain balls, and the shipped achievement records.
/// </summary>
public abstract class RunePlayTests : IDisposable
{
    protected readonly GameManager game;

    FieldEnemy? owner;

    protected RunePlayTests()
    {
        game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShippedGame.ContentFolder;
    }

    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>Puts an enemy of that kind on the field as the current enemy; the bricks are laid on it.</summary>
    protected TEnemy Enter<TEnemy>()
        where TEnemy : FieldEnemy, new()
    {
        var enemy = new SceneObject("enemy").AddComponent<TEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        owner = enemy;
        return enemy;
    }

    /// <summary>Keeps the shipped record of the achievement, so that reports fold as they do in the game.</summary>
    protected AchievementSO Track(string name)
    {
        var a = Content.Load<AchievementSO>("achievements/" + name);
        game.AchievementManager.achievementRequestDict[a.nameKey] = a;
        return a;
    }

    protected float Value(AchievementSO a) => game.AchievementManager.GetAchievementValue(a.nameKey);

    /// <summary>How much life the brick has lost.</summary>
    protected static float Lost(ReflectionBrick brick) => brick.MaxHp - brick.tempHp;

    protected static BallEffectBase Rune(string address) => Content.Load<SceneObject>(address).GetComponent<BallEffectBase>()!.New();

    /// <summary>A spell of eight seconds with the given runes below it, on the ball.</summary>
    protected static BallEffectBase Spell(SimpleReflectionBall ball, params string[] runes) => Spell(ball, 8, runes);

    protected static BallEffectBase Spell(SimpleReflectionBall ball, float seconds, params string[] runes)
    {
        var spell = Make(Template<DurationBallEffect>("spell", e => e.duration = seconds));
        foreach (var rune in runes)
            spell.AddAffiliateEffect(Rune(rune));
        ball.AddBallEffect(spell, false);
        return spell;
    }

    /// <summary>A plain ball flying at that speed, dealing damage of its own only when asked to.</summary>
    protected static SimpleReflectionBall Ball(Vector2 at, Vector2 speed, bool damage = false)
    {
        var ball = BallField.Spawn<SimpleReflectionBall>(at, b => b.damageOnHit = damage);
        ball.Mover!.SetDirection(speed);
        ((DirectBallMover)ball.Mover).Speed = speed;
        return ball;
    }

    protected static void Play(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            BallField.Step();
            BallField.EndFrame();
        }
    }

    protected const float Cell = 0.25f;

    /// <summary>A brick of one cell, as formations lay them, at the given cell.</summary>
    protected T Brick<T>(float hp, float x, float y)
        where T : ReflectionBrick, new()
    {
        var brick = Bricks.Make<T>(owner ?? throw new InvalidOperationException("no enemy entered"), hp, new Vector2(x, y) * Cell);
        ((RectBrickCollider)brick.brickCollider!).size = new Vector2(Cell * 0.96f);
        return brick;
    }

    protected ReflectionBrick Brick(float hp, float x, float y) => Brick<ReflectionBrick>(hp, x, y);
}
