/*
 * Checks brick filters through SelectBricks, which takes the candidates and the struck brick and
 * returns the ones to keep. Field supplies three bricks in a row on a spawned enemy. The tests
 * also fix who owns the returned list, which callers must know: one filter edits the caller's
 * list, another refills its own on each call.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class ConditionTests
{
    static (FieldEnemy enemy, ReflectionBrick a, ReflectionBrick b, ReflectionBrick c) Field()
    {
        new BallField();
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        var a = Bricks.Make(enemy, 10, new Vector2(0, 0));
        var b = Bricks.Make(enemy, 10, new Vector2(2, 0));
        var c = Bricks.Make(enemy, 10, new Vector2(4, 0));
        return (enemy, a, b, c);
    }

    [Fact]
    public void A_check_text_filter_keeps_matching_bricks_and_an_empty_text_keeps_those_without_one()
    {
        var (_, a, b, c) = Field();
        a.globalCheckString = "shell";
        c.globalCheckString = "shell";
        var shell = new GlobalStringBrickCondition { globalString = "shell" };
        // No text is set, so it matches b, the one brick whose check text was left alone.
        var plain = new GlobalStringBrickCondition();

        Assert.Equal(new[] { a, c }, shell.SelectBricks(new List<ReflectionBrick> { a, b, c }, null, null));
        Assert.Equal(new[] { b }, plain.SelectBricks(new List<ReflectionBrick> { a, b, c }, null, null));
        Assert.Empty(shell.SelectBricks(new List<ReflectionBrick>(), null, null));
    }

    [Fact]
    public void Leaving_out_the_struck_brick_changes_the_callers_list_and_takes_only_its_first_place()
    {
        var (_, a, b, _) = Field();
        var except = new ExceptMainBrickCondition();
        // Brick a stands in twice, so taking out only the first leaves { b, a }.
        var list = new List<ReflectionBrick> { a, b, a };

        var result = except.SelectBricks(list, a, null);

        Assert.Same(list, result);
        Assert.Equal(new[] { b, a }, list);
        // With no struck brick nothing is taken out.
        Assert.Equal(new[] { b, a }, except.SelectBricks(list, null, null));
    }

    [Fact]
    public void A_shared_filter_hands_back_its_own_list_which_the_next_call_refills()
    {
        var (_, a, b, c) = Field();
        var priority = new PriorityBrickCondition();
        b.threat = 5;
        c.threat = 9;

        // Highest threat first: 9, then 5, then the brick left at its default.
        var first = priority.SelectBricks(new List<ReflectionBrick> { a, b, c }, null, null);
        Assert.Equal(new[] { c, b, a }, first);
        var second = priority.SelectBricks(new List<ReflectionBrick> { a }, null, null);
        // Both names point to one list, so the earlier result now reads { a }; a caller that needs
        // it longer must copy it.
        Assert.Same(first, second);
        Assert.Equal(new[] { a }, first);
    }
}
