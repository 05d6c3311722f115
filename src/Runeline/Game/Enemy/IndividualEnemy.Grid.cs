using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

// The collision grid: coarse cells over the formation, so a ball, a range or the cursor tests only the
// bricks near it. The grid lies relative to the enemy's position, so it moves with the enemy.
public partial class IndividualEnemy
{
    [NonSerialized]
    List<ReflectionBrick>[,]? collisionGridBricks;

    [NonSerialized]
    readonly List<ReflectionBrick> noGridBricks = new();

    [NonSerialized]
    float gridUnit = float.NaN;

    [NonSerialized]
    Vector2 gridBase = new(float.NaN, float.NaN);

    [NonSerialized]
    Vector2 gridSize = new(float.NaN, float.NaN);

    [NonSerialized]
    readonly List<ReflectionBrick> possibleGrids = new();

    [NonSerialized]
    readonly List<SimpleEdge> possibleEdgesResult = new();

    public List<ReflectionBrick>[,] CollisionGridBricks
    {
        get
        {
            if (collisionGridBricks == null)
                CalGrid();
            return collisionGridBricks!;
        }
    }

    /// <summary>The cell edge in world units: four brick widths.</summary>
    public float GridUnit
    {
        get
        {
            if (float.IsNaN(gridUnit))
                gridUnit = COLLISION_GRID_WIDTH * ReflectionBrick.SIZE_UNIT;
            return gridUnit;
        }
    }

    /// <summary>The lower-left corner of the grid relative to the enemy's position.</summary>
    public Vector2 GridBase
    {
        get
        {
            if (float.IsNaN(gridBase.X))
                CalGridBaseAndSize();
            return gridBase;
        }
    }

    /// <summary>Columns and rows.</summary>
    public Vector2 GridSize
    {
        get
        {
            if (float.IsNaN(gridSize.X))
                CalGridBaseAndSize();
            return gridSize;
        }
    }

    /// <summary>(min x, min y, max x, max y) of the brick centres, widened by a margin on every side.</summary>
    public Vector4 FindBrickArea()
    {
        var minX = float.PositiveInfinity;
        var minY = float.PositiveInfinity;
        var maxX = float.NegativeInfinity;
        var maxY = float.NegativeInfinity;
        for (var i = 0; i < bricks.Count; i++)
        {
            var c = bricks[i].Center;
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }
        if (bricks.Count == 0)
        {
            var p = Position2;
            minX = maxX = p.X;
            minY = maxY = p.Y;
        }
        return new Vector4(minX - BRICK_POSITION_UNIT, minY - BRICK_POSITION_UNIT, maxX + BRICK_POSITION_UNIT, maxY + BRICK_POSITION_UNIT);
    }

    public void CalGridBaseAndSize()
    {
        var area = FindBrickArea();
        var p = Position2;
        var unit = GridUnit;
        gridBase = new Vector2(area.X - p.X, area.Y - p.Y);
        gridSize = new Vector2(MathF.Ceiling((area.Z - area.X) / unit), MathF.Ceiling((area.W - area.Y) / unit));
    }

    /// <summary>
    /// Builds the grid afresh from the bricks as they stand now, bounds included. Run when the enemy is
    /// ready, so that a query during the entrance (bricks still moving or growing in) leaves no stale
    /// cells behind.
    /// </summary>
    public void CalGrid()
    {
        CalGridBaseAndSize();
        var columns = (int)gridSize.X;
        var rows = (int)gridSize.Y;
        collisionGridBricks = new List<ReflectionBrick>[columns, rows];
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
            collisionGridBricks[i, j] = new List<ReflectionBrick>();
        noGridBricks.Clear();
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (brick.NotUseGrid)
            {
                noGridBricks.Add(brick);
                continue;
            }
            var (x, y) = CalGridIndex(brick.Center);
            // Rounding can put a brick on the far border exactly; it belongs to the last cell.
            x = Math.Clamp(x, 0, columns - 1);
            y = Math.Clamp(y, 0, rows - 1);
            collisionGridBricks[x, y].Add(brick);
        }
    }

    public (int x, int y) CalGridIndex(Vector2 point)
    {
        var p = Position2;
        var b = GridBase;
        var unit = GridUnit;
        return ((int)MathF.Floor((point.X - p.X - b.X) / unit), (int)MathF.Floor((point.Y - p.Y - b.Y) / unit));
    }

    public override List<ReflectionBrick> FindPossibleBricksByGrid(Vector2 center, float width)
    {
        possibleGrids.Clear();
        var grid = CollisionGridBricks;
        var columns = grid.GetLength(0);
        var rows = grid.GetLength(1);
        var (cx, cy) = CalGridIndex(center);
        var r = (int)MathF.Floor(width / GridUnit) + 1;
        for (var i = cx - r; i <= cx + r; i++)
        {
            if (i < 0 || i >= columns)
                continue;
            for (var j = cy - r; j <= cy + r; j++)
            {
                if (j < 0 || j >= rows)
                    continue;
                possibleGrids.AddRange(grid[i, j]);
            }
        }
        possibleGrids.AddRange(noGridBricks);
        return possibleGrids;
    }

    public override List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting)
    {
        possibleEdgesResult.Clear();
        if (moving)
            return possibleEdgesResult;
        var candidates = FindPossibleBricksByGrid(center, radius);
        for (var i = 0; i < candidates.Count; i++)
        {
            var brick = candidates[i];
            if (setting.onlyCore && !brick.IsCore)
                continue;
            possibleEdgesResult.AddRange(brick.GeneratePossibleEdges(center, radius, direction));
        }
        return possibleEdgesResult;
    }

    public override bool IsTouch(Vector2 center, float radius)
    {
        var candidates = FindPossibleBricksByGrid(center, radius);
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].IsTouchBall(center, radius))
                return true;
        for (var i = 0; i < additionIgnoreRange.Count; i++)
            if (additionIgnoreRange[i]?.IsTouch(center) == true)
                return true;
        return false;
    }
}
