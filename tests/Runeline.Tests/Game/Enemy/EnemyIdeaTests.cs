/*
 * Loads shipped enemies by address and checks that the trick of each one tested works in battle.
 * The tests get a ready enemy from EnemyField, find its bricks by the start of their names, deal
 * damage and then run game steps until the trick shows. Waiting loops stop at the first change and
 * have an upper limit, so a trick that never comes fails the assertion after the loop. The
 * expected numbers mirror the shipped content, and a change of balance there has to be matched
 * here.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>Each shipped species keeps the one trick its journal entry teaches the player.</summary>
public class EnemyIdeaTests
{
    /// <summary>
    /// The single entry gives the manager one attack speed value of 1, set while the game is being
    /// configured.
    /// </summary>
    static EnemyField Field() => new(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });

    static ReflectionBrick Named(IndividualEnemy enemy, string name) => EnemyField.Named(enemy, name);

    [Theory]
    [InlineData("enemies/bramble-knot", "Thorn", 0.3f)]
    [InlineData("enemies/bramble-knot", "Pane", 1f)]
    [InlineData("enemies/elder-bramble", "Thorn", 0.3f)]
    [InlineData("enemies/cracked-lens", "Flaw", 2f)]
    [InlineData("enemies/cracked-lens", "Geode Pane", 1f)]
    public void Armoured_and_flawed_panes_take_their_share_of_every_hit(string address, string brick, float share)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        // The rate is the share of a hit that gets through: 0.3 lets 30 percent in, and 2 doubles
        // the hit.
        Assert.Equal(share, Named(enemy, brick).TotalDefenceRate, 4);
    }

    [Theory]
    [InlineData("enemies/ashen-cairn", "Ash Stone", 15f)]
    [InlineData("enemies/dune-scarab", "Carapace", 40f)]
    public void A_coated_pane_swallows_its_first_blows(string address, string pane, float swallowed)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        var brick = Named(enemy, pane);
        var before = brick.TempHp;
        // The first blow stays 5 short of what the coat can swallow. For 15 that is a blow of 10,
        // which does nothing. The next 10 spend the last 5 of the coat and let 5 through, and the
        // third blow lands in full, for 15 in all.
        brick.Damage(swallowed - 5f, default);
        Assert.Equal(before, brick.TempHp, 3);
        brick.Damage(10, default);
        Assert.Equal(5f, before - brick.TempHp, 3);
        brick.Damage(10, default);
        Assert.Equal(15f, before - brick.TempHp, 3);
    }

    [Fact]
    public void The_lanternfish_s_lure_mends_it_until_the_lure_is_broken()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/lanternfish");
        var core = enemy.coreBricks[0];
        // The core has to be hurt first, or there would be nothing for the lure to mend.
        EnemyField.HitCore(core, 300);
        EnemyField.Step();
        var hurt = enemy.CurrentHp;
        // Waits up to 200 steps of 0.05 s, or 10 s, and stops at the first mending, so that
        // exactly one pulse of 2 percent of the core's hit points is measured.
        for (var i = 0; i < 200 && enemy.CurrentHp == hurt; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(hurt + core.MaxHp * 0.02f, enemy.CurrentHp, 1);

        var lure = Named(enemy, "Lure");
        lure.Damage(1000, default);
        EnemyField.Step();
        var dark = enemy.CurrentHp;
        // Twenty seconds is twice the longest wait allowed above, so a lure that still worked
        // would have shown itself.
        for (var i = 0; i < 400; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(dark, enemy.CurrentHp);
    }

    [Fact]
    public void A_struck_glowcap_curls_up_whole_for_a_moment_then_opens_again()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/shy-glowcap");
        var pane = Named(enemy, "Spore Cap");
        // The last pane of that name, not the one struck, shows that the whole cap hardens.
        var other = enemy.bricks.Last(b => b.SceneObject.Name.StartsWith("Spore Cap", StringComparison.Ordinal));
        var before = pane.TempHp;
        pane.Damage(8, default);
        pane.Damage(8, default);
        // The first blow lands in full for 8 and closes the cap. The second is cut to a quarter,
        // 2, which makes 10.
        Assert.Equal(10f, before - pane.TempHp, 3);
        Assert.Equal(0.25f, other.TotalDefenceRate, 4);

        // Two seconds of steps are enough for the cap to open again.
        for (var i = 0; i < 40; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(1f, other.TotalDefenceRate, 4);
    }

    [Fact]
    public void Blows_on_the_bellows_fan_the_fire_until_it_mends_the_core()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/ember-bellows");
        var core = enemy.coreBricks[0];
        var bellows = Named(enemy, "Bellows");
        // Leaves the core hurt, so that the mending has something to give back.
        EnemyField.HitCore(core, 300);
        EnemyField.Step();

        // Twelve seconds of charge at a tenth of a second per point: 120 damage fills it at once, and the
        // wind-up ends well inside two seconds, long before the fire would fill by itself.
        bellows.Damage(60, default);
        bellows.Damage(60, default);
        EnemyField.Step();
        var struck = enemy.CurrentHp;
        for (var i = 0; i < 40 && enemy.CurrentHp == struck; i++)
            EnemyField.Step(0.05f);
        // The bellows must outlive the 120 damage, since the mending is meant to come from a
        // bellows that still stands.
        Assert.True(bellows.IsAlive);
        Assert.Equal(struck + core.MaxHp * 0.015f, enemy.CurrentHp, 1);
    }

    [Theory]
    [InlineData("enemies/cinder-kiln", "Basalt")]
    [InlineData("enemies/prism-warden", "Prism")]
    public void An_unbreakable_shell_stands_and_passes_nothing_to_its_core(string address, string shell)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        var rock = Named(enemy, shell);
        var core = rock.OwnerCore!;
        // Both the core and the enemy are read before the blow, because damage to a brick could be
        // passed on to either of them.
        var coreBefore = core.TempHp;
        var enemyBefore = enemy.CurrentHp;

        rock.Damage(500, default);
        EnemyField.Step();
        Assert.True(rock.IsAlive);
        Assert.Equal(coreBefore, core.TempHp);
        Assert.Equal(enemyBefore, enemy.CurrentHp);
    }

    [Fact]
    public void The_tide_bell_s_clapper_swings_and_wraps_the_core_in_water_until_it_is_broken()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/tide-bell");
        var core = enemy.coreBricks[0];
        var clapper = Named(enemy, "Bell Clapper");
        Assert.Contains(clapper, enemy.specialBricks);
        Assert.Equal(0f, core.TotalAbsorb);

        // Waits up to 20 s for the clapper's first swing, which shows as absorption on a core that
        // began with none.
        for (var i = 0; i < 400 && core.TotalAbsorb == 0f; i++)
            EnemyField.Step(0.05f);
        // At least 150 of absorption must be there for the blow of 100 below to be swallowed
        // whole.
        Assert.True(core.TotalAbsorb >= 150f);
        var before = core.TempHp;
        core.Damage(100, default);
        Assert.Equal(before, core.TempHp, 3);

        // Once the water has run off and the clapper is broken, the core stays bare.
        clapper.Damage(1000, default);
        for (var i = 0; i < 400; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(0f, core.TotalAbsorb);
    }

    [Theory]
    [InlineData("enemies/tide-bell")]
    [InlineData("enemies/penumbra-bell")]
    [InlineData("enemies/drowned-carillon")]
    public void A_bell_s_toll_rocks_the_view_from_side_to_side_as_the_water_wraps_its_hearts(string address)
    {
        using var f = Field();
        // The shake is read from the mixer's list of requests, so a camera and a mixer are built
        // and handed to the UI manager before the enemy arrives.
        var camera = new SceneObject("Camera").Spawn().AddComponent<Camera>();
        var mixer = new SceneObject("Mixer").Spawn().AddComponent<Runeline.Tools.Objects.CameraFxController>();
        mixer.targetCamera = camera;
        f.game.GeneralUiManager.cameraShaker = mixer;
        var enemy = f.Shipped(address);
        var core = enemy.coreBricks[0];

        // Stops at the first shake request. The check inside the loop also proves that no water
        // lies on the core before the toll.
        for (var i = 0; i < 400 && mixer.manualSineShakeRequests.Count == 0; i++)
        {
            Assert.Equal(0f, core.TotalAbsorb);
            EnemyField.Step(0.05f);
        }
        var toll = Assert.Single(mixer.manualSineShakeRequests);
        Assert.Equal(new Vector2(0.05f, 0f), toll.shakeDirection);
        Assert.Equal(MainGameUpdater.Instance.GameTime, toll.startTime, 2);
        // Duration times speed is how far the sine runs: 2π to 6π is between one and three full
        // swings.
        Assert.InRange(toll.shakeDuration * toll.shakeSpeed, 2f * MathF.PI, 6f * MathF.PI);
        // The water the same swing wraps the hearts in settles on them as the step ends.
        EnemyField.Step(0.05f);
        Assert.True(core.TotalAbsorb > 0f);
    }

    [Fact]
    public void The_spore_heart_swells_and_grows_back_the_fallen_panes_of_its_cap()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/spore-puff");
        var cap = Named(enemy, "Spore Cap");
        cap.Damage(1000, default);
        EnemyField.Step();
        Assert.False(cap.IsAlive);

        // Allows up to 20 s for the heart to swell, and ends as soon as the fallen pane lives
        // again.
        for (var i = 0; i < 400 && !cap.IsAlive; i++)
            EnemyField.Step(0.05f);
        Assert.True(cap.IsAlive);
    }

    [Theory]
    [InlineData("enemies/geode-cluster", 1f, 0.85f)]
    [InlineData("enemies/prism-warden", 1f, 0.85f)]
    [InlineData("enemies/magma-bubbles", 0.6f, 0.8f)]
    public void A_fallen_core_changes_how_hard_the_others_are(string address, float whole, float oneDown)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        // Picks a plain pane with finite hit points, as an unbreakable one or a core need not
        // follow the rate that is tested.
        var pane = enemy.bricks.First(b => !b.IsCore && !float.IsInfinity(b.MaxHp));

        Assert.Equal(whole, pane.TotalDefenceRate, 4);
        var core = enemy.coreBricks[0];
        // In battle a core falls a moment after its hit points are gone, its bricks quiet from the start;
        // some species answer only once it has fallen.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        core.DirectDestroy(true);
        // Waits up to 100 steps, about 2 s, for the fall to complete. One more step then lets the
        // other bricks answer to it.
        for (var i = 0; i < 100 && !core.CoreDestroyed; i++)
            EnemyField.Step();
        EnemyField.Step();
        Assert.Equal(oneDown, pane.TotalDefenceRate, 4);
    }

    [Theory]
    [InlineData("enemies/sand-vane", "Left Vane", 1f, 0f, true)]
    [InlineData("enemies/sand-vane", "Left Vane", 0f, 1f, false)]
    [InlineData("enemies/sand-vane", "Right Vane", -1f, 0f, true)]
    [InlineData("enemies/sand-vane", "Right Vane", 0f, 1f, false)]
    [InlineData("enemies/mirage", "Mirage Pane", 0f, 1f, true)]
    [InlineData("enemies/mirage", "Mirage Pane", 0f, -1f, false)]
    public void One_way_panes_let_balls_through_only_in_their_open_direction(string address, string pane, float x, float y, bool passes)
    {
        using var f = Field();
        var enemy = f.Shipped(address);
        var brick = Named(enemy, pane);
        var direction = new Vector2(x, y);
        // Asks which edges a ball just short of the centre, moving in this direction, could
        // strike. An empty list means that it passes straight through.
        var edges = brick.GeneratePossibleEdges(brick.Center - direction * 0.2f, 0.1f, direction);
        Assert.Equal(passes, edges.Count == 0);
    }

    [Fact]
    public void The_clam_snaps_shut_around_its_struck_pearl()
    {
        using var f = Field();
        var enemy = f.Shipped("enemies/pearl-clam");
        var pearl = enemy.coreBricks[0];
        var before = pearl.TempHp;
        pearl.Damage(20, default);
        pearl.Damage(20, default);
        // The first blow of 20 lands in full and shuts the clam. The second is cut to a fifth, 4,
        // which makes 24.
        Assert.Equal(24f, before - pearl.TempHp, 3);
        // Only the pearl is guarded: the other bricks still take hits in full.
        Assert.Equal(1f, enemy.bricks.First(b => !b.IsCore).TotalDefenceRate);
    }

    [Fact]
    public void The_briar_bows_nock_looses_a_fan_of_darts_downfield_until_it_is_broken()
    {
        // Sets the game area as well as the attack speed, because the darts must have a field to
        // leave before the end of the test.
        using var f = new EnemyField(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            EnemyField.MainSceneArea(g);
        });
        var enemy = f.Shipped("enemies/briar-bow");
        var nock = Named(enemy, "Nock");
        Assert.Contains(nock, enemy.specialBricks);
        var balls = f.game.BallManager.AllBalls;
        // Builds a new list on each call, so the darts kept below stay a fixed record of the first
        // volley.
        List<ReflectionBall> Darts() => balls.Where(b => b.Faction == ReflectionFaction.Enemy).ToList();

        for (var i = 0; i < 400 && Darts().Count == 0; i++)
            EnemyField.Step(0.05f);
        var darts = Darts();
        Assert.Equal(3, darts.Count);
        Assert.All(darts, d => Assert.True(((DirectBallMover)d.Mover!).Speed.Y < 0f, "a dart flies toward the player's side"));
        // Three different sideways speeds make the darts a fan and not a single stream.
        Assert.Equal(darts.Count, darts.Select(d => ((DirectBallMover)d.Mover!).Speed.X).Distinct().Count());

        // Rendered frames, so the darts in flight move on and leave the field; no new one comes after them.
        nock.Damage(1000, default);
        // Counts a new dart once for each frame in which it is seen, so only zero has a meaning
        // here.
        var loosed = 0;
        for (var t = 0f; t < 20f; t += 0.02f)
        {
            EngineHost.RunFrame(0.02f);
            loosed += Darts().Count(d => !darts.Contains(d));
        }
        Assert.Equal(0, loosed);
        // With none left after 20 s, the first volley has left the field too, so the check above
        // was not hiding darts that stood still.
        Assert.Empty(Darts());
    }
}
