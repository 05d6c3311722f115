/*
 * Follows reflecting lines through their life: how the line manager lists and counts them, how
 * shields, drawn lines and magic lines age, and how they are removed. Each test calls Start before
 * it makes lines, because new lines register with the running game's manager. Time is moved by
 * hand in three separate ways: GameTime is set directly, OnPassTime or OnGamePassTime ages the
 * lines, and RunFrame lets the engine finish destroying objects. A test therefore has to advance
 * the one that its rule depends on.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using static Runeline.Tests.Game.Reflection.TestField;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class LineTests
{
    /// <summary>
    /// Makes a line from a fresh template and feeds it the points in order; n points give n - 1
    /// segments. Without points the line has nothing to reflect with, but the manager still counts
    /// it.
    /// </summary>
    static ContinueDrawingMainLine Drawn(ReflectionFaction faction, string identify = "", params Vector2[] points)
    {
        var template = new SceneObject("drawn line").AddComponent<ContinueDrawingMainLine>();
        template.lineFaction = faction;
        template.identifyString = identify;
        template.duration = 1;
        var line = (ContinueDrawingMainLine)template.NewMainLine();
        foreach (var p in points)
            line.NewLineEnd(p);
        return line;
    }

    /// <summary>
    /// Makes a witch's shield that lives for 4, with values chosen so that each ageing rule can be
    /// told apart: a factor of 3 after a block and 0.5 more for another shield with the same tag.
    /// </summary>
    static BubbleMainLine Shield(string identify = "")
    {
        var template = new SceneObject("shield").AddComponent<BubbleMainLine>();
        template.lineFaction = ReflectionFaction.Witch;
        template.identifyString = identify;
        template.duration = 4;
        template.radiusBase = 1;
        template.radiusPreSecond = 0.5f;
        template.boostPassTimeAfterBlock = 3;
        template.boostPassTimeDuration = 1;
        template.boostPassTimePreObj = 0.5f;
        var shield = (BubbleMainLine)template.NewMainLine();
        shield.SetCenter(new Vector2(1, 2));
        return shield;
    }

    [Fact]
    public void The_manager_offers_enemy_and_witch_lines_by_faction_in_one_reused_list_and_never_a_general_line()
    {
        var game = Start();
        var lines = game.LineManager;
        var enemy = Drawn(ReflectionFaction.Enemy, "", new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));
        var witch = Drawn(ReflectionFaction.Witch, "", new Vector2(0, 3), new Vector2(1, 3));
        var general = Drawn(ReflectionFaction.General, "", new Vector2(0, 5), new Vector2(1, 5));

        // Three points make two edges, and the general line's edge is absent although its
        // direction would fit.
        var enemyEdges = lines.GeneratePossibleEnemyEdge(Vector2.UnitY);
        Assert.Equal(2, enemyEdges.Count);
        Assert.Same(enemy, enemyEdges[0].ownerMainLine);
        var witchEdges = lines.GeneratePossibleWitchEdge(Vector2.UnitY);
        // Both calls return the same list, so the second overwrites the result of the first; a
        // caller must finish with one result before asking for the next.
        Assert.Same(enemyEdges, witchEdges);
        Assert.Same(witch, Assert.Single(witchEdges).ownerMainLine);
        // Two enemy segments, one of the witch and one general: this method, unlike the two above,
        // leaves no faction out.
        Assert.Equal(4, lines.GetAllLineSegments().Count);

        // The movers see the same: walls first, then the enemy's lines, then the witch's.
        var gathered = game.FindAllPossibleEdges(Vector2.Zero, Vector2.UnitY, 1, new ReflectionSetting { byWitchShieldLine = true });
        Assert.Equal(new[] { true, true, true, false, false, false }, gathered.Select(e => e.isBorderEdge));
        // Three wall edges come first, so the enemy's two are at 3 and 4 and the witch's single
        // one at 5. The order matters to whoever resolves contacts at equal times.
        Assert.Same(enemy, gathered[3].ownerMainLine);
        Assert.Same(witch, gathered[5].ownerMainLine);
        Assert.DoesNotContain(
            game.FindAllPossibleEdges(Vector2.Zero, Vector2.Zero, 1, new ReflectionSetting { byWitchShieldLine = true }),
            e => e.ownerMainLine == general
        );

        // A clear ends the enemy's and the witch's lines at once; a general line stays.
        lines.ClearAllLine(Vector2.Zero);
        Assert.True(enemy.HasDestroy && witch.HasDestroy);
        Assert.False(general.HasDestroy);
        Assert.Empty(lines.EnemyLines);
        Assert.Empty(lines.WitchLines);
        Assert.Same(general, Assert.Single(lines.allMainLines));
    }

    [Fact]
    public void Lines_are_counted_by_their_tag_as_they_come_and_go()
    {
        var game = Start();
        var lines = game.LineManager;
        var a = Drawn(ReflectionFaction.Enemy, "snare", Vector2.Zero, Vector2.One);
        Drawn(ReflectionFaction.General, "snare");
        Drawn(ReflectionFaction.Enemy, "other");
        // The count goes by the tag alone, so an enemy line and a general line with the same tag
        // add up to 2.
        Assert.Equal(2, lines.GetMainLineCount("snare"));
        Assert.Equal(0, lines.GetMainLineCount("missing"));

        // Destroying a line only queues its removal. The count stays at 2 until the manager's next
        // pass works through the queue.
        a.DestroyThisLine(Vector2.Zero);
        Assert.Equal(2, lines.GetMainLineCount("snare"));
        lines.OnGamePassTime(0.02f);
        Assert.Equal(1, lines.GetMainLineCount("snare"));
        // The object's own destruction queues it again, which removes nothing more.
        EngineHost.RunFrame(0.001f);
        lines.DoRemoveMainLine();
        Assert.Equal(1, lines.GetMainLineCount("snare"));
        Assert.Equal(2, lines.allMainLines.Count);
    }

    [Fact]
    public void A_shield_shrinks_with_its_life_and_ages_faster_after_a_block_and_beside_its_kin()
    {
        var game = Start();
        // The boost after a block is timed against this clock, while the shield's own age moves
        // through OnPassTime.
        MainGameUpdater.Instance.GameTime = 10;
        var shield = Shield();
        // The radius grows with the life that is left: 0.24 * (1 + 0.5 * 4) = 0.72 at the start.
        Assert.Equal(0.72f, shield.Radius, 5);
        var sides = shield.LineSegments;
        Assert.Equal(36, sides.Count);
        // The last side ends exactly where the first begins, so the ring has no gap for a ball to
        // slip through.
        Assert.Equal(sides[^1].GetLineEnd2(), sides[0].GetLineEnd1());
        Assert.Equal(0.72f, Vector2.Distance(new Vector2(1, 2), sides[5].GetLineEnd1()), 4);
        Assert.Equal(36, game.LineManager.GeneratePossibleWitchEdge(Vector2.UnitY).Count);

        shield.OnPassTime(1);
        Assert.Equal(1f, shield.passTime, 5);
        shield.OnReflection(new SceneObject("ball").AddComponent<MainReflectionBall>(), Vector2.Zero);
        // Within the boost 0.1 of time counts three times, so the age goes from 1 to 1.3.
        shield.OnPassTime(0.1f);
        Assert.Equal(1.3f, shield.passTime, 5);
        MainGameUpdater.Instance.GameTime = 11;
        // Takes a share of the life that remains, not of the whole duration: half of 4 - 1.3 = 2.7
        // is added to the age.
        shield.CostDurationRate(0.5f);
        Assert.Equal(1.3f + 2.7f * 0.5f, shield.passTime, 5);

        // Two shields with one tag age half as fast again; the untagged one ignores the count.
        var first = Shield("bulwark");
        var second = Shield("bulwark");
        // The one other shield with the tag raises the rate to 1 + 0.5 * 1 = 1.5. The call ages
        // this shield alone, so the second stays at 0.
        first.OnPassTime(1);
        Assert.Equal(1.5f, first.passTime, 5);
        Assert.True(second.passTime == 0);

        shield.OnPassTime(10);
        Assert.True(shield.HasDestroy);
        // The age stops at the duration however large the step, so the radius ends at 0.24 * 1 and
        // does not shrink further.
        Assert.Equal(0.24f, shield.Radius, 5);
    }

    /// <summary>
    /// Both rows give the same segment, drawn from the left and from the right. The passing side
    /// must not depend on the order in which the points were set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f)]
    public void A_one_way_drawn_line_lets_falling_balls_through_and_reflects_rising_ones(float x1, float y1, float x2, float y2)
    {
        Start();
        var template = new SceneObject("drawn line").AddComponent<ContinueDrawingMainLine>();
        template.orthCheck = true;
        var line = (ContinueDrawingMainLine)template.NewMainLine();
        line.NewLineEnd(new Vector2(x1, y1));
        line.NewLineEnd(new Vector2(x2, y2));
        Assert.Equal(new Vector2(0, -1), line.directionCheck);
        // A ball moving along directionCheck gets no edge and passes; one moving against it gets
        // the edge.
        Assert.Empty(line.GeneralSimpleEdges(new Vector2(0, -1)));
        Assert.Single(line.GeneralSimpleEdges(new Vector2(0, 1)));
    }

    [Fact]
    public void A_drawn_line_keeps_its_points_sorted_lasts_its_duration_after_drawing_and_a_pointless_one_goes_at_once()
    {
        Start();
        var drawer = new SceneObject("drawer").AddComponent<MainLineDrawer>();
        var template = new SceneObject("drawn line").AddComponent<ContinueDrawingMainLine>();
        template.lineFaction = ReflectionFaction.Enemy;
        template.duration = 2;
        template.sortLine = true;
        template.lineRenderer = template.SceneObject.AddComponent<LineRenderer>();
        drawer.drawingLine = template;

        MainGameUpdater.Instance.GameTime = 5;
        drawer.NewLine(new Vector2(0, 0));
        var line = drawer.currentDrawingLine!;
        // The points arrive with X 0, 2, 1 and are kept in the order 0, 1, 2, so the later point
        // is put between the earlier two.
        drawer.NextSegment(new Vector2(2, 1));
        drawer.NextSegment(new Vector2(1, 2));
        Assert.Equal(new[] { 0f, 1f, 2f }, line.lineRenderer!.positions.Select(p => p.X));
        Assert.Equal(2, line.LineSegments.Count);

        // Starting a new line also finishes the one being drawn, which then ends at 5 + 2 = 7.
        drawer.NewLine(new Vector2(3, 3));
        Assert.Equal(7f, line.endTime);
        var pointless = drawer.currentDrawingLine!;
        // The second line has a single point and so no segment; finishing it destroys it instead
        // of giving it a duration.
        drawer.StopDrawing();
        Assert.True(pointless.HasDestroy);

        var lines = GameManager.Instance!.LineManager;
        // At exactly its end time the line still lives; it goes once the clock has passed that
        // time.
        MainGameUpdater.Instance.GameTime = 7;
        lines.OnGamePassTime(0.02f);
        Assert.False(line.HasDestroy);
        MainGameUpdater.Instance.GameTime = 7.02f;
        lines.OnGamePassTime(0.02f);
        Assert.True(line.HasDestroy);
        Assert.Empty(lines.EnemyLines);
        // The manager drops the line in its own pass, but the scene object exists until the engine
        // runs a frame.
        EngineHost.RunFrame(0.001f);
        Assert.False(line.SceneObject.Exists());
    }

    [Fact]
    public void A_trail_of_bounces_a_hair_apart_stops_growing_at_its_limit_and_still_reflects()
    {
        // A ball pinned against its own trail marks a bounce every few thousandths of a unit.
        var points = Enumerable.Range(0, ContinueDrawingMainLine.MaxSegments * 3).Select(i => new Vector2(i * 0.009f, (i % 2) * 0.008f)).ToArray();
        // Neighbouring points are about 0.012 apart, and there are three times as many as there
        // may be segments.
        Start();
        var line = Drawn(ReflectionFaction.Witch, "", points);
        Assert.Equal(ContinueDrawingMainLine.MaxSegments, line.LineSegments.Count);
        Assert.Equal(ContinueDrawingMainLine.MaxSegments, line.GeneralSimpleEdges(new Vector2(0, 1)).Count);
        // A line of N segments uses points 0 to N, so the earliest points are kept and the later
        // ones ignored.
        Assert.Equal(points[ContinueDrawingMainLine.MaxSegments], line.LineSegments[^1].GetLineEnd2());
    }

    [Fact]
    public void A_magic_line_goes_once_when_its_magic_is_done_and_reflects_until_it_is_removed()
    {
        var game = Start();
        var template = new SceneObject("magic line").AddComponent<MagicReflectioLine>();
        template.destroyDelay = 0.5f;
        template.lineRederer = template.SceneObject.AddComponent<LineRenderer>();
        template.rendererOffset = new Vector2(0, 0.1f);
        var line = (MagicReflectioLine)template.NewLine(new Vector2(-1, 0), new Vector2(1, 0));
        // The drawn end is the given end (1, 0) shifted by the renderer offset.
        Assert.Equal(new Vector3(1, 0.1f, 0), line.lineRederer!.positions[1]);
        var asked = 0;
        // Answers false the first time and true the second. Of the three passes below the last
        // must not ask again, which the count of 2 proves.
        line.SetFinishFunc(() => ++asked >= 2);
        EngineHost.RunFrame(0.001f);
        Assert.Contains(line, game.LineManager.magicLines);

        game.LineManager.OnGamePassTime(0.02f);
        Assert.False(line.hasFinished);
        game.LineManager.OnGamePassTime(0.02f);
        game.LineManager.OnGamePassTime(0.02f);
        Assert.True(line.hasFinished);
        Assert.Equal(2, asked);

        // The delay of 0.5 begins when the magic is done: after 0.3 the line still reflects, after
        // 0.6 it is due, and one more short frame completes the removal.
        EngineHost.RunFrame(0.3f);
        Assert.Contains(line, game.LineManager.BorderLines);
        EngineHost.RunFrame(0.3f);
        EngineHost.RunFrame(0.001f);
        Assert.DoesNotContain(line, game.LineManager.BorderLines);
        Assert.Empty(game.LineManager.magicLines);
    }
}
