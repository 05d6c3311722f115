using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// A closed field for watching shipped runes at work: the left spell holds the runes under test, an edge
/// enemy stands in as the foe, and a ball is enchanted on a line drawn across the bottom of the field.
/// </summary>
static class EnchantedField
{
    /// <summary>
    /// Starts the closed field with the shipped content, the random source seeded with <paramref name="seed"/>,
    /// the left spell made of <paramref name="main"/>, <paramref name="second"/> and <paramref name="supporters"/>
    /// and the right spell empty; <paramref name="ballLimit"/>, when given, is how many balls may fly at once,
    /// and <paramref name="perfectWindow"/> gives the player a generous 0.4 s perfect window.
    /// </summary>
    public static GameManager Start(
        string main,
        string? second = null,
        string[]? supporters = null,
        int? ballLimit = null,
        bool perfectWindow = true,
        int seed = 7
    )
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        EngineRandom.Seed(seed);
        if (ballLimit is { } limit)
            game.BallManager.limitCountMax = limit;
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        var set = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>(main) };
        if (second != null)
            set.second = Content.Load<ArtifactSO>(second);
        for (var i = 0; i < (supporters?.Length ?? 0); i++)
            set.supporters[i] = Content.Load<ArtifactSO>(supporters![i]);
        if (perfectWindow)
            game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
        game.UpgradeManager.emptyUpgrade = empty;
        game.UpgradeManager.EquipSpell(set, new SpellArtifacts(empty));
        game.spellLineManager.UpdateSpell();
        return game;
    }

    /// <summary>An edge enemy put in play as the battle's current foe.</summary>
    public static EdgeEnemy Foe(GameManager game)
    {
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        return enemy;
    }

    /// <summary>A square brick of <paramref name="foe"/>, <paramref name="size"/> across.</summary>
    public static ReflectionBrick Brick(EdgeEnemy foe, float hp, Vector2 at, float size)
    {
        var brick = Bricks.Make(foe, hp, at);
        ((RectBrickCollider)brick.brickCollider!).size = new Vector2(size);
        return brick;
    }

    /// <summary>
    /// A row of sturdy small bricks of <paramref name="foe"/> along y = -3.5: 1000 hit points, 0.28 across and
    /// 0.3 apart, the <paramref name="from"/>th to the <paramref name="to"/>th from the middle.
    /// </summary>
    public static List<ReflectionBrick> Row(EdgeEnemy foe, int from, int to)
    {
        var bricks = new List<ReflectionBrick>();
        for (var i = from; i <= to; i++)
            bricks.Add(Brick(foe, 1000f, new Vector2(i * 0.3f, -3.5f), 0.28f));
        return bricks;
    }

    /// <summary>
    /// After one frame, a main ball at (<paramref name="x"/>, -4.9) enchanted by the left spell as it bounces
    /// up off a line drawn from (-2, -5) to (2, -5); the line is returned with it.
    /// </summary>
    public static (MainReflectionBall Ball, SpellLine Line) EnchantBall(GameManager game, float x)
    {
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(x, -4.9f);
        var line = game.spellLineManager.LeftSpell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -5), new Vector2(2, -5)));
        line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(x, -5), true);
        return (ball, line);
    }

    /// <summary>Sends the ball up and a little to the right, at 8 units a second upwards.</summary>
    public static void SendUp(MainReflectionBall ball)
    {
        ball.Mover!.SetDirection(new Vector2(0.15f, 1f));
        ((DirectBallMover)ball.Mover).Speed = new Vector2(1.2f, 8f);
    }

    /// <summary>Plays in frames of 0.1 s, five steps each, calling back after each frame with the time played.</summary>
    public static void Play(float seconds, Action<float>? each = null)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            for (var i = 0; i < 5; i++)
                BallField.Step();
            EngineHost.RunFrame(0.02f);
            each?.Invoke(t);
        }
    }
}
