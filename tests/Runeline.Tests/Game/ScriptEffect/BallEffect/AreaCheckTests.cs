/*
 * Feeds area triggers a scripted series of visitors and checks which balls and bricks they pass on
 * to their sub-effects. Node puts a trigger and a ProbeNode on one scene object, the test wires
 * the probe in as sub-effect, and OnTrigger is called by hand with records built by Inside. The
 * order of calls matters, because a trigger judges each set of visitors against the ones it saw
 * before.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Nodes under an area that fires every step, turning who is inside into arrivals and departures.</summary>
public class AreaCheckTests
{
    /// <summary>
    /// Read both ways: Inside goes from letter to ball, Names from ball back to letter, so a ball
    /// must stand under one letter only.
    /// </summary>
    readonly Dictionary<char, ReflectionBall> balls = new();

    /// <summary>
    /// xUnit builds a new instance for each test and row, so no visitor carries over. Ball() comes
    /// first because it creates the field that B is then spawned on.
    /// </summary>
    public AreaCheckTests()
    {
        balls['A'] = Ball();
        balls['B'] = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 0));
    }

    static T Node<T>(out ProbeNode probe)
        where T : BallEffectTriggerEffectBase, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        probe = obj.AddComponent<ProbeNode>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// An empty text gives a record with nobody inside; a letter without a ball throws.
    /// </summary>
    TriggerProperty Inside(string who)
    {
        var record = new TriggerProperty(null);
        foreach (var c in who)
            record.targetBalls!.Add(balls[c]);
        return record;
    }

    /// <summary>
    /// Commas part records while the balls of one record run together, so "A,B" means two reports
    /// and "AB" means one.
    /// </summary>
    string Names(ProbeNode probe, int from)
    {
        var parts = new List<string>();
        for (var i = from; i < probe.records.Count; i++)
            parts.Add(string.Concat(probe.records[i].targetBalls!.Select(b => balls.First(p => p.Value == b).Key)));
        return string.Join(",", parts);
    }

    // Each row: who is inside on successive triggers, then what each trigger reported ("-" for nothing).
    [Theory]
    [InlineData("enter", "A|AB|B", "A|B|-")]
    [InlineData("exit", "AB|B|", "-|A|B")]
    [InlineData("both", "A|A|", "+A|-|x A")]
    [InlineData("both", "A|", "+A|-")]
    public void Arrivals_and_departures_are_reported_once_each(string kind, string visits, string expected)
    {
        ProbeNode enter;
        ProbeNode? exit = null;
        BallEffectTriggerEffectBase node;
        if (kind == "enter")
        {
            var n = Node<EnterAreaEffectTriggerEffect>(out enter);
            n.checkBall = true;
            n.subEffect = enter;
            node = n;
        }
        else if (kind == "exit")
        {
            var n = Node<ExitAreaEffectTriggerEffect>(out enter);
            n.checkBall = true;
            n.subEffect = enter;
            node = n;
        }
        else
        {
            var n = Node<EnterExitEffectTriggerEffect>(out enter);
            exit = n.SceneObject.AddComponent<ProbeNode>();
            n.enterEffect = enter;
            n.exitEffect = exit;
            node = n;
        }

        var seen = new List<string>();
        // Split keeps empty entries, so the trailing bar in "AB|B|" adds a last trigger with
        // nobody inside.
        foreach (var visit in visits.Split('|'))
        {
            // Counts taken before the trigger let only the records it adds be read back.
            var entered = enter.records.Count;
            var left = exit?.records.Count ?? 0;
            node.OnTrigger(Inside(visit));
            var parts = new List<string>();
            if (enter.records.Count > entered)
                parts.Add((exit != null ? "+" : "") + Names(enter, entered));
            if (exit != null && exit.records.Count > left)
                parts.Add("x " + Names(exit, left));
            seen.Add(parts.Count == 0 ? "-" : string.Join(" ", parts));
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void A_ball_marked_for_destruction_inside_the_area_is_forgotten_without_a_departure()
    {
        var exit = Node<ExitAreaEffectTriggerEffect>(out var probe);
        exit.checkBall = true;
        exit.subEffect = probe;

        // B is inside after this call and missing from the next, which would be a departure had it
        // not been marked in between.
        exit.OnTrigger(Inside("AB"));
        balls['B'].DestroySelf();
        exit.OnTrigger(Inside("A"));

        Assert.Empty(probe.records);
    }

    [Fact]
    public void A_new_brick_alone_is_an_arrival_and_carries_no_balls_with_it()
    {
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        var brick = Bricks.Make(enemy, 10f);
        EngineHost.RunFrame(0.02f);
        var enter = Node<EnterAreaEffectTriggerEffect>(out var probe);
        enter.checkBall = true;
        enter.checkBrick = true;
        enter.subEffect = probe;

        // Makes A a known visitor, so that the brick is the only newcomer in the second record.
        enter.OnTrigger(Inside("A"));
        var record = Inside("A");
        record.targetBricks!.Add(brick);
        enter.OnTrigger(record);

        Assert.Equal(2, probe.records.Count);
        Assert.Empty(probe.records[1].targetBalls!);
        Assert.Equal(new[] { brick }, probe.records[1].targetBricks);
    }
}
