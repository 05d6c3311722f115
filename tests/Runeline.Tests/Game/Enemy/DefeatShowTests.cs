/*
 * Checks the show that follows an enemy's defeat: the order in which bricks and cores fall, when
 * the two callbacks run, and what is paid out. Defeated builds a formation with game time standing
 * and records falls in a Show, Start begins the destruction with callbacks that write into the
 * same Show, and Run plays frames and moves its clock. The tests must call them in that order,
 * since falls are heard only once the bricks are registered and the clock moves only in Run.
 */
using System.Numerics;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

public class DefeatShowTests
{
    /// <summary>
    /// What a test sees of one show. The times and the payment stay NaN until their callback runs,
    /// and the two counters reveal a callback that runs twice.
    /// </summary>
    sealed class Show
    {
        public readonly List<ReflectionBrick> fallen = new();
        public int coresGone,
            finished;
        public float coresGoneAt = float.NaN,
            finishedAt = float.NaN,
            elapsed;
        public float paidWhenCoresGone = float.NaN;
    }

    // A formation of cores in a row, each with a few bricks, defeated and with game time standing.
    static (EnemyField f, IndividualEnemy enemy, List<IndenpendentCoreBrick> cores, Show show) Defeated(int cores, int bricksEach)
    {
        var f = new EnemyField(g => g.enemyManager.magicPointRatioManaDamage = 0.1f);
        var enemy = f.Enemy(100 * cores);
        var list = new List<IndenpendentCoreBrick>();
        var show = new Show();
        for (var c = 0; c < cores; c++)
        {
            // Cores stand one unit apart, and the bricks of each rise above it in steps of 0.24.
            var core = f.Core(enemy, 100, new Vector2(c, 0));
            list.Add(core);
            for (var b = 0; b < bricksEach; b++)
                f.Brick(enemy, 10, new Vector2(c, 0.24f * (b + 1)), core);
        }
        f.Ready(enemy);
        enemy.ResetHp();
        enemy.AssignMagicPoints(100);
        // Registered before the show begins, so the list holds bricks and cores in the order they
        // fell.
        foreach (var brick in enemy.bricks)
            brick.RegisterOnDestroy(show.fallen.Add);
        f.flow.passTime = false;
        return (f, enemy, list, show);
    }

    static void Start(EnemyField f, IndividualEnemy enemy, Show show) =>
        enemy.DestoryEnemy(
            () =>
            {
                show.coresGone++;
                show.coresGoneAt = show.elapsed;
                show.paidWhenCoresGone = f.MagicPoints.magicPointThisGame;
            },
            () =>
            {
                show.finished++;
                show.finishedAt = show.elapsed;
            }
        );

    static void Run(Show show, float seconds)
    {
        // The small margin under the limit keeps rounding in the summed time from adding a frame
        // at the end.
        const float dt = 0.02f;
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
        {
            // The clock moves after the frame, so a callback is stamped with the time at which its
            // frame began.
            Engine.EngineHost.RunFrame(dt);
            show.elapsed += dt;
        }
    }

    [Fact]
    public void Bricks_fall_before_the_cores_the_last_damaged_core_falls_last_and_the_callbacks_run_once_in_order()
    {
        var (f, enemy, cores, show) = Defeated(3, 6);
        using var _ = f;
        enemy.LastDamagedCore = cores[0];
        Start(f, enemy, show);
        Run(show, 12f);

        // Three cores with six bricks each make 3 + 18 = 21 falls. The first 18 must be plain
        // bricks, which leaves the cores for the end.
        Assert.Equal(21, show.fallen.Count);
        Assert.All(show.fallen.Take(18), b => Assert.False(b.IsCore));
        Assert.Same(cores[0], show.fallen[^1]);
        Assert.All(enemy.bricks, b => Assert.True(b.HasCompleteDestroy));
        Assert.Equal(1, show.coresGone);
        Assert.Equal(1, show.finished);
        Assert.Equal(10, show.paidWhenCoresGone);
        // The second callback follows the first by about two seconds, with a frame or two of 0.02
        // s allowed for rounding.
        Assert.InRange(show.finishedAt - show.coresGoneAt, 1.98f, 2.04f);
    }

    [Fact]
    public void Many_cores_still_end_the_show_with_the_last_damaged_core_last()
    {
        // Each core that completes its fall marks itself as the last damaged one; with this many cores
        // the first ones complete while others are still bursting.
        var (f, enemy, cores, show) = Defeated(10, 1);
        using var _ = f;
        enemy.LastDamagedCore = cores[4];
        Start(f, enemy, show);
        Run(show, 15f);

        Assert.Equal(1, show.finished);
        Assert.Same(cores[4], show.fallen[^1]);
        Assert.All(cores, c => Assert.True(c.HasCompleteDestroy));
    }

    [Fact]
    public void Without_a_damaged_core_the_first_core_falls_last_and_cores_already_fallen_are_not_burst_again()
    {
        var (f, enemy, cores, show) = Defeated(3, 0);
        using var _ = f;
        // This core falls before the show and gets 1.5 s to finish. The list is then cleared, so a
        // second burst of the same core would appear in it.
        cores[2].ForceDestroyBrick();
        Run(show, 1.5f);
        Assert.True(cores[2].HasCompleteDestroy);
        show.fallen.Clear();
        // A core that completes its fall marks itself as the last damaged one, so the mark has to
        // be cleared after that fall and not before it.
        enemy.LastDamagedCore = null;

        Start(f, enemy, show);
        Run(show, 10f);
        Assert.Equal(new ReflectionBrick[] { cores[1], cores[0] }, show.fallen);
        Assert.Equal(1, show.finished);
    }

    [Fact]
    public void Every_brick_falls_in_the_last_wave_when_there_are_too_few_for_a_share()
    {
        var (f, enemy, _, show) = Defeated(1, 16);
        using var __ = f;
        Start(f, enemy, show);
        // With 16 bricks this is 0.5 + 3.2 + 0.1 = 3.8 s, and nothing may have fallen yet. The
        // next 0.6 s must bring down all 16 together.
        Run(show, 0.5f + 0.2f * 16 + 0.1f);
        Assert.Empty(show.fallen);
        Run(show, 0.6f);
        Assert.Equal(16, show.fallen.Count);
    }

    [Fact]
    public void The_last_cores_burst_alone_sends_the_player_the_defeat_bonus_and_the_outline_fades_out()
    {
        var (f, enemy, cores, show) = Defeated(3, 2);
        using var _ = f;
        var status = f.game.playerStatusManager;
        status.armedStyle = status.SceneObject.AddComponent<ArmedPlayerStyle>();
        // The mana flights are looked for under this root at the end, so it must be in place
        // before the show starts.
        var fxRoot = new Engine.SceneObject("Fx");
        fxRoot.Spawn();
        f.game.rootManager.fxRoot = fxRoot.Transform;
        var flight = new Engine.SceneObject("Mana flight").AddComponent<CollectResourceParticleController>();
        flight.resourceType = ResourceType.Mana;
        f.game.generalResourceManager.collectManaFx = flight;
        var outline = enemy.SceneObject.AddComponent<SpriteAlphaFx>();
        // The two fades differ in length, so the duration read after the show tells which one was
        // played: 0.7 means the second.
        outline.datas.Add(new SpriteAlphaFxData { duration = 0.3f, manual = true });
        outline.datas.Add(new SpriteAlphaFxData { duration = 0.7f, manual = true });
        enemy.outlineFx = outline;
        enemy.LastDamagedCore = cores[1];
        Start(f, enemy, show);
        Run(show, 12f);
        Assert.Equal(0.7f, outline.CurrentDuration);

        var flights = new List<CollectResourceParticleController>();
        fxRoot.GetComponentsInChildren(flights);
        // Exactly one flight may carry the defeat bonus, and it must start from the core that was
        // marked as last damaged.
        var bonus = Assert.Single(flights, x => x.manaGain == IndividualEnemy.DEFEAT_MANA);
        Assert.Equal(cores[1].Center, new Vector2(bonus.startPos.X, bonus.startPos.Y));
    }
}
