/*
 * Covers how touch samples become spell lines, how those lines age and vanish, and how they are
 * pictured. In the first class Press, Move and Lift turn coordinates into touch samples for the
 * spell-line manager and share the start and last positions between calls; one test sends pointer
 * events through the running game instead. Time moves only when a test asks for it: OnGamePassTime
 * ages the segments, and OnGameEndOfPassTime then takes dead lines off the list. The second class
 * needs no game: it attaches a renderer to a line built by hand and checks the gradient keys and
 * break pieces that result.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Reflection;

/// <summary>The player's finger on the field as the spell-line manager samples it, one sample per call.</summary>
public class SpellLineDrawingTests
{
    readonly GameManager game;
    readonly SpellLineManager lines;
    /// <summary>
    /// Stays at the press point for the whole touch, while last follows each sample; a move is
    /// reported as the step from last to the new position.
    /// </summary>
    Vector2 start;
    Vector2 last;

    public SpellLineDrawingTests()
    {
        TestGame.Reset();
        // The callback supplies areas, attributes and player styles while the game is being set
        // up, before the new-game call and the spell update below make use of them.
        game = TestGame.Start(g =>
        {
            var area = new SceneObject("area").AddComponent<Area>();
            area.xRange = new Vector2(-4.32f, 4.32f);
            area.yRange = new Vector2(-8f, 7.2f);
            g.areaManager.gameArea = area;
            g.areaManager.strictGameArea = area;
            // Splits the field for the far-reflection lesson: strokes at y = -6 lie in the near
            // zone, those at 0 or -2 outside it.
            g.areaManager.nearY = -3f;
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 1000 });
            // Drawing costs mana or stamina; the player here has plenty of both, in either school.
            var armed = g.playerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
            armed.drawMinCost = 1;
            armed.drawCostPreUnit = 1;
            g.playerStatusManager.armedStyle = armed;
            var dex = g.playerStatusManager.SceneObject.AddComponent<DexPlayerStyle>();
            dex.drawMinCost = 1;
            dex.drawCostPreUnit = 1;
            dex.staminaMax = 1000;
            dex.staminaRegain = 10;
            g.playerStatusManager.dexStyle = dex;
        });
        game.playerStatusManager.OnNewGame();
        lines = game.spellLineManager;
        lines.UpdateSpell();
    }

    // ---- a tiny finger ------------------------------------------------------------------------------

    void Press(float x, float y)
    {
        // A press has no movement yet, so all three positions coincide. The touch and change flags
        // set together mark the beginning of a touch.
        start = last = new Vector2(x, y);
        lines.OnTouch(
            new TouchInfo
            {
                startTouchPosition = start,
                lastTouchPosition = start,
                touchPosition = start,
                isTouch = true,
                isTouchChange = true,
            }
        );
    }

    /// <summary>
    /// The change flag stays unset, which marks a touch that merely continues. Call Press first, or
    /// the step starts from a stale position.
    /// </summary>
    void Move(float x, float y, bool second = false)
    {
        var now = new Vector2(x, y);
        lines.OnTouch(
            new TouchInfo
            {
                startTouchPosition = start,
                lastTouchPosition = last,
                touchPosition = now,
                isTouch = true,
                isSecondTouch = second,
            }
        );
        last = now;
    }

    /// <summary>
    /// Here the touch flag is unset and the change flag set, which marks the end. The last position
    /// is repeated so that lifting adds no movement of its own.
    /// </summary>
    void Lift()
    {
        lines.OnTouch(
            new TouchInfo
            {
                startTouchPosition = start,
                lastTouchPosition = last,
                touchPosition = last,
                isTouchChange = true,
            }
        );
    }

    /// <summary>
    /// A whole touch with one move, which leaves a line of a single segment if drawing is allowed.
    /// </summary>
    void Stroke(float x0, float y0, float x1, float y1)
    {
        Press(x0, y0);
        Move(x1, y1);
        Lift();
    }

    /// <summary>
    /// The flag is stored in PlayerPrefs under the same name that the plot object carries as its
    /// address, so the two must match for the lesson to count as shown or not.
    /// </summary>
    static TutorialPlotObject Plot(string name, bool shown)
    {
        PlayerPrefs.SetInt(name, shown ? 1 : 0);
        return new TutorialPlotObject { address = name };
    }

    // ---- drawing -------------------------------------------------------------------------------------

    [Fact]
    public void A_drag_starts_a_line_only_from_a_tenth_of_a_unit_and_its_first_segment_spans_from_the_start()
    {
        Press(0, -5);
        Move(0.05f, -5);
        Assert.False(lines.IsDrawing);

        // The segment begins at the press, x = 0, and not at the previous sample, x = 0.05, so the
        // movement below the threshold is not lost.
        Move(0.12f, -5);
        var line = Assert.Single(lines.activeSpellLines);
        var first = Assert.Single(line.LineSegments);
        Assert.Equal(new Vector2(0, -5), first.lineEnd1);
        Assert.Equal(new Vector2(0.12f, -5), first.lineEnd2);

        Move(0.12f, -5); // the finger rested: no segment, no cost
        Assert.Single(line.LineSegments);
        // The second segment covers 0.12 to 0.5; the resting sample in between left the count at
        // one.
        Move(0.5f, -5);
        Assert.Equal(2, line.LineSegments.Count);

        Lift();
        Assert.False(lines.IsDrawing);
        Assert.Same(line, Assert.Single(lines.activeSpellLines)); // it stays on the field until its segments die
    }

    [Theory]
    [InlineData(1f, 0f, false, "left")]
    [InlineData(-1f, 0f, false, "right")]
    [InlineData(0f, 1f, false, "right")] // straight up or down counts as leftward
    [InlineData(1f, 0f, true, "right")]
    [InlineData(-1f, 0f, true, "left")]
    public void The_drag_direction_picks_the_spell_and_a_swap_exchanges_them(float dx, float dy, bool swapped, string expected)
    {
        // Set before the stroke, because the spell is chosen when the line starts.
        game.upgradeManager.isSwapSpell = swapped;
        Press(0, -6);
        // The offsets are one unit from (0, -6), well over the drawing threshold. The vertical
        // case ends at y = -5, still inside the near zone.
        Move(dx, -6 + dy);
        var spell = lines.activeSpellLines[0].Spell;
        Assert.Same(expected == "left" ? lines.LeftSpell : lines.RightSpell, spell);
    }

    [Fact]
    public void Before_the_lessons_are_shown_the_gates_hold()
    {
        game.tutorialManager.tutorialReflection = Plot("plot_reflection", false);
        lines.ProcessDraw();
        Assert.False(lines.IsDrawing);
        Assert.False(lines.DrawReflection);

        // Before the second-spell lesson every line is the left spell object's, whatever the direction or swap.
        game.tutorialManager.tutorialSecondSpell = Plot("plot_second", false);
        game.upgradeManager.isSwapSpell = true;
        Stroke(0, -6, -1, -6);
        Assert.Same(lines.LeftSpell, lines.activeSpellLines[0].Spell);

        // Before the far-reflection lesson a drag outside the near zone draws nothing, and leaving it ends the line.
        game.tutorialManager.tutorialFarReflection = Plot("plot_far", false);
        // y = 0 lies above the near limit of -3, so the only line listed is still the one from the
        // previous stroke.
        Stroke(0, 0, 1, 0);
        Assert.Single(lines.activeSpellLines);
        Press(0, -6);
        Move(1, -6);
        Assert.True(lines.IsDrawing);
        // This sample crosses the limit at -3. It ends the line without adding a segment, so the
        // second line keeps just the one from the move before.
        Move(1, -2);
        Assert.False(lines.IsDrawing);
        Assert.Single(lines.activeSpellLines[1].LineSegments);
    }

    [Fact]
    public void A_second_finger_ends_the_line_and_nothing_new_is_drawn_until_the_first_is_lifted()
    {
        Press(0, -6);
        Move(1, -6);
        // The sample that brings the second finger ends the line and is not drawn, although it
        // moved half a unit.
        Move(1.5f, -6, second: true);
        Assert.False(lines.IsDrawing);
        Assert.Single(lines.activeSpellLines[0].LineSegments);
        // The second finger is gone again, but this is still the same touch, so the moves stay
        // without effect until the lift.
        Move(2, -6);
        Move(3, -6);
        Assert.False(lines.IsDrawing);

        Lift();
        Stroke(0, -6, 1, -6);
        // The interrupted line is still on the field beside the new one, as no time has passed.
        Assert.Equal(2, lines.activeSpellLines.Count);
    }

    [Fact]
    public void A_stunned_player_draws_nothing_until_the_stun_ends_and_the_finger_is_lifted()
    {
        // Disable follows the player's effect list directly: it turns true when the stun is added
        // and false as soon as it is removed.
        var stun = new SceneObject("stun").AddComponent<StunGlobalEffect>();
        game.globalEffectManager.playerEffectList.Add(stun);
        Assert.True(lines.Disable);
        Press(0, -6);
        Move(1, -6);
        Assert.False(lines.IsDrawing);
        Assert.Empty(lines.activeSpellLines);

        // The refusal holds for this touch even once the stun is gone.
        game.globalEffectManager.playerEffectList.Remove(stun);
        Assert.False(lines.Disable);
        // A new line here would mean that the refusal was checked per sample; it belongs to the
        // touch and only the lift clears it.
        Move(2, -6);
        Assert.False(lines.IsDrawing);
        Lift();
        Stroke(0, -6, 1, -6);
        Assert.Single(lines.activeSpellLines);
    }

    [Fact]
    public void A_segment_handed_over_unmeasured_costs_the_same_as_one_whose_length_is_given()
    {
        var measured = lines.LeftSpell.CreateSpellLine();
        // One segment states its length and the other leaves it to be worked out from its ends,
        // 2.4 units apart. The same spell makes both lines, so the costs are comparable.
        measured.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(0, -6), new Vector2(2.4f, -6)) { length = 2.4f });
        var unmeasured = lines.LeftSpell.CreateSpellLine();
        unmeasured.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(0, -6), new Vector2(2.4f, -6)));

        Assert.Equal(2.4f, unmeasured.LineSegments[0].Length, 4);
        // Without this, two lines that both cost nothing would pass the comparison.
        Assert.True(measured.CostedResource > 0);
        Assert.Equal(measured.CostedResource, unmeasured.CostedResource, 4);
    }

    [Fact]
    public void A_line_destroyed_under_the_finger_is_dropped_and_no_new_line_starts_before_a_lift()
    {
        Press(0, -6);
        Move(1, -6);
        var line = lines.activeSpellLines[0];
        // The line is destroyed from outside while the finger is still down; the manager must let
        // go of it at the next sample instead of extending it.
        line.DestroyThisLine(Vector2.UnitY);
        Move(2, -6);
        Assert.False(lines.IsDrawing);
        Assert.Null(lines.CurrentDrawingSpell);
        Move(3, -6);
        Assert.False(lines.IsDrawing);

        // The destroyed line is taken off the list here, at the end of the time step.
        game.spellLineManager.OnGameEndOfPassTime();
        Assert.Empty(lines.activeSpellLines);
    }

    [Fact]
    public void A_draw_end_callback_that_cancels_the_line_leaves_the_manager_sound()
    {
        var ended = 0;
        // The callback calls back into the manager while it is ending the line. A count of one
        // shows that the cancel does not raise the callback again, and the line ends up destroyed
        // although the stroke was complete.
        lines.RegisterOnDrawEnd(() =>
        {
            ended++;
            lines.CancelCurrentLine();
        });
        Stroke(0, -6, 1, -6);
        Assert.Equal(1, ended);
        Assert.False(lines.IsDrawing);
        Assert.True(lines.activeSpellLines[0].HasDestroy);
        Assert.False(lines.activeSpellLines[0].IsActive);
    }

    [Fact]
    public void While_drawing_the_world_slows_to_the_spells_scale_and_eases_back_over_half_a_second()
    {
        var slow = new SceneObject("slow").AddComponent<StandSpellStatusEffect>();
        slow.drawingTimeScale = 0.2f;
        lines.LeftSpell.spellStatusEffects.Add(slow);
        var scales = game.inGameTimeScaleManager;

        Press(0, -6);
        Move(1, -6);
        // The spell acts as a time scaler only while its line is being drawn: it is listed here
        // and gone after the lift.
        Assert.Contains(lines.LeftSpell, scales.Scalers);
        var clock = MainGameUpdater.Instance;
        var t0 = clock.GameTime;
        Assert.Equal(0.2f, lines.LeftSpell.GetPassTimeScale(new()), 4);
        // The clock is set by hand. Halfway through the half second the scale is halfway from 0.2
        // to 1, so 0.2 + 0.8 * 0.5 = 0.6; at 0.7 s it has reached 1 and stays there.
        clock.GameTime = t0 + 0.25f;
        Assert.Equal(0.6f, lines.LeftSpell.GetPassTimeScale(new()), 4);
        clock.GameTime = t0 + 0.7f;
        Assert.Equal(1f, lines.LeftSpell.GetPassTimeScale(new()), 4);

        Lift();
        Assert.DoesNotContain(lines.LeftSpell, scales.Scalers);
    }

    [Fact]
    public void A_finger_dragged_across_the_near_zone_in_a_running_battle_draws_a_line_that_fades_away()
    {
        TestGame.PlayToMain(game);
        // Without a camera the field takes the pointer's coordinates as they are.
        InputQueue.PointerDown(PointerSource.Finger, new Vector2(-1, -6), id: 1);
        // Time runs after each pointer event so that each becomes a sample of its own. The two
        // moves then give the two segments counted below.
        TestGame.Run(0.1f);
        InputQueue.PointerMove(PointerSource.Finger, new Vector2(0, -6), id: 1);
        TestGame.Run(0.1f);
        Assert.True(lines.IsDrawing);
        InputQueue.PointerMove(PointerSource.Finger, new Vector2(1, -5.5f), id: 1);
        TestGame.Run(0.1f);
        InputQueue.PointerUp(PointerSource.Finger, new Vector2(1, -5.5f), id: 1);
        TestGame.Run(0.1f);

        var line = Assert.Single(lines.activeSpellLines);
        Assert.False(lines.IsDrawing);
        Assert.Equal(2, line.LineSegments.Count);
        Assert.Same(lines.LeftSpell, line.Spell);
        Assert.NotEmpty(lines.GeneratePossibleEdge(Vector2.UnitY));

        // Two more seconds outlast the 1.5 s life of the segments, and the running game clears the
        // line without a direct call.
        TestGame.Run(2f);
        Assert.Empty(lines.activeSpellLines);
    }

    // ---- lines on the field ---------------------------------------------------------------------------

    [Fact]
    public void A_slowly_drawn_line_stops_reflecting_from_its_start_and_goes_when_its_newest_segment_dies()
    {
        Press(-2, -6);
        Move(-1, -6);
        // Ages the first segment by a second before the second is drawn, so the two die at
        // different times.
        lines.OnGamePassTime(1f);
        Move(0, -6);
        Lift();
        var line = lines.activeSpellLines[0];
        Assert.Equal(2, lines.GeneratePossibleEdge(Vector2.UnitY).Count);

        lines.OnGamePassTime(0.6f); // the first segment is 1.6 s old, past its 1.5 s life
        var edge = Assert.Single(lines.GeneratePossibleEdge(Vector2.UnitY));
        // The remaining edge ends where the stroke ended, so it is the newer segment, now 0.6 s
        // old.
        Assert.Equal(new Vector2(0, -6), edge.end2);
        // One living segment is enough to keep the line on the list.
        lines.OnGameEndOfPassTime();
        Assert.Single(lines.activeSpellLines);

        // The second segment is now 1.6 s old as well, so nothing is left to hold the line.
        lines.OnGamePassTime(1f);
        lines.OnGameEndOfPassTime();
        Assert.Empty(lines.activeSpellLines);
        Assert.True(line.HasDestroy);
    }

    [Fact]
    public void A_clear_flings_every_line_away_from_its_centre_and_a_distorted_segment_lets_balls_through()
    {
        Stroke(-2, -6, -1, -6);
        Stroke(1, -6, 2, -6);
        var seg = lines.activeSpellLines[1].LineSegments[0];
        // The distortion lasts 0.5 s. Only the other line offers an edge during it, and after 0.6
        // s both do, as neither segment has reached its 1.5 s life.
        seg.Distortion(0.5f);
        Assert.Single(lines.GeneratePossibleEdge(Vector2.UnitY));
        lines.OnGamePassTime(0.6f);
        Assert.Equal(2, lines.GeneratePossibleEdge(Vector2.UnitY).Count);

        game.ClearGameField(Vector2.Zero, false);
        // The cleared lines may still be listed, but they are marked destroyed and offer no edge
        // to a ball.
        Assert.All(lines.activeSpellLines, l => Assert.True(l.HasDestroy));
        Assert.Empty(lines.GeneratePossibleEdge(Vector2.UnitY));
    }
}

/// <summary>The picture of a spell line: its points, its fading gradient and its break pieces.</summary>
public class SpellLineRendererTests
{
    public SpellLineRendererTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// Builds a straight line from x = 0 out of joined segments, each 0.5 long, so n segments end
    /// at n / 2. The renderer is configured and attached before the segments are added, because
    /// break pieces are recorded while the line grows.
    /// </summary>
    static (SpellLine line, SpellLineRenderer renderer) Drawn(int segments)
    {
        var renderer = new SceneObject("picture").AddComponent<SpellLineRenderer>();
        renderer.lineRenderer = renderer.SceneObject.AddComponent<LineRenderer>();
        renderer.startFadeLifeTime = 0.5f;
        renderer.startFadePerfectTime = 0.2f;
        renderer.destroyFxInterval = 1f;
        var spell = new Spell { lifeDuration = 1.5f, perfectDuration = 0.4f };
        var line = new SpellLine(spell) { Renderer = renderer };
        for (var i = 0; i < segments; i++)
            line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(i * 0.5f, 0), new Vector2((i + 1) * 0.5f, 0)));
        return (line, renderer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    public void The_gradient_always_has_six_keys_ending_at_the_far_end(int segments)
    {
        var (line, renderer) = Drawn(segments);
        renderer.SetColor(Color.red);
        // Ages fall by 0.1 per segment. With twelve they run from 1.4 down to 0.3, which mixes
        // fading segments with ones at full strength; with one there is only a fading segment.
        for (var i = 0; i < segments; i++)
            line.LineSegments[i].passTime = 1.4f - i * 0.1f; // older segments first
        renderer.UpdateGradient();
        var keys = renderer.lineRenderer!.colorGradient.colorKeys;
        Assert.Equal(SpellLineRenderer.NUMBER_KEY, keys.Count);
        Assert.Equal(0f, keys[0].time);
        Assert.Equal(1f, keys[^1].time);
        // Neighbouring keys may share a time, which makes a sharp change, but may not run
        // backwards.
        for (var i = 1; i < keys.Count; i++)
            Assert.True(keys[i].time >= keys[i - 1].time);
        // Joined segments share their end points, so three segments need four points.
        Assert.Equal(segments + 1, renderer.lineRenderer.positionCount);
    }

    [Fact]
    public void A_fresh_stretch_after_an_old_start_marks_where_the_fade_and_the_tint_begin_in_one_place()
    {
        var (line, renderer) = Drawn(3);
        renderer.lifeGradient = new Gradient();
        renderer.lifeGradient.alphaKeys.Add(new GradientAlphaKey(0f, 0f));
        renderer.lifeGradient.alphaKeys.Add(new GradientAlphaKey(1f, 1f));
        renderer.SetColor(Color.red);
        // The first segment is fading and out of its window; the two after it are new.
        line.LineSegments[0].passTime = 1.2f;
        renderer.UpdateGradient();

        // The second segment is the first at full strength, the first in its window and the first alive
        // after the spent start: its own colour at its end for the first two, the faded first segment's
        // at that segment's end for the others.
        var gradient = renderer.lineRenderer!.colorGradient;
        var times = new float[gradient.alphaKeys.Count];
        var values = new float[gradient.alphaKeys.Count];
        // Rounded to three decimals so that thirds compare exactly: the three equal segments end
        // at 0.333, 0.667 and 1.
        for (var i = 0; i < times.Length; i++)
            (times[i], values[i]) = (MathF.Round(gradient.alphaKeys[i].time, 3), MathF.Round(gradient.alphaKeys[i].alpha, 3));
        // The keys are listed by role and not by time, so the loop below checks the result through
        // Evaluate instead of reading the list in order.
        Assert.Equal(new[] { 0f, 0.667f, 0.667f, 0.333f, 0.333f, 1f }, times);
        Assert.Equal(new[] { 0.6f, 1f, 1f, 0.6f, 0.6f, 1f }, values);

        // Along the line the light only grows from the old start to the new end.
        var previous = 0f;
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            var alpha = gradient.Evaluate(t).a;
            Assert.True(alpha >= previous - 1e-4f, $"the line dims at {t}");
            previous = alpha;
        }
        // 0.2 falls within the first third, where the faded strength holds, and 0.8 beyond the
        // second joint, where the line is at full strength.
        Assert.Equal(0.6f, gradient.Evaluate(0.2f).a, 3);
        Assert.Equal(1f, gradient.Evaluate(0.8f).a, 3);
    }

    [Fact]
    public void A_line_keeps_a_break_piece_for_every_unit_drawn_and_one_for_the_rest()
    {
        var (line, renderer) = Drawn(5); // 2.5 units
        // With an interval of one unit, pieces close at 1 and 2. The last half unit stays open
        // until the line is destroyed, which adds the third.
        Assert.Equal(2, renderer.destroyFxDatas.Count);
        line.DestroyThisLine(Vector2.UnitY);
        Assert.Equal(3, renderer.destroyFxDatas.Count);
        // Centre plus half the direction is a piece's far end, so the last piece must reach the
        // end of the line at x = 2.5.
        Assert.Equal(new Vector2(2.5f, 0), renderer.destroyFxDatas[^1].center + renderer.destroyFxDatas[^1].direction * 0.5f);
        Assert.True(line.HasDestroy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_places_its_break_pieces_the_same_with_or_without_a_stroke_to_draw(bool withStroke)
    {
        var renderer = new SceneObject("picture").AddComponent<SpellLineRenderer>();
        if (withStroke)
            renderer.lineRenderer = renderer.SceneObject.AddComponent<LineRenderer>();
        // Shorter than a segment on purpose: a segment of 0.5 closes one piece of its full length,
        // not two of 0.2.
        renderer.destroyFxInterval = 0.2f;
        var line = new SpellLine(new Spell { lifeDuration = 1.5f }) { Renderer = renderer };
        for (var i = 0; i < 5; i++)
            line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(i * 0.5f, 0), new Vector2((i + 1) * 0.5f, 0)));
        // Segments longer than the interval close one piece at each point, none where the next one starts.
        Assert.Equal(5, renderer.destroyFxDatas.Count);
        Assert.All(renderer.destroyFxDatas, piece => Assert.Equal(0.5f, piece.direction.Length(), 3));
        line.DestroyThisLine(Vector2.UnitY);
        // Destroying the line adds one closing piece, although the five before it already cover
        // its 2.5 units.
        Assert.Equal(6, renderer.destroyFxDatas.Count);
    }
}
