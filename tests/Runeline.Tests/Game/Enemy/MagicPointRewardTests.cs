/*
 * Checks how an IndividualEnemy pays out its magic-point budget, read back as the running total
 * magicPointThisGame. Field sets the ratios that cut the core, special-brick and defeat streams
 * out of that budget, and Ready builds an enemy with a single core for the tests that need no
 * other bricks. The order of setup matters: core and bricks are added first, then come f.Ready,
 * ResetHp and AssignMagicPoints, and only then is anything damaged. The tests either deal damage
 * and step the game, or call the paying methods directly.
 */
using System.Numerics;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

public class MagicPointRewardTests
{
    /// <summary>
    /// The ratios default to zero, and with all of them at zero the whole budget is paid for lost
    /// hit points.
    /// </summary>
    static EnemyField Field(float byCore = 0f, float bySpecial = 0f, float byDefeat = 0f) =>
        new(g =>
        {
            g.enemyManager.magicPointRatioByCore = byCore;
            g.enemyManager.magicPointRatioBySpecial = bySpecial;
            g.enemyManager.magicPointRatioManaDamage = byDefeat;
        });

    static IndividualEnemy Ready(EnemyField f, float maxHp, int budget, out IndenpendentCoreBrick core)
    {
        var enemy = f.Enemy(maxHp);
        core = f.Core(enemy, maxHp, Vector2.Zero);
        f.Ready(enemy);
        enemy.ResetHp();
        enemy.AssignMagicPoints(budget);
        return enemy;
    }

    [Fact]
    public void Hit_points_taken_pay_their_share_once_and_never_more_than_the_budget()
    {
        using var f = Field();
        var enemy = Ready(f, 1000, 100, out _);

        // 600 of 1000 hit points is 60 percent of the maximum, so 60 of the 100 points are paid.
        enemy.BeDamaged(600);
        EnemyField.Step();
        Assert.Equal(60, f.MagicPoints.magicPointThisGame);

        // Hit points go from 400 up to 700 and down to 600. That stays above the 400 already paid
        // for, so healed points earn nothing when lost again.
        enemy.Heal(300);
        enemy.BeDamaged(100);
        EnemyField.Step();
        Assert.Equal(60, f.MagicPoints.magicPointThisGame);

        // The blow far exceeds the 600 hit points left, yet only the unpaid 40 points follow.
        enemy.BeDamaged(5000);
        EnemyField.Step();
        Assert.Equal(100, f.MagicPoints.magicPointThisGame);
    }

    [Fact]
    public void A_budget_of_zero_pays_nothing_in_any_stream()
    {
        using var f = Field(byCore: 0.5f, bySpecial: 0.5f, byDefeat: 0.5f);
        var enemy = Ready(f, 100, 0, out var core);
        EnemyField.HitCore(core, 100);
        EnemyField.Step();
        enemy.GainMagicPointByDefeate();
        Assert.Equal(0, f.MagicPoints.magicPointThisGame);
    }

    [Fact]
    public void Core_damage_pays_by_its_square_over_the_maximum()
    {
        // A core stream of 10 against a maximum of 1000: 50 damage earns 2.5 → 2, 100 earns the whole 10.
        using var f = Field(byCore: 0.1f);
        var enemy = Ready(f, 1000, 100, out _);
        enemy.GainMagicPointCoreDamage(50);
        Assert.Equal(2, f.MagicPoints.magicPointThisGame);
        // The damage adds up across calls: the second 50 makes 100, and 100 × 100 / 1000 is 10.
        // The call pays the missing 8, so the half point cut off before is not lost.
        enemy.GainMagicPointCoreDamage(50);
        Assert.Equal(10, f.MagicPoints.magicPointThisGame);
        enemy.GainMagicPointCoreDamage(500);
        Assert.Equal(10, f.MagicPoints.magicPointThisGame);
    }

    [Fact]
    public void Special_bricks_pay_by_the_share_destroyed_and_unbreakable_ones_never_count()
    {
        using var f = Field(bySpecial: 0.2f);
        var enemy = f.Enemy(1000);
        var core = f.Core(enemy, 1000, Vector2.Zero);
        var a = f.Brick(enemy, 10, new Vector2(1, 0), core, special: true);
        f.Brick(enemy, 10, new Vector2(2, 0), core, special: true);
        // The stream is 20 points over two breakable bricks, 10 for each. Counting this infinite
        // brick as a third would lower the share to 6.
        var wall = f.Brick(enemy, float.PositiveInfinity, new Vector2(3, 0), core, special: true);
        f.Ready(enemy);
        enemy.ResetHp();
        enemy.AssignMagicPoints(100);

        enemy.OnBrickDestroyed(wall);
        Assert.Equal(0, f.MagicPoints.magicPointThisGame);
        a.CurrentHp = 0;
        EnemyField.Step();
        Assert.Equal(10, f.MagicPoints.magicPointThisGame);
        // Reporting the same brick a second time must not pay its share again.
        enemy.OnBrickDestroyed(a);
        Assert.Equal(10, f.MagicPoints.magicPointThisGame);
    }

    [Fact]
    public void The_defeat_pays_its_whole_share_when_no_mana_damage_was_taken()
    {
        using var f = Field(byDefeat: 0.07f);
        var enemy = Ready(f, 100, 100, out _);
        enemy.GainMagicPointByDefeate();
        Assert.Equal(7, f.MagicPoints.magicPointThisGame);
    }

    [Fact]
    public void Once_the_defeat_show_starts_cores_and_special_bricks_pay_nothing_more()
    {
        using var f = Field(byCore: 0.5f, bySpecial: 0.5f);
        var enemy = f.Enemy(100);
        var core = f.Core(enemy, 100, Vector2.Zero);
        var special = f.Brick(enemy, 10, new Vector2(1, 0), core, special: true);
        f.Ready(enemy);
        enemy.ResetHp();
        enemy.AssignMagicPoints(100);
        // The flag goes up after the budget is assigned, so both streams hold 50 points and only
        // the flag keeps the two calls below from paying.
        enemy.HasDefeat = true;
        enemy.GainMagicPointCoreDamage(100);
        enemy.OnBrickDestroyed(special);
        Assert.Equal(0, f.MagicPoints.magicPointThisGame);
    }
}
