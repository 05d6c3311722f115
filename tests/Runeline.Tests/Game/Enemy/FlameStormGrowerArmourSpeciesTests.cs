using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The many-cored flame, the lightning, the grower and the armoured species each do in a seeded battle what their kind promises.</summary>
public class FlameStormGrowerArmourSpeciesTests
{
    // The main scene's field, so that shots fly where the player stands before they leave it.
    static EnemyField Field() =>
        new(g =>
        {
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f };
            EnemyField.MainSceneArea(g);
        });

    /// <summary>The shipped enemy in play and ready, with game time passing.</summary>
    static IndividualEnemy Shipped(EnemyField f, string address, int seed = 7)
    {
        EngineRandom.Seed(seed);
        return f.Shipped(address, magicPointBase: 100);
    }

    static void Burst(CoreReflectionBrick core)
    {
        // The core falls a moment after its hit points run out; outside the battle's own state that
        // moment runs on the frame clock.
        for (var i = 0; i < 150 && !core.HasCompleteDestroy; i++)
        {
            if (core.IsAlive)
                core.Damage(2000, new DamageProperty(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0)));
            EnemyField.Frames(0.02f);
        }
        Assert.True(
            core.HasCompleteDestroy,
            $"{core.SceneObject.Name} {core.CurrentHp} {core.TempHp} {core.BrickPowers.Count} {core.OwnerEnemy} {core.SceneObject.ActiveInHierarchy}"
        );
    }

    /// <summary>Steps until the enemy shoots, then counts the shots it looses within the next 1.5 s.</summary>
    static int NextVolley(GameManager game, float within = 12f)
    {
        var old = new HashSet<ReflectionBall>(game.ballManager.AllBalls);
        var seen = new HashSet<ReflectionBall>();
        var end = float.PositiveInfinity;
        for (var t = 0f; t < within && t < end; t += 0.02f)
        {
            EnemyField.Step();
            foreach (var ball in game.ballManager.AllBalls)
                if (ball.Faction == ReflectionFaction.Enemy && !old.Contains(ball) && seen.Add(ball) && float.IsInfinity(end))
                    end = t + 1.5f;
        }
        return seen.Count;
    }

    [Fact]
    public void A_burst_magma_bubble_is_rekindled_by_the_others_and_the_hearts_spit_one_ember_for_each_bubble_burning()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/magma-bubbles");
        var cores = enemy.coreBricks;
        Assert.Equal(3, cores.Count);

        // Each heart spits one ember for each bubble still burning.
        Assert.Equal(9, NextVolley(f.game));

        var fallen = cores[1];
        Burst(fallen);
        var hp = enemy.CurrentHp;
        var rose = false;
        for (var t = 0f; t < 10f && !rose; t += 0.02f)
        {
            EnemyField.Step();
            rose = fallen.IsFrameAlive;
        }
        Assert.True(rose, "no heart rekindled the burst bubble");
        Assert.Equal(hp + fallen.MaxHp, enemy.CurrentHp, 1);
        Assert.All(fallen.SubBricks, b => Assert.True(b.IsFrameAlive));

        Burst(cores[0]);
        Burst(cores[2]);
        Assert.Equal(1, cores.Count(c => c.IsAlive));
        Assert.Equal(1, NextVolley(f.game));
    }

    [Fact]
    public void Each_magma_heart_charges_a_tenth_faster_for_every_bubble_still_burning()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/magma-bubbles");
        var cores = enemy.coreBricks;
        var spit = Assert.IsType<TriggerBrickPower>(cores[1].BrickPowers[0]);
        float Gain()
        {
            var before = spit.TriggerTimer;
            for (var i = 0; i < 50; i++)
            {
                // No heart may rekindle a burst bubble while the charge is measured.
                foreach (var core in cores)
                    ((TriggerBrickPower)core.BrickPowers[1]).TriggerTimer = 0f;
                EnemyField.Step();
            }
            Assert.False(spit.TriggerMode);
            return spit.TriggerTimer - before;
        }

        var allBurning = Gain();
        Burst(cores[0]);
        Burst(cores[2]);
        var alone = Gain();
        // Three bubbles burning add three tenths of a second of charge a second; one alone, one tenth.
        Assert.Equal(0.2f * spit.ChargeRate, allBurning - alone, 2);
    }

    [Fact]
    public void A_broken_mana_core_sends_flames_that_rekindle_every_burst_magma_bubble_at_half_heat()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/magma-bubbles");
        var cores = enemy.coreBricks;
        Burst(cores[0]);
        Burst(cores[2]);
        var hp = enemy.CurrentHp;

        var answer = enemy.OnManaCoreBreakEvent;
        Assert.NotNull(answer);
        answer!.OnStart();
        Assert.False(answer.IsComplete());
        for (var i = 0; i < 200 && !answer.IsComplete(); i++)
            answer.OnPassTime(0.02f);
        answer.OnEnd();

        Assert.True(answer.IsComplete());
        Assert.True(cores[0].IsAlive && cores[2].IsAlive);
        Assert.Equal(hp + 0.5f * (cores[0].MaxHp + cores[2].MaxHp), enemy.CurrentHp, 1);
    }

    static DamageProperty Blow() => new(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0)) { damageType = DamageTriggerType.Direct };

    static System.Numerics.Vector2 At(Enemy enemy) => new(enemy.Transform.Position.X, enemy.Transform.Position.Y);

    static void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            EnemyField.Step();
    }

    [Fact]
    public void The_firefly_swarm_darts_from_a_touch_gathering_charge_and_sparks_until_a_fourth_charge_overloads_it()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/firefly-swarm");
        var queen = enemy.coreBricks.First(c => c.SceneObject.Name.StartsWith("Firefly Queen", StringComparison.Ordinal));
        var pane = queen.SubBricks[0];
        var dart = queen.BrickPowers.OfType<LightningDodgeBrickPower>().Single();
        var overload = dart.disableByEffect!;
        var effects = f.game.GlobalEffectManager;
        var places = new HashSet<System.Numerics.Vector2>();

        for (var charge = 1; charge <= 3; charge++)
        {
            var before = pane.TempHp;
            var from = At(enemy);
            pane.Damage(20, Blow());
            // The blow that starts a dart finds the swarm already moving and deals nothing.
            Assert.True(enemy.IsMoving);
            Assert.Equal(before, pane.TempHp);
            Wait(0.4f);
            Assert.False(enemy.IsMoving);
            Assert.NotEqual(from, At(enemy));
            places.Add(At(enemy));
            Assert.Equal(charge, LightningGlobalEffect.chargeStack);
            Assert.Equal(charge, queen.AdditionalTriggerTimes);

            // Until the dart is ready again, blows land where the swarm stands.
            before = pane.TempHp;
            pane.Damage(5, Blow());
            Assert.False(enemy.IsMoving);
            Assert.Equal(before - 5, pane.TempHp, 3);
            Wait(2.2f);
        }
        Assert.All(places, p => Assert.Contains(p, dart.doggePos));

        // The fourth charge overloads it: the charge is spent, it cannot dart, and blows land at half again their weight.
        pane.Damage(20, Blow());
        Wait(0.4f);
        Assert.Equal(0, LightningGlobalEffect.chargeStack);
        Assert.True(effects.CheckUnique(overload));
        Assert.False(dart.CanDodge);
        var hp = pane.TempHp;
        pane.Damage(4, Blow());
        Assert.False(enemy.IsMoving);
        Assert.Equal(hp - 6, pane.TempHp, 3);

        Wait(5f);
        Assert.False(effects.CheckUnique(overload));
        Assert.True(dart.CanDodge);
    }

    [Fact]
    public void The_geode_clusters_armour_starts_bare_in_every_battle_thickens_as_each_crystal_shatters_and_cracks_with_each_plate()
    {
        using var f = Field();
        // What an earlier cluster left behind; this one sets its armour afresh when it is ready.
        GlobalDefenceBrickEffectHandler.sGlobalDefenceRate = 0.4f;
        var enemy = Shipped(f, "enemies/geode-cluster");
        // In battle, where a falling crystal quiets its own plates first.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var cores = enemy.coreBricks;
        var last = cores[2].SubBricks.First(b => b.BrickPowers.Count == 0);
        Assert.Equal(1f, last.TotalDefenceRate, 4);
        // Each crystal looses a pair of shards.
        Assert.Equal(6, NextVolley(f.game));

        Fall(cores[0]);
        Assert.Equal(0.85f, last.TotalDefenceRate, 4);
        Fall(cores[1]);
        Assert.Equal(0.7f, last.TotalDefenceRate, 4);
        var before = last.TempHp;
        last.Damage(10, Blow());
        Assert.Equal(before - 7f, last.TempHp, 3);
        Assert.Equal(2, NextVolley(f.game));

        // Each plate broken cracks the armour a twentieth and counts towards the broken guard.
        var plates = cores[2].SubBricks.Where(b => b.BrickPowers.Count > 0).ToList();
        Assert.Equal(3, plates.Count);
        for (var i = 0; i < plates.Count; i++)
        {
            plates[i].DirectDestroy(true);
            EnemyField.Step();
            Assert.Equal(0.7f + 0.05f * (i + 1), last.TotalDefenceRate, 4);
        }
        Assert.Equal(3f, f.game.achievementManager.achievementTempDict["ach_breakdef_name"]);
    }

    [Fact]
    public void The_geode_crowns_standing_hearts_quicken_for_every_crystal_lost_and_spray_four_shards_at_a_steady_rate()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/geode-cluster-grown");
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var cores = enemy.coreBricks;
        var chime = (TriggerBrickPower)cores[2].BrickPowers.First(p => p is TriggerBrickPower);
        Assert.Equal(1f, chime.AccelerateRate, 4);

        Fall(cores[0]);
        Assert.Equal(1.3f, chime.AccelerateRate, 4);
        Assert.Equal(1.3f, ((TriggerBrickPower)cores[1].BrickPowers.First(p => p is TriggerBrickPower)).AccelerateRate, 4);
        Fall(cores[1]);
        Assert.Equal(1.69f, chime.AccelerateRate, 4);

        // The last heart alone: a pair of shards, or now and then four, never two sprays running, about
        // one volley in three. Quickened twice, it looses each volley well inside nine seconds.
        var volleys = new List<int>();
        for (var i = 0; i < 12; i++)
            volleys.Add(NextVolley(f.game, within: 7f));
        Assert.All(volleys, n => Assert.True(n == 2 || n == 4, $"a volley of {n}"));
        var sprays = volleys.Count(n => n == 4);
        Assert.InRange(sprays, 3, 6);
        for (var i = 1; i < volleys.Count; i++)
            Assert.False(volleys[i] == 4 && volleys[i - 1] == 4, "two sprays running");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mycelium_thrones_hearts_send_sap_to_the_other_hurt_hearts_and_never_to_themselves(bool othersStand)
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/mycelium-crown-grown");
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var cores = enemy.coreBricks;
        Assert.Equal(3, cores.Count);
        if (!othersStand)
        {
            Fall(cores[1]);
            Fall(cores[2]);
        }
        var hurt = cores[0];
        // A wound of a little more than five twentieths, so the drops fill it within the watch.
        hurt.Damage(hurt.MaxHp * 0.28f, Blow());
        EnemyField.Step();
        var low = hurt.CurrentHp;

        // Sixty-two seconds hold three swells of each of the other two hearts, half of which send sap:
        // each drop mends a twentieth of the heart's strength.
        var drops = 0;
        var last = low;
        for (var t = 0f; t < 62f; t += 0.05f)
        {
            EnemyField.Step(0.05f);
            if (hurt.CurrentHp == last)
                continue;
            // The two other hearts swell on one beat, so their drops can land in the same step.
            // A drop that fills the heart is cut short at its full strength.
            var gained = (hurt.CurrentHp - last) / (hurt.MaxHp * 0.05f);
            if (hurt.CurrentHp < hurt.MaxHp)
            {
                Assert.Equal(MathF.Round(gained), gained, 2);
                Assert.True(gained >= 1f, $"a drop mended only {gained:0.##} of a twentieth");
            }
            last = hurt.CurrentHp;
            drops += Math.Max(1, (int)MathF.Round(gained));
        }
        if (othersStand)
            Assert.InRange(drops, 2, 6);
        else
            Assert.Equal(0, drops);
    }

    [Theory]
    [InlineData("enemies/ember-bellows", 0f)]
    [InlineData("enemies/ember-bellows-grown", 3f)]
    public void Four_quick_blows_on_the_great_bellows_roar_three_seconds_into_the_fire_and_put_its_sparks_out(string address, float roar)
    {
        using var f = Field();
        var enemy = Shipped(f, address);
        var bellows = enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Bellows", StringComparison.Ordinal));
        var fan = (TriggerBrickPower)bellows.BrickPowers[0];

        // Blows of 1 from an empty fire, with no sparks left glowing: the time between them fans a second
        // a second and each blow a tenth, and four inside three seconds roar once more.
        float Fanned(int blows, float apart)
        {
            for (var t = 0f; t < 3.2f || fan.TriggerMode; t += 0.05f)
                EnemyField.Step(0.05f);
            fan.TriggerTimer = 0f;
            for (var i = 0; i < blows; i++)
            {
                bellows.Damage(1, Blow());
                for (var t = 0f; t < apart - 0.001f; t += 0.02f)
                    EnemyField.Step();
            }
            Assert.False(fan.TriggerMode);
            return fan.TriggerTimer - blows * (apart + 0.1f);
        }
        Assert.Equal(0f, Fanned(4, 1.1f), 2);
        Assert.Equal(roar, Fanned(4, 0.02f), 2);
        // The roar puts the sparks out: three blows more gather only three sparks.
        Assert.Equal(roar, Fanned(7, 0.02f), 2);
    }

    [Theory]
    [InlineData("enemies/magma-bubbles", 0f)]
    [InlineData("enemies/magma-bubbles-grown", 0.1f)]
    public void A_seething_bubble_that_bursts_scalds_the_others_by_a_tenth_of_their_heat(string address, float scald)
    {
        using var f = Field();
        var enemy = Shipped(f, address);
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var cores = enemy.coreBricks;
        cores[1].Damage(50, Blow());
        EnemyField.Step();
        var before = cores.Select(c => c.CurrentHp).ToList();

        // The scald lands like any blow, through the skins the burst has just softened.
        Fall(cores[0]);
        EnemyField.Step();
        for (var i = 1; i < cores.Count; i++)
            Assert.Equal(before[i] * (1f - scald * cores[i].TotalDefenceRate), cores[i].CurrentHp, 1);
        Assert.Equal(0.8f, cores[1].TotalDefenceRate, 4);
    }

    /// <summary>Breaks a core in battle and waits for its fall.</summary>
    static void Fall(CoreReflectionBrick core)
    {
        core.Damage(5000, Blow());
        for (var i = 0; i < 100 && !core.CoreDestroyed; i++)
            EnemyField.Step();
        Assert.True(core.CoreDestroyed);
    }

    [Fact]
    public void The_hollow_logs_heart_mends_its_cores_calls_back_a_fallen_nut_and_hardens_the_log_while_both_nuts_stand()
    {
        using var f = Field();
        var enemy = Shipped(f, "enemies/hollow-log");
        var nuts = enemy.coreBricks.Where(c => c.SceneObject.Name.StartsWith("Nut", StringComparison.Ordinal)).ToList();
        var heart = enemy.coreBricks.Single(c => c.SceneObject.Name.StartsWith("Log Heart", StringComparison.Ordinal));
        Assert.Equal(2, nuts.Count);
        Assert.All(nuts, n => Assert.NotEmpty(n.SubBricks));
        var bark = heart.SubBricks.First(b => b.SceneObject.Name.StartsWith("Bark", StringComparison.Ordinal));

        // With both nuts on the log, a growth mends the wounded heart by a tenth of its loss and brings up the sap.
        heart.Damage(200, Blow());
        Wait(0.1f);
        var wounded = heart.CurrentHp;
        for (var i = 0; i < 600 && bark.TotalDefenceRate == 1f; i++)
            EnemyField.Step();
        Assert.Equal(0.7f, bark.TotalDefenceRate, 4);
        Assert.Equal(wounded + (heart.MaxHp - wounded) * 0.1f, heart.CurrentHp, 1);

        // A nut knocked off grows back with its husk, and the log regains its hit points.
        var fallen = nuts[1];
        Burst(fallen);
        var hp = enemy.CurrentHp;
        var heartHp = heart.CurrentHp;
        for (var i = 0; i < 600 && !fallen.IsFrameAlive; i++)
            EnemyField.Step();
        Assert.True(fallen.IsFrameAlive, "the heart never called the nut back");
        Assert.All(fallen.SubBricks, b => Assert.True(b.IsFrameAlive));
        // The same growth mends the heart as well.
        Assert.Equal(hp + fallen.MaxHp + (heart.CurrentHp - heartHp), enemy.CurrentHp, 1);

        // Broken, the heart grows nothing more.
        Burst(heart);
        Burst(nuts[0]);
        Wait(16f);
        Assert.False(nuts[0].IsFrameAlive);
    }
}
