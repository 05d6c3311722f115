/*
 * Drives an enemy through explicit game steps and checks its damage, healing, defeat, movement,
 * entrance and messages to power conditions. Damage shows in FrameCurrentHp at once but reaches
 * CurrentHp, and can cause a defeat, only when a step ends, so the tests call EnemyField.Step
 * between a hit and its result. Healing shows at once. A typical test creates the enemy, adds
 * cores, bricks or conditions, calls Ready and then ResetHp before dealing damage. Two small
 * conditions at the end act as probes: one records calls, the other fires an event from inside the
 * step.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.Enemies;

public class IndividualEnemyTests
{
    [Fact]
    public void Hits_of_a_step_land_together_at_its_end_and_the_bar_follows()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        var core = f.Core(enemy, 100, Vector2.Zero);
        f.Ready(enemy);
        enemy.ResetHp();

        EnemyField.HitCore(core, 10);
        EnemyField.HitCore(core, 10);
        // Two hits of 10 bring the pending value to 80 while the settled value is still 100. The
        // step then makes both 80.
        Assert.Equal(80, enemy.FrameCurrentHp);
        Assert.Equal(100, enemy.CurrentHp);

        EnemyField.Step();
        Assert.Equal(80, enemy.CurrentHp);
        Assert.Equal(80, enemy.FrameCurrentHp);
        // A step without new hits must leave the value alone, which proves that the pending damage
        // was not applied a second time.
        EnemyField.Step();
        Assert.Equal(80, enemy.CurrentHp);
        Assert.Same(core, enemy.LastDamagedCore);
    }

    [Fact]
    public void A_fresh_enemy_shows_its_full_bar_at_once_while_damage_trails_behind()
    {
        using var f = new EnemyField();
        var bar = new SceneObject("Enemy bar").AddComponent<ValueBar>();
        bar.SceneObject.Spawn();
        f.game.ValueBarManager.enemyHealthBars.Add(bar);
        var enemy = f.Enemy(100);
        f.Core(enemy, 100, Vector2.Zero);
        f.Ready(enemy);
        enemy.ResetHp();
        EnemyField.Frames(0.04f);
        Assert.Equal(1f, bar.displayValueCurrent, 3);

        // Losing 60 of 100 leaves 0.4 of the bar. The displayed value still stands at 1 after 0.1
        // s and must have come down to 0.4 after one second more.
        enemy.BeDamaged(60);
        EnemyField.Step();
        EnemyField.Frames(0.1f);
        Assert.Equal(1f, bar.displayValueCurrent, 3);
        EnemyField.Frames(1f);
        Assert.Equal(0.4f, bar.displayValueCurrent, 3);

        // The next enemy, or a retry, starts full: its bar does not slide up from the last one's.
        enemy.ResetHp();
        EnemyField.Frames(0.04f);
        Assert.Equal(1f, bar.displayValueCurrent, 3);
    }

    [Fact]
    public void Defeat_is_reported_once_at_the_end_of_its_step_though_damage_keeps_coming()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        // A core with infinite hp cannot be broken, so the defeat can come only from the enemy's
        // own hp running out.
        f.Core(enemy, float.PositiveInfinity, Vector2.Zero);
        f.Ready(enemy);
        enemy.ResetHp();

        enemy.BeDamaged(150);
        Assert.Equal(0, f.flow.Count(GameFlowEvent.EnemyDefeated));
        EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));

        // The enemy is already below zero here. More damage in later steps must not raise the
        // defeat event again.
        enemy.BeDamaged(20);
        EnemyField.Step();
        enemy.BeDamaged(20);
        EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));

        // Healed back to life (the first-run lesson revives its enemy), it can be defeated again.
        enemy.Heal(50);
        // Healing counts from zero and not from the overshoot: 190 damage was dealt against 100
        // hp, yet a heal of 50 gives exactly 50. The next 60 damage therefore kills again.
        Assert.Equal(50, enemy.CurrentHp);
        enemy.BeDamaged(60);
        EnemyField.Step();
        Assert.Equal(2, f.flow.Count(GameFlowEvent.EnemyDefeated));
    }

    [Fact]
    public void The_last_core_falling_defeats_a_healthy_enemy_and_the_first_fall_time_is_kept()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(1000);
        var first = f.Core(enemy, 10, Vector2.Zero);
        var second = f.Core(enemy, 10, new Vector2(1, 0));
        f.Ready(enemy);
        enemy.ResetHp();
        // Time passes before the first fall and again between the two falls, so a fall time
        // overwritten by the second core would differ from the stored one.
        EnemyField.Step(0.5f);

        EnemyField.HitCore(first, 10);
        var fellAt = enemy.FirstCoreDestroyTime;
        // The time is recorded by the hit itself, before the step ends. NaN here would mean that
        // no fall was noted.
        Assert.False(float.IsNaN(fellAt));
        EnemyField.Step(0.5f);
        // The first core takes 10 from the enemy's 1000 and leaves it standing. The second would
        // leave 980 by the same sum, so the zero or less asserted below comes from having no core
        // left.
        Assert.Equal(990, enemy.CurrentHp);
        Assert.Equal(0, f.flow.Count(GameFlowEvent.EnemyDefeated));

        EnemyField.HitCore(second, 10);
        EnemyField.Step();
        Assert.True(enemy.CurrentHp <= 0);
        Assert.Equal(fellAt, enemy.FirstCoreDestroyTime);
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
    }

    [Theory]
    [InlineData(false, 300f)]
    [InlineData(true, 100f)]
    public void The_spawners_multiplier_scales_the_enemy_and_its_bricks_unless_it_is_ignored(bool ignore, float expectedMax)
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        enemy.ignoreHpScale = ignore;
        // The brick is created before the multiplier is set, so a later change of HpScale must
        // still reach it. With a scale of 3 the enemy goes from 100 to 300 and the brick from 10
        // to 30; when ignored, they stay at 100 and 10.
        var brick = f.Brick(enemy, 10, new Vector2(1, 0));
        enemy.HpScale = 3f;
        Assert.Equal(expectedMax, enemy.MaxHp);
        Assert.Equal(expectedMax / 100f * 10f, brick.MaxHp);
    }

    [Fact]
    public void Healing_never_passes_the_maximum_and_a_beaten_enemy_heals_from_zero()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        enemy.ResetHp();
        enemy.Heal(50);
        Assert.Equal(100, enemy.CurrentHp);
        // Healing 20 from -30 gives 20, not -10, because a negative value is treated as zero
        // first.
        enemy.CurrentHp = -30;
        enemy.Heal(20);
        Assert.Equal(20, enemy.CurrentHp);
    }

    [Fact]
    public void Standing_bricks_are_counted_once_per_game_time()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        f.Core(enemy, 100, Vector2.Zero);
        var brick = f.Brick(enemy, 5, new Vector2(1, 0));
        f.Ready(enemy);

        var alive = enemy.AliveBricks;
        Assert.Equal(2, alive.Count);
        brick.CurrentHp = 0;
        // Within one game time the cached list is returned unchanged, even though the brick has
        // just died. After a step the same list object is refilled in place, so code that keeps a
        // reference to it sees its contents change.
        Assert.Same(alive, enemy.AliveBricks);
        Assert.Equal(2, alive.Count);

        EnemyField.Step();
        Assert.Same(alive, enemy.AliveBricks);
        Assert.Single(alive);
    }

    [Fact]
    public void A_move_glides_on_game_time_and_ends_once_on_its_target()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        var brick = f.Brick(enemy, 10, Vector2.Zero);
        f.Ready(enemy);
        // The move starts at game time 3 and not at 0, so a glide that confused absolute time with
        // elapsed time would arrive at once. The small tolerance keeps rounding from adding a
        // step.
        while (MainGameUpdater.Instance.GameTime < 3f - 1e-4f)
            EnemyField.Step(0.5f);

        var arrived = 0;
        enemy.MoveTo(new Vector2(2, 0), 1f, () => arrived++);
        Assert.True(enemy.IsMoving);
        EnemyField.Step(0.5f);
        // Half of the one-second move has passed, so the enemy is halfway to x = 2. While it moves
        // it offers no edges to reflect from, yet it still counts as touched.
        Assert.Equal(1f, enemy.Transform.Position.X, 3);
        Assert.Empty(enemy.GeneratePossibleEdges(new Vector2(1, 0), 0.3f, new Vector2(0, -1), new ReflectionSetting()));
        Assert.True(enemy.IsTouch(new Vector2(1, 0), 0.1f));
        Assert.Equal(0, arrived);

        // The first of these steps completes the move, and the second shows that the callback does
        // not run again.
        EnemyField.Step(0.5f);
        EnemyField.Step(0.5f);
        Assert.Equal(new Vector3(2, 0, 0), enemy.Transform.Position);
        Assert.False(enemy.IsMoving);
        Assert.Equal(1, arrived);
        Assert.Equal(new Vector2(2, 0), brick.Center);
    }

    [Fact]
    public void The_entrance_makes_the_enemy_ready_at_its_end_and_covered_bricks_leave()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        var cover = f.Brick(enemy, 10, Vector2.Zero, special: true);
        var hidden = f.Brick(enemy, 10, Vector2.Zero);
        cover.coveredBricks.Add(hidden);
        var wait = enemy.SceneObject.AddComponent<WaitScriptAnimation>();
        // The entrance lasts 0.3 s: after 0.2 s the enemy is not ready, after 0.4 s it is. Only
        // then are the covered bricks checked to be out of the list and switched off.
        wait.waitTime = 0.3f;
        enemy.enterScriptAnimation = wait;
        f.Spawn(enemy);
        enemy.StartPlayEnterAnimation();

        EnemyField.Frames(0.2f);
        Assert.False(enemy.IsReady);
        EnemyField.Frames(0.2f);
        Assert.True(enemy.IsReady);
        Assert.DoesNotContain(hidden, enemy.Bricks);
        Assert.False(hidden.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Enemy_events_reach_the_power_conditions_and_the_defeat_reaches_them_once()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        f.Core(enemy, 100, Vector2.Zero);
        var condition = new ProbeCondition();
        enemy.powerCondition.Add(condition);
        f.Ready(enemy);
        enemy.ResetHp();
        // Setting up has sent a single update with a delta of 0. The four steps below add four
        // updates of 0.25, which go on after the defeat, while the defeat itself is reported once
        // despite two lethal hits.
        Assert.Equal(new[] { 0f }, condition.updates);

        EnemyField.Step(0.25f);
        enemy.SendEnemyEvent(EnemyEvent.NeedleBreak);
        enemy.BeDamaged(500);
        EnemyField.Step(0.25f);
        EnemyField.Step(0.25f);
        enemy.BeDamaged(500);
        EnemyField.Step(0.25f);

        Assert.Equal(new[] { 0f, 0.25f, 0.25f, 0.25f, 0.25f }, condition.updates);
        Assert.Equal(new[] { EnemyEvent.NeedleBreak }, condition.events);
        Assert.Equal(1, condition.defeats);
    }

    [Fact]
    public void A_defeat_in_the_step_that_starts_heat_death_leads_straight_to_the_rune_offer()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        f.Core(enemy, float.PositiveInfinity, Vector2.Zero);
        enemy.powerCondition.Add(new HeatDeathCondition());
        f.Ready(enemy);
        enemy.ResetHp();
        // The state is switched after Ready and ResetHp, so the zero-delta update is over before
        // the step under test. In that step the condition starts heat death, and the pending 1000
        // damage then defeats the enemy.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);

        enemy.BeDamaged(1000);
        EnemyField.Step();
        Assert.IsType<DefeatedToUpgradeGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
    }

    // Starts the heat-death attack from inside the enemy's step, as a solo power does.
    sealed class HeatDeathCondition : PowerConditionBase
    {
        bool sent;

        public override bool CheckCondition(BrickPower power) => true;

        public override void UpdateCondition(Enemy enemy, float deltaTime)
        {
            // The zero-delta update of the set-up is skipped, and the flag is set before sending
            // so that the event goes out once.
            if (deltaTime <= 0 || sent)
                return;
            sent = true;
            GameManager.Instance!.SendEvent(GameFlowEvent.HeatDeath);
            // SendEvent changes the state before it returns, so the defeat at the end of this step
            // meets the heat-death state.
            Assert.IsType<HeatDeathGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        }
    }

    /// <summary>
    /// Keeps what it receives in call order, so a test can compare the whole sequence and notice an
    /// extra or missing call.
    /// </summary>
    sealed class ProbeCondition : PowerConditionBase
    {
        public readonly List<float> updates = new();
        public readonly List<EnemyEvent> events = new();
        public int defeats;

        public override bool CheckCondition(BrickPower power) => true;

        public override void UpdateCondition(Enemy enemy, float deltaTime) => updates.Add(deltaTime);

        public override void ReciveEvent(EnemyEvent enemyEvent) => events.Add(enemyEvent);

        public override void OnDestroyEnemy(Enemy enemy) => defeats++;
    }
}
