/*
 * Runs shipped enemies in a simulated field and checks the powers that set their species apart:
 * where shots start and fly, how many there are, and what changes once legs, needles, blades or
 * the crown break. A test loads its enemy with f.Shipped, steps the game until shots appear,
 * breaks bricks with Damage and steps again before it reads the result. Shots gives the enemy
 * balls of the moment, so tests keep earlier results and compare against them to find the new
 * ones. Reports reads what the powers have sent to the three achievements that Field registers.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The gunner, the shelled, the needle and the blade species each do in battle what their kind promises.</summary>
public class PowerFamilySpeciesTests
{
    /// <summary>
    /// Reports can read these keys because Field registers an achievement for each of them. A test
    /// that reads another key needs it added here.
    /// </summary>
    static readonly string[] Reported = ["ach_blackspike_name", "ach_partbreak_name", "ach_copyblade_name"];

    /// <summary>A field with room for shots to fly, where powers charge at their own pace and the family achievements keep what they are sent.</summary>
    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            // The required value of 1000 lies far above the 1 that the tests expect, so none of
            // these achievements is reached while its value is being read.
            g.achievementManager.achievements = Reported
                .Select(k => new AchievementSO
                {
                    nameKey = k,
                    requestType = AchievementRequestType.GreaterThan,
                    requestValue = 1000,
                    valueType = ValueType.Floating,
                })
                .ToList();
            EnemyField.MainSceneArea(g);
        });

    static float Reports(EnemyField f, string key) => f.game.AchievementManager.GetAchievementValue(key);

    static ReflectionBrick Named(IndividualEnemy enemy, string name) => EnemyField.Named(enemy, name);

    /// <summary>
    /// Builds a new list on every call, so a volley kept in a variable stays as it was while later
    /// shots join the field.
    /// </summary>
    static List<ReflectionBall> Shots(EnemyField f) => f.game.BallManager.AllBalls.Where(b => b.Faction == ReflectionFaction.Enemy).ToList();

    /// <summary>How far the mark of a brick's power has faded in.</summary>
    static float Mark(ReflectionBrick brick, string name) =>
        brick.SceneObject.Transform.Children.First(c => c.SceneObject.Name == name).SceneObject.GetComponent<SpriteRenderer>()!.color.a;

    /// <summary>
    /// The barb is recognised by the name of the effect's scene object, so renaming that object
    /// makes this return false.
    /// </summary>
    static bool Barbed(ReflectionBall shot) => shot.BallEffects.Any(e => e.SceneObject.Name == "Barb Sting");

    [Fact]
    public void The_briar_bow_sets_its_sight_where_the_ball_is_going_and_every_dart_it_looses_is_barbed()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/briar-bow");
        var ball = TestField.Ball(new Vector2(3.5f, -6f), new Vector2(0f, 1.5f)).ball!;

        // Waits at most 400 × 0.05 = 20 s and stops at the first shots, so that what follows is
        // timed from the moment the fan leaves.
        for (var i = 0; i < 400 && Shots(f).Count == 0; i++)
            EnemyField.Step(0.05f);
        var fan = Shots(f);
        Assert.Equal(3, fan.Count);
        // The sight reads the flight as the fan leaves: a second ahead of the ball.
        var aimedAt = ball.Position + ball.Speed * ReflectionBrick.SIZE_UNIT;
        // The target was worked out before these steps because the ball keeps moving. After 0.6 s
        // there is still only the fan, and the 0.3 s after that bring the dropped dart.
        for (var i = 0; i < 12; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(3, Shots(f).Count);
        for (var i = 0; i < 6; i++)
            EnemyField.Step(0.05f);

        // Assert.Single fails on none as well as on several, so exactly one dart has been added to
        // the fan.
        var dropped = Assert.Single(Shots(f), s => !fan.Contains(s));
        Assert.True(Vector2.Distance(aimedAt, dropped.Position) < 0.4f, $"the dart dropped at {dropped.Position}, the sight was at {aimedAt}");
        Assert.True(dropped.Speed.Y < 0f, "the dropped dart flies toward the player's side");
        Assert.All(Shots(f), s => Assert.True(Barbed(s), "a dart from the nock leaves barbed"));
    }

    [Fact]
    public void The_longbow_s_sight_drops_from_its_quiver_which_the_barbs_do_not_reach_and_its_high_volley_falls_around_the_middle()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/briar-bow-grown");
        TestField.Ball(new Vector2(-3.5f, -6f), new Vector2(0f, 1f));

        for (var i = 0; i < 400 && Shots(f).Count == 0; i++)
            EnemyField.Step(0.05f);
        var fan = Shots(f);
        Assert.Equal(5, fan.Count);
        for (var t = 0f; t < 1f; t += 0.05f)
            EnemyField.Step(0.05f);

        // One second after the fan, only the drop from the quiver has come. The high volley is
        // still to follow, which lets the two be told apart by time.
        var dropped = Assert.Single(Shots(f), s => !fan.Contains(s));
        // The quiver may drop either kind, so the test accepts both names.
        Assert.Contains(dropped.SceneObject.Name, new[] { "Briar Dart", "Briar Thornball" });
        Assert.False(Barbed(dropped));
        Assert.All(fan, s => Assert.True(Barbed(s)));

        for (var t = 0f; t < 0.5f; t += 0.05f)
            EnemyField.Step(0.05f);
        var volley = Shots(f).Where(s => !fan.Contains(s) && s != dropped).ToList();
        Assert.Equal(2, volley.Count);
        // The length of a position is its distance from the origin, so the volley has to appear
        // within 2.5 units of the middle of the field.
        Assert.All(volley, s => Assert.True(s.Position.Length() <= 2.5f && s.Speed.Y < 0f && Barbed(s), $"a volley dart at {s.Position}"));
    }

    [Fact]
    public void The_scarab_s_legs_hold_its_shell_tight_and_a_cracked_plate_makes_it_spit_sand()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/dune-scarab");
        var heart = enemy.coreBricks[0];
        var belly = Named(enemy, "Pane");
        var plate = Named(enemy, "Carapace");
        var legs = enemy.bricks.Where(b => b.SceneObject.Name.StartsWith("Scarab Leg", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, legs.Count);
        Assert.Equal(1f, Mark(heart, "Shell Mark"), 2);
        // A lower rate means a tighter shell: heart and belly stand at 0.4 while the legs hold,
        // and at 1 once it is loose. The plate is at 1 from the start, so the legs do not cover
        // it.
        Assert.Equal(0.4f, heart.TotalDefenceRate, 4);
        Assert.Equal(0.4f, belly.TotalDefenceRate, 4);
        Assert.Equal(1f, plate.TotalDefenceRate, 4);

        // A broken leg loosens the shell for six seconds.
        legs[0].Damage(1000, default);
        EnemyField.Step();
        EnemyField.Step();
        Assert.Equal(1f, heart.TotalDefenceRate, 4);
        // At 5.5 s the shell is still loose, and one more second passes the six-second mark. It
        // tightens again although one leg stays broken.
        for (var t = 0f; t < 5.5f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.Equal(1f, belly.TotalDefenceRate, 4);
        for (var t = 0f; t < 1f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.Equal(0.4f, heart.TotalDefenceRate, 4);

        // With every leg gone it stays loose.
        foreach (var leg in legs)
            leg.Damage(1000, default);
        Assert.False(Reports(f, "ach_partbreak_name") > 0f);
        // Ten seconds is longer than the six that a single broken leg costs, so a shell that could
        // still recover would be back at 0.4 by now.
        for (var t = 0f; t < 10f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.Equal(1f, heart.TotalDefenceRate, 4);
        // The value is 1 and not 8: losing all the legs is reported once, not leg by leg.
        Assert.Equal(1f, Reports(f, "ach_partbreak_name"));

        // A plate's coat gives way: after a magenta flare the heart spits three grains downfield.
        Assert.Empty(Shots(f));
        // Nothing has been spat up to here, though all the legs are gone, so the grains below come
        // from the plate. The check right after one step shows that the flare runs before them.
        plate.Damage(60, default);
        EnemyField.Step();
        Assert.Empty(Shots(f));
        for (var t = 0f; t < 1f; t += 0.05f)
            EnemyField.Step(0.05f);
        var grains = Shots(f);
        Assert.Equal(3, grains.Count);
        // Spat from its mouth under the shell.
        var mouth = heart.Center - new Vector2(0f, 0.6f);
        // The grains are looked at up to a second after the blow and must still lie within 0.21 of
        // the mouth, so they have barely left it.
        Assert.All(grains, g => Assert.True(g.Speed.Y < 0f && Vector2.Distance(g.Position, mouth) <= 0.21f, $"a grain at {g.Position}"));
    }

    [Fact]
    public void The_bramble_knot_s_storm_fires_from_every_standing_needle_and_a_broken_needle_snaps_off_along_its_point()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/bramble-knot");
        // Needles snap only in the battle itself, not in the show after a defeat.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var needles = enemy.bricks.Where(b => b.SceneObject.Name.StartsWith("Needle", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, needles.Count);
        // This is the heart's charging power. Its timer is used below to see whether the heart is
        // gathering or held.
        var gather = (TriggerBrickPower)enemy.coreBricks[0].BrickPowers[0];
        Assert.Equal(1f, Mark(enemy.coreBricks[0], "Needle Mark"), 2);

        for (var i = 0; i < 400 && Shots(f).Count == 0; i++)
            EnemyField.Step(0.05f);
        var storm = Shots(f);
        Assert.Equal(needles.Count, storm.Count);
        // The loop above stops on the step in which the shots appear, so they still sit on the
        // needles they came from. A later look would find them on their way.
        Assert.All(needles, n => Assert.Contains(storm, s => Vector2.Distance(s.Position, n.Center) < 0.05f));
        Assert.All(storm, s => Assert.True(s.Speed.Y < 0f));

        // A needle pointing down and to the left snaps off that way, and the heart stops gathering for three seconds.
        var left = needles.First(n => n.SceneObject.Name == "Needle Left");
        left.Damage(1000, default);
        EnemyField.Step();
        EnemyField.Step();
        var snapped = Assert.Single(Shots(f), s => !storm.Contains(s));
        Assert.True(snapped.Speed.X < 0f && snapped.Speed.Y < 0f, $"the snapped needle flies {snapped.Speed}");
        var held = gather.TriggerTimer;
        // After 2.5 of the three seconds the timer has not moved, so the recoil pauses the charge
        // and does not reset it. One more second takes it past the pause.
        for (var t = 0f; t < 2.5f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.Equal(held, gather.TriggerTimer, 3);
        for (var t = 0f; t < 1f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.True(gather.TriggerTimer > held, "the heart gathers again once it has recoiled");

        // With every needle gone, the storm has nothing to fire from.
        foreach (var n in needles)
            n.Damage(1000, default);
        // Broken needles loose shots of their own and make the heart recoil. These 4 s let both
        // pass, so that the count taken next is a steady baseline.
        for (var t = 0f; t < 4f; t += 0.05f)
            EnemyField.Step(0.05f);
        var before = f.game.BallManager.AllBalls.Count(b => b.Faction == ReflectionFaction.Enemy);
        Assert.False(Reports(f, "ach_blackspike_name") > 0f);
        // The storm comes due in this stretch without adding a shot, and the report that was still
        // absent before it reads 1 afterwards.
        for (var t = 0f; t < 12f; t += 0.05f)
            EnemyField.Step(0.05f);
        Assert.Equal(before, Shots(f).Count);
        Assert.Equal(1f, Reports(f, "ach_blackspike_name"));
    }

    /// <summary>Steps until new shots appear and returns them, with the shots seen so far updated.</summary>
    static List<ReflectionBall> NextVolley(EnemyField f, List<ReflectionBall> seen)
    {
        // All is also true for an empty list, so the wait goes on while there are no shots. If
        // nothing new comes within 20 s, the method returns an empty list, which the test of the
        // broken crown relies on.
        for (var i = 0; i < 400 && Shots(f).All(seen.Contains); i++)
            EnemyField.Step(0.05f);
        // A cut with several strikes looses them over its trigger time.
        for (var i = 0; i < 40; i++)
            EnemyField.Step(0.05f);
        var fresh = Shots(f).Where(s => !seen.Contains(s)).ToList();
        // The caller's own list grows here, so a test must pass the same list each time or old
        // shots will count as fresh.
        seen.AddRange(fresh);
        return fresh;
    }

    [Fact]
    public void The_crystal_spire_turns_its_cuts_wing_crown_wing_and_each_lost_blade_adds_a_strike()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/crystal-spire");
        var crown = Named(enemy, "Spire Crown");
        var cuts = Assert.IsType<SwitchBrickPower>(crown.BrickPowers[0]);
        var seen = new List<ReflectionBall>();

        var left = NextVolley(f, seen);
        Assert.Equal(3, left.Count);
        Assert.All(left, s => Assert.True(s.Position.X < crown.Center.X - 1f && s.Speed.X > 0f && s.Speed.Y < 0f));
        // The index already points at the next cut: 0 is the left wing, 1 the crown and 2 the
        // right wing, after which it returns to 0.
        Assert.Equal(1, cuts.PowerIndex);

        Assert.False(Reports(f, "ach_copyblade_name") > 0f);
        var middle = NextVolley(f, seen);
        Assert.Equal(3, middle.Count);
        Assert.All(middle, s => Assert.Equal(crown.Center.X, s.Position.X, 2));
        // The wing's cut left this at zero. The crown's own cut, made with a single strike, is
        // what reports 1.
        Assert.Equal(1f, Reports(f, "ach_copyblade_name"));
        Assert.Equal(2, cuts.PowerIndex);

        var right = NextVolley(f, seen);
        Assert.Equal(3, right.Count);
        Assert.All(right, s => Assert.True(s.Position.X > crown.Center.X + 1f && s.Speed.X < 0f));
        Assert.Equal(0, cuts.PowerIndex);

        // Two blades lost: the next cut strikes three times.
        foreach (var blade in enemy.bricks.Where(b => b.SceneObject.Name == "Blade").Take(2))
            blade.Damage(1000, default);
        EnemyField.Step();
        Assert.Equal(2, crown.AdditionalTriggerTimes);
        // One strike and two additional ones, of three shots each, make 9. They are loosed one
        // after another, and the extra 2 s in NextVolley gather them into one result.
        Assert.Equal(9, NextVolley(f, seen).Count);

        // With the crown broken the spire cuts no more.
        crown.Damage(1000, default);
        Assert.Empty(NextVolley(f, seen));
    }

    [Theory]
    [InlineData("enemies/crystal-spire", "Spire Crown", 1f)]
    [InlineData("enemies/crystal-spire-grown", "Tall Spire Crown", 1.5625f)]
    public void Only_the_tall_spire_s_crown_gathers_its_charge_faster_for_each_lost_blade(string address, string crownName, float twoLost)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        var crown = Named(enemy, crownName);
        Assert.Equal(1f, crown.TotalChargeRate, 4);

        foreach (var blade in enemy.bricks.Where(b => b.SceneObject.Name == "Blade").Take(2))
            blade.Damage(1000, default);
        // The blades fall as the step ends; the crown counts its new stacks from the next.
        EnemyField.Step();
        EnemyField.Step();
        Assert.Equal(2, crown.AdditionalTriggerTimes);
        // For the tall spire, 1.5625 is 1.25 × 1.25, so the gains of two lost blades multiply;
        // added up they would give 1.5. The smaller spire gains the same extra strikes but stays
        // at 1.
        Assert.Equal(twoLost, crown.TotalChargeRate, 4);
    }

    [Fact]
    public void A_ball_close_to_the_spire_s_crown_draws_three_strikes_from_its_own_cut()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/crystal-spire");
        var crown = Named(enemy, "Spire Crown");
        var seen = new List<ReflectionBall>();
        // The first cut belongs to the left wing. Letting it pass makes the next one the crown's
        // own, which is the cut under test.
        Assert.Equal(3, NextVolley(f, seen).Count);

        // The ball is about 0.72 units from the crown's centre and almost at rest, so it is still
        // close when the cut comes.
        TestField.Ball(crown.Center + new Vector2(0.6f, 0.4f), new Vector2(0f, 0.01f));
        var flurry = NextVolley(f, seen);
        Assert.Equal(9, flurry.Count);
        // All nine shots share the crown's X, so the additional strikes come from the crown and
        // not from the wings.
        Assert.All(flurry, s => Assert.Equal(crown.Center.X, s.Position.X, 2));
        Assert.False(Reports(f, "ach_copyblade_name") > 0f, "a cut of three strikes is no single copy");
    }
}
