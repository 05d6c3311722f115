using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Builds an enemy's bricks from its drawing when the enemy is made: every cell becomes a copy of its
/// brick template, each brick joins the core it touches through its neighbours (the nearest, on a tie the
/// first drawn), and the enemy's brick, core and special lists and each core's group are filled in.
/// A legend entry may name a pattern: an inactive child of the enemy, copied with the enemy, so that
/// its powers can point at the enemy's own conditions and groups; the bricks made from it are switched on.
/// The first cell drawn with a pattern takes the pattern itself, so the enemy's nodes can name that brick.
/// </summary>
public sealed class BrickFormation : Component, IContentChecked
{
    /// <summary>Bricks wider or taller than this keep out of the collision grid, in world units.</summary>
    public const float GRID_REACH = 0.8f;

    public IndividualEnemy? enemy;

    public FormationDrawing drawing = new();

    /// <summary>Hit points of each core; 0 keeps the template's. An enemy without maxHp takes the cores' sum.</summary>
    public float coreHp;

    /// <summary>Where the middle of the drawing sits, in world units from the enemy.</summary>
    public Vector2 offset;

    /// <summary>
    /// A power condition of the enemy for the powers of the bricks drawn with a character: a brick template
    /// cannot name a component of the enemy that carries it, so the formation hands it over, and lists it
    /// with the enemy's conditions, which the enemy updates every step.
    /// </summary>
    public Dictionary<char, PowerConditionBase?> powerConditions = new();

    /// <summary>Character to a group of the enemy: every brick drawn with it joins that group, in drawing order.</summary>
    public Dictionary<char, BrickGroup?> groups = new();

    static readonly (int dr, int dc)[] neighbours = { (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (-1, 1), (1, -1), (1, 1) };

    protected override void OnCreate() => Build();

    /// <summary>For each cell, the index of the core cell that owns it, or -1 for an empty cell or one no core reaches.</summary>
    public static int[,] Owners(FormationDrawing drawing, Func<char, bool> isCore)
    {
        int h = drawing.rows.Count,
            w = drawing.Width;
        var owner = new int[h, w];
        var queue = new Queue<(int r, int c)>();
        for (var r = 0; r < h; r++)
        for (var c = 0; c < w; c++)
        {
            var ch = drawing.At(r, c);
            owner[r, c] = -1;
            if (!FormationDrawing.IsEmpty(ch) && isCore(ch))
            {
                owner[r, c] = r * w + c;
                queue.Enqueue((r, c));
            }
        }
        // Breadth first from every core at once, so a brick goes to the core fewest steps away.
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var (dr, dc) in neighbours)
            {
                int nr = r + dr,
                    nc = c + dc;
                if (nr < 0 || nc < 0 || nr >= h || nc >= w || owner[nr, nc] >= 0 || FormationDrawing.IsEmpty(drawing.At(nr, nc)))
                    continue;
                owner[nr, nc] = owner[r, c];
                queue.Enqueue((nr, nc));
            }
        }
        return owner;
    }

    static bool TemplateIsCore(FormationDrawing drawing, char c) =>
        drawing.legend.TryGetValue(c, out var t) && t != null && t.GetComponent<CoreReflectionBrick>() != null;

    public void CheckContent(ContentCheck check)
    {
        foreach (var (c, template) in drawing.legend)
            if (template == null || template.GetComponent<ReflectionBrick>() == null)
                check.Error($"legend '{c}': the template holds no brick");
        var owner = Owners(drawing, ch => TemplateIsCore(drawing, ch));
        var any = false;
        for (var r = 0; r < drawing.rows.Count; r++)
        for (var col = 0; col < drawing.rows[r].Length; col++)
        {
            var ch = drawing.At(r, col);
            if (FormationDrawing.IsEmpty(ch) || !drawing.legend.ContainsKey(ch))
                continue;
            any = true;
            if (owner[r, col] < 0)
                check.Error($"line {drawing.rowLines[r]}, column {col + 1}: brick '{ch}' touches no core, so nothing would ever clear it");
        }
        if (!any)
            check.Error("the formation draws no brick");
        foreach (var (c, group) in groups)
            if (group == null || !drawing.legend.ContainsKey(c))
                check.Error($"groups '{c}': {(group == null ? "names no group" : "the legend has no such brick")}");
        foreach (var (r, col) in WalledCores(drawing))
            check.Error(
                $"line {drawing.rowLines[r]}, column {col + 1}: core '{drawing.At(r, col)}' lies behind bricks that nothing breaks with no opening two cells wide, so a ball can barely or never reach it"
            );
        foreach (var (c, condition) in powerConditions)
        {
            if (!drawing.legend.TryGetValue(c, out var template))
                check.Error($"powerConditions '{c}': the legend has no such brick");
            else if (
                template?.GetComponent<ReflectionBrick>() is { } b
                && b.BrickPowers.Count == 0
                && (b as CoreReflectionBrick)?.coreDamageBrickPower == null
            )
                check.Error($"powerConditions '{c}': the brick carries no power for the condition to open");
            if (condition == null)
                check.Error($"powerConditions '{c}': names no condition");
        }
        if (enemy == null)
            check.Error("enemy: names the enemy these bricks belong to");
        else if (enemy.maxHp > 0 && CoresHp(owner) is { } sum && MathF.Abs(sum - enemy.maxHp) > 0.5f)
            check.Error(
                $"the enemy's maxHp {enemy.maxHp} differs from its cores' {sum}: the life bar would empty before or after the last core falls"
            );
    }

    static bool TemplateIsUnbreakable(FormationDrawing drawing, char c) =>
        drawing.legend.TryGetValue(c, out var t) && t?.GetComponent<ReflectionBrick>() is { } b && float.IsPositiveInfinity(b.maxHp);

    /// <summary>
    /// The cores that a ball cannot reach from outside when every breakable brick is gone: a ball of the
    /// shipped sizes needs a passage of two cells between unbreakable bricks, so the search moves a window
    /// of two by two cells and counts a core as reached when it lies next to the window.
    /// </summary>
    public static List<(int r, int c)> WalledCores(FormationDrawing drawing)
    {
        int h = drawing.rows.Count,
            w = drawing.Width;
        const int pad = 2;
        bool Blocked(int r, int c) => r >= 0 && c >= 0 && r < h && c < w && TemplateIsUnbreakable(drawing, drawing.At(r, c));
        bool Open(int r, int c) => !Blocked(r, c) && !Blocked(r + 1, c) && !Blocked(r, c + 1) && !Blocked(r + 1, c + 1);
        int rows = h + 2 * pad,
            cols = w + 2 * pad;
        var seen = new bool[rows, cols];
        var reached = new bool[Math.Max(h, 1), Math.Max(w, 1)];
        var queue = new Queue<(int r, int c)>();
        seen[0, 0] = true;
        queue.Enqueue((-pad, -pad));
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            for (var dr = -1; dr <= 2; dr++)
            for (var dc = -1; dc <= 2; dc++)
            {
                int cr = r + dr,
                    cc = c + dc;
                if (cr >= 0 && cc >= 0 && cr < h && cc < w)
                    reached[cr, cc] = true;
            }
            foreach (var (mr, mc) in neighbours[..4])
            {
                int nr = r + mr,
                    nc = c + mc;
                if (nr < -pad || nc < -pad || nr + pad >= rows || nc + pad >= cols || seen[nr + pad, nc + pad] || !Open(nr, nc))
                    continue;
                seen[nr + pad, nc + pad] = true;
                queue.Enqueue((nr, nc));
            }
        }
        var walled = new List<(int r, int c)>();
        for (var r = 0; r < h; r++)
        for (var c = 0; c < w; c++)
            if (!FormationDrawing.IsEmpty(drawing.At(r, c)) && TemplateIsCore(drawing, drawing.At(r, c)) && !reached[r, c])
                walled.Add((r, c));
        return walled;
    }

    // The hit points of the drawn cores when each holds its own, or null when one of them does not.
    float? CoresHp(int[,] owner)
    {
        var sum = 0f;
        var w = drawing.Width;
        for (var r = 0; r < drawing.rows.Count; r++)
        for (var c = 0; c < w; c++)
        {
            if (owner[r, c] != r * w + c)
                continue;
            if (drawing.legend[drawing.At(r, c)]?.GetComponent<CoreReflectionBrick>() is not IndenpendentCoreBrick core)
                return null;
            sum += coreHp > 0 ? coreHp : core.maxHp;
        }
        return sum;
    }

    void HandOver(ReflectionBrick brick, PowerConditionBase condition)
    {
        for (var i = 0; i < brick.BrickPowers.Count; i++)
            brick.BrickPowers[i].powerCondition = condition;
        if (brick is CoreReflectionBrick { coreDamageBrickPower: { } corePower })
            corePower.powerCondition = condition;
        if (!enemy!.powerCondition.Contains(condition))
            enemy.powerCondition.Add(condition);
    }

    /// <summary>Makes the bricks; a copy of an enemy that was already built keeps the bricks it was copied with.</summary>
    public void Build()
    {
        if (enemy == null || drawing.rows.Count == 0 || enemy.bricks.Count > 0)
            return;
        var root = new SceneObject("Bricks").Spawn(Transform);
        root.Transform.LocalPosition = new Vector3(offset, 0);
        enemy.bricksRoot ??= root.Transform;
        int h = drawing.rows.Count,
            w = drawing.Width;
        var owner = Owners(drawing, ch => TemplateIsCore(drawing, ch));
        var made = new ReflectionBrick?[h, w];
        var shells = new Dictionary<int, Transform>();
        var placed = new HashSet<SceneObject>();
        // Cores first, so that each group exists before its bricks.
        for (var pass = 0; pass < 2; pass++)
        for (var r = 0; r < h; r++)
        for (var c = 0; c < w; c++)
        {
            var ch = drawing.At(r, c);
            if (FormationDrawing.IsEmpty(ch) || !drawing.legend.TryGetValue(ch, out var template) || template == null)
                continue;
            var isCore = owner[r, c] == r * w + c;
            if ((pass == 0) != isCore || owner[r, c] < 0)
                continue;
            var position = new Vector3((c - (w - 1) * 0.5f) * ReflectionBrick.SIZE_UNIT, ((h - 1) * 0.5f - r) * ReflectionBrick.SIZE_UNIT, 0);
            Transform parent;
            if (isCore)
            {
                var group = new SceneObject($"Core {shells.Count + 1}").Spawn(root.Transform);
                parent = group.Transform;
            }
            else
                parent = shells[owner[r, c]];
            // A pattern is placed itself at the first cell that draws it, so that the enemy's nodes can
            // name that very brick; later cells draw copies of it.
            SceneObject copy;
            if (template.Transform != Transform && template.Transform.IsChildOf(Transform) && placed.Add(template))
            {
                copy = template;
                copy.Transform.SetParent(parent, false);
            }
            else
                copy = SceneObject.Instantiate(template, parent);
            copy.Transform.LocalPosition = position;
            if (!copy.ActiveSelf)
                copy.SetActive(true);
            var brick = copy.GetComponent<ReflectionBrick>();
            if (brick == null)
                continue;
            made[r, c] = brick;
            if (powerConditions.TryGetValue(ch, out var condition) && condition != null)
                HandOver(brick, condition);
            if (groups.TryGetValue(ch, out var joined) && joined != null)
                joined.bricks.Add(brick);
            if (brick.brickCollider is RectBrickCollider rect && MathF.Max(rect.size.X, rect.size.Y) * ReflectionBrick.SIZE_UNIT > GRID_REACH)
                brick.notUseGrid = true;
            if (isCore)
            {
                var core = (CoreReflectionBrick)brick;
                if (coreHp > 0)
                    core.maxHp = coreHp;
                var shell = new SceneObject("Shell").Spawn(parent);
                core.subBricksRoot = shell.Transform;
                shells[owner[r, c]] = shell.Transform;
                enemy.coreBricks.Add(core);
            }
            enemy.bricks.Add(brick);
            if (brick.BrickPowers.Count > 0 || brick.BrickType == BrickType.Special)
                enemy.specialBricks.Add(brick);
        }
        var total = 0f;
        for (var i = 0; i < enemy.coreBricks.Count; i++)
        {
            var core = enemy.coreBricks[i];
            core.FindSubBricks();
            for (var j = 0; j < core.SubBricks.Count; j++)
                core.SubBricks[j].ownerCore = core;
            if (core is IndenpendentCoreBrick)
                total += core.maxHp;
        }
        if (enemy.maxHp <= 0)
            enemy.maxHp = total;
    }
}
