/*
 * Checks how an enemy narrows its bricks down to those near a point, through
 * FindPossibleBricksByGrid, IsTouch and GeneratePossibleEdges. Most tests start from Row, which
 * builds a ready enemy with bricks at known cells and hands its field to the caller to dispose.
 * The entrance test builds its own enemy, because it has to query between Spawn and
 * ReadyForFlight.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

public class CollisionGridTests
{
    // One brick in each of three cells along x (cell edge 0.96), and one outside the grid.
    static (EnemyField f, IndividualEnemy enemy, ReflectionBrick[] row, ReflectionBrick loose) Row()
    {
        var f = new EnemyField();
        var enemy = f.Enemy(100);
        var row = new[]
        {
            (ReflectionBrick)f.Core(enemy, 100, Vector2.Zero),
            f.Brick(enemy, 10, new Vector2(0.96f, 0)),
            f.Brick(enemy, 10, new Vector2(1.92f, 0)),
        };
        var loose = f.Brick(enemy, 10, new Vector2(0, 3));
        // Set before Ready, so that the brick is already marked when the enemy is made ready.
        loose.notUseGrid = true;
        f.Ready(enemy);
        return (f, enemy, row, loose);
    }

    [Theory]
    [InlineData(0f, 0.5f, 2)] // r = 1: its own cell and the next
    [InlineData(0f, 0.96f, 3)] // r = 2 reaches two cells away
    [InlineData(-3f, 0.5f, 0)] // far outside: only the bricks that keep out of the grid
    public void A_query_returns_the_bricks_of_the_cells_in_reach_and_always_those_outside_the_grid(float x, float width, int gridBricks)
    {
        var (f, enemy, row, loose) = Row();
        using var _ = f;
        var found = enemy.FindPossibleBricksByGrid(new Vector2(x, 0), width);
        // The extra one is the loose brick, which is expected even when no cell is in reach.
        Assert.Equal(gridBricks + 1, found.Count);
        // Order matters here: grid bricks come in the order of their cells along x, and the loose
        // brick comes last.
        Assert.Equal(row.Take(gridBricks), found.Take(gridBricks));
        Assert.Same(loose, found[^1]);
    }

    [Fact]
    public void The_grid_moves_with_the_enemy()
    {
        var (f, enemy, row, _) = Row();
        using var __ = f;
        // The third brick sits 1.92 along x within the enemy, so after this move it stands at x =
        // 2.88, and the query has to follow it there.
        enemy.Transform.Position = new Vector3(0.96f, 0, 0);
        var found = enemy.FindPossibleBricksByGrid(row[2].Center, 0f);
        Assert.Contains(row[2], found);
        Assert.True(enemy.IsTouch(row[2].Center, 0.05f));
        Assert.False(enemy.IsTouch(new Vector2(5, 5), 0.05f));
    }

    [Fact]
    public void A_query_during_the_entrance_leaves_no_stale_grid_once_the_enemy_is_ready()
    {
        using var f = new EnemyField();
        var enemy = f.Enemy(100);
        f.Core(enemy, 100, Vector2.Zero);
        var brick = f.Brick(enemy, 10, new Vector2(0.24f, 0));
        f.Spawn(enemy);
        // This query makes the enemy answer from the brick's early place at 0.24, so anything kept
        // from it would be out of date after the move below.
        Assert.Contains(brick, enemy.FindPossibleBricksByGrid(Vector2.Zero, 0f));

        // The entrance carries the brick out to its place; the grid and its bounds must follow.
        brick.Transform.LocalPosition = new Vector3(4f, 0, 0);
        enemy.ReadyForFlight();
        Assert.Contains(brick, enemy.FindPossibleBricksByGrid(new Vector2(4f, 0), 0f));
        // Finding the brick at its new place is not enough; it must also be gone from the old one.
        Assert.DoesNotContain(brick, enemy.FindPossibleBricksByGrid(Vector2.Zero, 0f));
    }

    [Fact]
    public void A_setting_for_cores_only_gets_only_core_edges()
    {
        var (f, enemy, row, _) = Row();
        using var __ = f;
        // Halfway between the core at 0 and the plain brick at 0.96, so both are near enough to
        // offer edges. The first query proves that the plain brick does, which leaves onlyCore as
        // the reason it is missing from the second.
        var between = new Vector2(0.48f, 0.2f);
        var all = enemy.GeneratePossibleEdges(between, 0.3f, new Vector2(0, -1), new ReflectionSetting()).ToList();
        Assert.Contains(all, e => e.ownerBrick == row[1]);
        var cores = enemy.GeneratePossibleEdges(between, 0.3f, new Vector2(0, -1), new ReflectionSetting { onlyCore = true });
        // Assert.All passes on an empty sequence, so the result must first be shown to hold
        // something.
        Assert.NotEmpty(cores);
        Assert.All(cores, e => Assert.True(e.ownerBrick!.IsCore));
    }
}
