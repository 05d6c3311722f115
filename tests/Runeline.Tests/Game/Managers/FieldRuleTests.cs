/*
 * Checks the rules of the field: which points count as inside or near, what the exit edge carries,
 * and how the guarantee counters, the brick mark and the safe zone begin and end. Spawn puts one
 * component on an object of its own, and Areas and Brick build on it, so several tests drive a
 * single manager by direct calls. The tests of the guarantee counters and of the mark's effect
 * need managers that work together, so they start a whole game through TestGame. The constructor
 * resets the game before each case, because the state behind TestGame is shared between tests.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Managers;

public class FieldRuleTests
{
    public FieldRuleTests() => TestGame.Reset();

    /// <summary>
    /// The component is added before its object enters the scene. Fields that a caller sets on the
    /// returned component were therefore still unset while the object was being spawned.
    /// </summary>
    static T Spawn<T>(string name)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        var c = obj.AddComponent<T>();
        obj.Spawn();
        return c;
    }

    /// <summary>
    /// Nests a strict area (x to 4, y to 8) in a game area (x to 5, y to 9), with the near line at
    /// -3. The gap between the two lets a point such as (4.5, -5) be near and in the game yet
    /// outside the strict area.
    /// </summary>
    static AreaManager Areas()
    {
        var areas = Spawn<AreaManager>("Areas");
        areas.gameArea = Spawn<Area>("Game");
        areas.gameArea.XRange = new Vector2(-5, 5);
        areas.gameArea.YRange = new Vector2(-9, 9);
        areas.strictGameArea = Spawn<Area>("Strict");
        areas.strictGameArea.XRange = new Vector2(-4, 4);
        areas.strictGameArea.YRange = new Vector2(-8, 8);
        areas.nearY = -3;
        return areas;
    }

    [Theory]
    [InlineData(0f, 0f, true, false, false)]
    [InlineData(5f, 0f, false, false, false)] // on the game area's side
    [InlineData(0f, -9f, false, false, false)] // on its bottom
    [InlineData(0f, -3f, true, false, false)] // on the near line: not near
    [InlineData(0f, -3.01f, true, true, true)]
    [InlineData(4.5f, -5f, true, true, false)] // near, but outside the strict area
    [InlineData(6f, -5f, false, false, false)] // below the near line, outside the field
    public void Positions_are_inside_and_near_only_strictly(float x, float y, bool inGame, bool inNear, bool inStrictNear)
    {
        var areas = Areas();
        var p = new Vector2(x, y);
        Assert.Equal(inGame, areas.IsInGameArea(p));
        Assert.Equal(inNear, areas.IsInNearArea(p));
        Assert.Equal(inStrictNear, areas.IsInStrictNearArea(p));
        // IsNear looks at the height alone. The point (6, -5) is near although it lies outside the
        // field, which is what sets it apart from IsInNearArea.
        Assert.Equal(y < -3, areas.IsNear(p));
    }

    [Fact]
    public void The_exit_edge_joins_its_two_ends_and_carries_nothing_else()
    {
        var areas = Areas();
        areas.exitEdgeStart = new Vector2(-5, -9);
        areas.exitEdgeEnd = new Vector2(5, -9);
        var edge = areas.GeneralExitEdge();
        Assert.Equal(new Vector2(-5, -9), edge.end1);
        Assert.Equal(new Vector2(5, -9), edge.end2);
        Assert.False(edge.overrideNormal);
        Assert.Null(edge.ownerBrick);
        Assert.Null(edge.onReflection);
    }

    [Fact]
    public void Chance_guarantees_count_per_key_show_the_critical_count_and_end_with_the_battle()
    {
        var game = TestGame.Start(g => g.generalUiManager.spellFrameHandler = Spawn<SpellFrameHandler>("Frame"));
        var rules = game.GeneralFuncManager;
        var frame = game.GeneralUiManager.spellFrameHandler!;

        Assert.Equal(0, rules.GetGuaranteeValue(""));
        rules.IncGuaranteeValue("");
        Assert.False(rules.HasGuaranteeCounter(""));

        rules.IncGuaranteeValue("critical");
        rules.IncGuaranteeValue("critical");
        rules.IncGuaranteeValue("split");
        Assert.Equal(2, rules.GetGuaranteeValue("critical"));
        Assert.Equal(1, rules.GetGuaranteeValue("split"));
        // The frame still shows 2 after "split" has risen to 1, so it follows the critical count
        // and neither the sum of 3 nor the key raised last.
        Assert.Equal(2, frame.GuaranteeCount);

        rules.ResetGuaranteeValue("critical");
        Assert.Equal(0, rules.GetGuaranteeValue("critical"));
        Assert.Equal(0, frame.GuaranteeCount);

        // With this, a critical count and the older split count are both pending when the battle
        // ends, so the end has to drop each key and not just the one on display.
        rules.IncGuaranteeValue("critical");
        game.OnBattleEnd();
        Assert.False(rules.HasGuaranteeCounter("critical"));
        Assert.False(rules.HasGuaranteeCounter("split"));
        Assert.Equal(0, frame.GuaranteeCount);
        // Reading a missing key gives 0 but also creates its counter, as the next check shows. The
        // checks that no counter exists must therefore stand before this read.
        Assert.Equal(0, rules.GetGuaranteeValue("critical"));
        Assert.True(rules.HasGuaranteeCounter("critical"));
    }

    /// <summary>
    /// The brick gets hit points because the mark leaves a brick whose tempHp is 0.
    /// </summary>
    static ReflectionBrick Brick(string name)
    {
        var b = Spawn<ReflectionBrick>(name);
        b.tempHp = 10;
        return b;
    }

    /// <summary>
    /// The test proposes bricks with TryMarkBrick and reads the mark only after OnGameEndOfPassTime
    /// has settled the round.
    /// </summary>
    [Fact]
    public void The_mark_stays_on_a_brick_proposed_again_and_leaves_a_dead_one()
    {
        var rules = Spawn<GeneralFuncManager>("Rules");
        var a = Brick("a");
        var b = Brick("b");

        rules.TryMarkBrick(a);
        rules.OnGameEndOfPassTime();
        Assert.Same(a, rules.GetMarkedBrick());

        // Brick b is proposed first in each round, yet the mark must stay on a. Twenty rounds rule
        // out luck: an even random pick would keep a through all of them only about once in a
        // million tries (1 / 2^20).
        for (var i = 0; i < 20; i++)
        {
            rules.TryMarkBrick(b);
            rules.TryMarkBrick(a);
            rules.OnGameEndOfPassTime();
            Assert.Same(a, rules.GetMarkedBrick());
        }

        // Nothing proposed: a living mark stays.
        rules.OnGameEndOfPassTime();
        Assert.Same(a, rules.GetMarkedBrick());
        Assert.Equal(0, rules.GetAdditionThreatByBrick(b));

        // No other brick is proposed in this round, so the mark of the dead brick ends as null
        // instead of moving on.
        a.tempHp = 0;
        rules.OnGameEndOfPassTime();
        Assert.Null(rules.GetMarkedBrick());

        rules.TryMarkBrick(b);
        rules.OnGameEndOfPassTime();
        Assert.Same(b, rules.GetMarkedBrick());
        // The threat is looked up when it is asked for, so a value set after b was marked still
        // counts.
        rules.markAdditionThreat = 3;
        Assert.Equal(3, rules.GetAdditionThreatByBrick(b));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_safe_zone_holds_points_strictly_inside_its_circle(bool withMarker)
    {
        var rules = Spawn<GeneralFuncManager>("Rules");
        // A scene without a marker object for the centre still has a zone.
        if (withMarker)
            rules.everlandTransform = new SceneObject("Centre").Spawn();
        Assert.False(rules.CheckWithinEverland(Vector2.Zero));

        rules.SetEverland(new Vector2(1, 2), 2);
        // The centre is (1, 2) and the radius 2: y = 3.9 lies 1.9 away and is inside, while y = 4
        // lies exactly 2 away and is already outside.
        Assert.True(rules.CheckWithinEverland(new Vector2(1, 3.9f)));
        Assert.False(rules.CheckWithinEverland(new Vector2(1, 4)));

        // The flag decides: false leaves the zone standing and true removes it. The centre is
        // probed since it lies inside as long as the zone exists at all.
        rules.GameClear(false);
        Assert.True(rules.CheckWithinEverland(new Vector2(1, 2)));
        rules.GameClear(true);
        Assert.False(rules.CheckWithinEverland(new Vector2(1, 2)));
    }

    [Fact]
    public void The_marks_effect_moves_with_the_mark_and_is_released_from_the_old_brick()
    {
        var template = new SceneObject("MarkFx").AddComponent<AttachFx>();
        var game = TestGame.Start(g =>
        {
            g.rootManager.preloadRoot = new SceneObject("Preload").Spawn().Transform;
            g.rootManager.preloadRoot.SceneObject.SetActive(false);
            g.rootManager.fxRoot = new SceneObject("Fx").Spawn().Transform;
            g.generalFuncManager.markFx = template;
        });
        var rules = game.GeneralFuncManager;
        var a = Brick("a");
        // The two bricks stand apart, so the position checked after the move can only come from b.
        a.Transform.Position = new Vector3(1, 2, 0);
        var b = Brick("b");
        b.Transform.Position = new Vector3(-3, 4, 0);

        rules.TryMarkBrick(a);
        rules.OnGameEndOfPassTime();
        // The effect is found among the children of the effect root, so it follows its brick
        // through FakeParent and not by being parented to it.
        Assert.Same(a.Transform, FindAttached(game)?.FakeParent);

        rules.TryMarkBrick(b);
        rules.OnGameEndOfPassTime();
        Assert.Same(b.Transform, FindAttached(game)?.FakeParent);
        var shown = FindAttached(game)!.Transform.Position;
        // Only x and y are compared, which leaves the effect free to lie at another depth than the
        // brick.
        Assert.Equal(new Vector2(-3, 4), new Vector2(shown.X, shown.Y));

        rules.ClearMark();
        Assert.Null(FindAttached(game));
    }

    /// <summary>
    /// Returns the first effect under the effect root that has not been released, or null. Children
    /// whose HasUnattach is set are skipped, so an effect that has left its brick but still sits
    /// under the root does not count as shown.
    /// </summary>
    static AttachFx? FindAttached(GameManager game)
    {
        foreach (var child in game.RootManager.FxRoot!.Children)
            if (child.SceneObject.GetComponent<AttachFx>() is { HasUnattach: false } fx)
                return fx;
        return null;
    }
}
