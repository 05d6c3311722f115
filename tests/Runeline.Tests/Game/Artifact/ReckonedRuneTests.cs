using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Support runes whose reach and blows are reckoned from the field: a ring measured in cells, a blow that
/// grows as the enemy's cores fall, and one that grows with the length of the battle.
/// </summary>
[Collection("Engine")]
public class ReckonedRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    sealed class CoredEnemy : FieldEnemy
    {
        public readonly List<CoreReflectionBrick> cores = new();

        public override List<CoreReflectionBrick> CoreBricks => cores;
    }

    static CoredEnemy Start()
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        game.GeneralResourceManager!.splashRadiusTable = Content.Load<Runeline.Tools.Values.KeyValueTable>("tables/splash-radius");
        var enemy = new SceneObject("enemy").AddComponent<CoredEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        EngineHost.RunFrame(0.02f);
        return enemy;
    }

    /// <summary>A rune effect's blow, as its strike would read it for a spell of the given colours.</summary>
    static float Blow(string effect, IStatus status, IEfficiencySource? source = null)
    {
        var template = Content.Load<SceneObject>(effect);
        var strike = template.GetComponent<DamageBeTriggerEffect>()!;
        return strike.damage!.GetStatusValue(status, source);
    }

    [Theory]
    // Red times the seconds the wick has left, never below twice red.
    [InlineData(6f, 18f)]
    [InlineData(4.5f, 13.5f)]
    [InlineData(1f, 6f)]
    [InlineData(0f, 6f)]
    public void Guttering_wick_strikes_by_the_seconds_it_has_left(float secondsLeft, float blow)
    {
        Start();
        var record = new SnapshotEfficiency { remainDuration = secondsLeft, remainDurationRate = secondsLeft / 6f };

        Assert.Equal(blow, Blow("effects/runes/guttering-wick", new SimpleStatus(3, 1, 1), record), 3);
    }

    [Fact]
    public void Distant_ring_strikes_the_bricks_between_one_and_a_half_and_three_and_a_half_cells_and_none_nearer()
    {
        var enemy = Start();
        var bricks = new List<ReflectionBrick>();
        // Cells of 0.24 from the bounce: one beside the ball, two in the ring, one beyond it.
        foreach (var cells in new[] { 0.5f, 2.5f, 3f, 5f })
        {
            var brick = Bricks.Make(enemy, 10, new Vector2(cells * 0.24f, 0));
            ((RectBrickCollider)brick.brickCollider!).size = new Vector2(0.1f, 0.1f);
            bricks.Add(brick);
        }
        EngineHost.RunFrame(0.02f);
        var ring = Content.Load<Range>("ranges/distant-ring");
        ring.SetCenterAndSpeed(Vector2.Zero, Vector2.UnitY);

        var struck = ring.FindAllBricksInRange(new SimpleStatus(1, 1, 1), null, bricks);

        Assert.Equal([bricks[1], bricks[2]], struck);
    }

    [Theory]
    // Eight times red less two for each living core, never below twice red.
    [InlineData(0, 0, 16f)]
    [InlineData(1, 0, 12f)]
    [InlineData(3, 1, 8f)]
    [InlineData(4, 0, 4f)]
    public void Thinning_choir_strikes_harder_as_the_enemys_cores_fall(int cores, int fallen, float blow)
    {
        var enemy = Start();
        for (var i = 0; i < cores; i++)
        {
            var core = Bricks.Make<CoreReflectionBrick>(enemy, 50);
            core.tempHp = i < fallen ? 0 : 50;
            enemy.cores.Add(core);
        }

        Assert.Equal(blow, Blow("effects/runes/thinning-choir", new SimpleStatus(2, 1, 1)), 3);
    }

    [Fact]
    public void Distant_ring_and_long_vigil_grow_with_green_and_with_the_battle()
    {
        Start();
        // Two, and three times the root of green.
        Assert.Equal(2f + 3f * 2f, Blow("effects/runes/distant-ring", new SimpleStatus(1, 1, 4)), 3);
        var vigil = Blow("effects/runes/long-vigil", new SimpleStatus(1, 1, 1));
        for (var i = 0; i < 1000; i++)
            BallField.Step();
        // Twenty seconds of battle on: two more.
        Assert.Equal(vigil + 2f, Blow("effects/runes/long-vigil", new SimpleStatus(1, 1, 1)), 1);
        // Its reach is a splash of its green: one and a half cells at 1 green, two and a half at 2.
        var reach = (CircleRange)Content.Load<Range>("ranges/long-vigil");
        Assert.Equal(1.5f * 0.24f, reach.Radius(new SimpleStatus(1, 1, 1), null), 4);
        Assert.Equal(2.5f * 0.24f, reach.Radius(new SimpleStatus(1, 1, 2), null), 4);
    }
}
