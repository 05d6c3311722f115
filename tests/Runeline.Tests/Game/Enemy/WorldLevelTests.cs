/*
 * Covers how a world level becomes five modifiers and what these do to enemies, budgets, counters
 * and the text shown to the player. The first tests use a bare EnemyManager with small tables; the
 * route tests use RouteFixture, where an environment is entered and enemies are created and
 * defeated. A setting for the next game and a copy for the running one exist side by side, and
 * several tests depend on that split. The last test replaces the language table and resets the
 * shared game state around itself.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Enemies;

public class WorldLevelTests
{
    /// <summary>
    /// Levels are dealt out one at a time in the order of the parameters, starting over after the
    /// fifth. Level 7 gives one to all five and a second to the first two: 2, 2, 1, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0, 0, 0)]
    [InlineData(4, 1, 1, 1, 1, 0)]
    [InlineData(5, 1, 1, 1, 1, 1)]
    [InlineData(7, 2, 2, 1, 1, 1)]
    [InlineData(99, 4, 4, 4, 4, 4)] // above the highest level: split as the highest
    public void Each_world_level_raises_one_modifier_in_turn(int level, int survivor, int attack, int unyield, int timeflow, int special)
    {
        var enemies = new EnemyManager { maxWorldLevel = 20 };
        var data = enemies.GetWorldLevelDataByLevel(level);
        Assert.Equal(
            (survivor, attack, unyield, timeflow, special),
            (data.survivorLevel, data.attackSpeedLevel, data.unyieldingLevel, data.timeflowLevel, data.specialPowerLevel)
        );
        // The five parts add up to the level again, after the cap: 99 becomes 20, or four each.
        Assert.Equal(Math.Min(level, 20), data.GetWorldLevel());
    }

    /// <summary>
    /// An index outside a table takes the nearest end: 3 reads the last survivor entry and -1 the
    /// first. Health, attack speed and time scale add the entry to one, while unyielding and
    /// special power return it as it stands.
    /// </summary>
    [Fact]
    public void Modifier_tables_clamp_their_level_and_show_signed_values()
    {
        var enemies = new EnemyManager
        {
            survivorValueByLevel = { 0f, 0.2f, 0.5f },
            attackSpeedValueByLevel = { 0f, 0.1f },
            unyieldingValueByLevel = { 1f, 0.5f },
            timeflowValueByLevel = { 0f, 0.25f },
            specialPowerValueByLevel = { 0, 1 },
        };
        Assert.Equal(1.5f, enemies.GetWorldLevelMaxHealth(3));
        Assert.Equal(1f, enemies.GetWorldLevelMaxHealth(-1));
        Assert.Equal(1.1f, enemies.GetWorldLevelAttackSpeedValue(9));
        Assert.Equal(0.5f, enemies.GetWorldLevelUnyieldedValue(1));
        Assert.Equal(1.25f, enemies.GetWorldLevelTimeScale(1));
        Assert.Equal(1, enemies.GetWorldLevelSpecialPower(5));
        // The highest level is the last index, one less than the three entries.
        Assert.Equal(2, enemies.MaxSurvivorWorldLevel);
        Assert.Equal("+50%", enemies.GetWorldLevelMaxHealthDisplay(2));
        // Unyielding is stored as what remains, so its display shows the reduction: 1 - 0.5 reads
        // as +50%.
        Assert.Equal("+50%", enemies.GetWorldLevelUnyieldedDisplay(1));
        Assert.Equal("+1", enemies.GetWorldLevelSpecialPowerDisplay(1));

        // The bonus is a power of this factor: level 0 gives 1, level 2 gives 1.1 × 1.1 = 1.21.
        enemies.magicPointBonusPreLevel = 1.1f;
        Assert.Equal(1f, enemies.GetMagicPointBonus(0));
        Assert.Equal(1.1f * 1.1f, enemies.GetMagicPointBonus(2));
    }

    /// <summary>
    /// Follows two sets of levels: the setting, which the player edits and the slot stores, and the
    /// running set, which OnNewGame copies from it.
    /// </summary>
    [Fact]
    public void The_running_modifiers_are_copied_at_a_new_game_and_the_setting_follows_the_slot()
    {
        using var f = new RouteFixture();
        f.enemies.maxWorldLevel = 10;
        SaveSystem.Instance.CurrentWorldLevel = 3;
        f.enemies.UpdateWorldDataByLevel();
        // Levels derived from the slot's single number do not count as custom; setting the five
        // parts by hand below does.
        Assert.False(SaveSystem.Instance.CustomWorldLevel);
        f.enemies.OnNewGame();
        Assert.Equal(3, f.enemies.CurrentGameWorldLevel);

        f.enemies.SetWorldLevelData(new WorldLevelData(0, 0, 0, 0, 2));
        Assert.True(SaveSystem.Instance.CustomWorldLevel);
        // The new setting sums to 2 while the running game stays at 3, which shows that editing
        // the setting does not reach a game under way.
        Assert.Equal(3, f.enemies.CurrentGameWorldLevel);
        f.enemies.SaveWorldData();
        // The tutorial clears the setting in memory only. It was saved just before, so loading
        // brings the special power level of 2 back.
        f.enemies.OnTutorialStart();
        Assert.Equal(0, f.enemies.CurrentSettingWorldLevelData.GetWorldLevel());
        f.enemies.LoadWorldDataFromSave();
        Assert.Equal(2, f.enemies.CurrentSettingWorldLevelData.specialPowerLevel);
    }

    /// <summary>
    /// Sets moon, danger and survivor level before the enemy is created, since its hit point scale
    /// and budget are fixed at that moment.
    /// </summary>
    [Fact]
    public void An_enemy_gets_hit_points_from_the_moon_and_survivor_level_and_a_budget_from_moon_danger_and_level()
    {
        using var f = new RouteFixture();
        f.enemies.survivorValueByLevel.AddRange(new[] { 0f, 0.5f });
        f.enemies.currentGameWorldLevelData.survivorLevel = 1;
        f.enemies.magicPointBonusPreLevel = 1.1f;
        f.enemies.magicPointMultiPreDanger = 0.333f;
        f.travel[2].danger = 2;
        f.enemies.SetMoonPhase(2);
        f.enemies.SwitchToEnvi(f.travel[2]);
        RouteFixture.Frames(8);

        f.enemies.CreateNewEnemy();
        var enemy = Assert.IsType<DummyEnemy>(f.enemies.CurrentEnemy);
        // The moon phase contributes 2 and the survivor level 1 + 0.5.
        Assert.Equal(2f * 1.5f, enemy.HpScale);
        // (0.333 × 2 + 1) × 30 × 1.1 = 54.98: truncated.
        Assert.Equal(54, enemy.magicPoints);
        Assert.False(f.enemies.IsCurrentEnemyDefeat);

        f.enemies.currentGameWorldLevelData.survivorLevel = 0;
        f.travel[2].danger = 0;
        // With danger and level both at zero, only the base of 30 is left.
        Assert.Equal(30, f.enemies.MagicPointBase(0));
    }

    /// <summary>
    /// Records the first fight's template, budget and queue length, then creates an enemy again
    /// after ContinueChallenge and compares all three.
    /// </summary>
    [Fact]
    public void Trying_again_fights_the_same_template_for_the_same_budget_without_taking_the_next_enemy()
    {
        using var f = new RouteFixture();
        f.enemies.SwitchToEnvi(f.travel[0]);
        RouteFixture.Frames(8);
        f.enemies.CreateNewEnemy();
        var first = f.enemies.currentSelectEnemy;
        var budget = f.enemies.currentMagicPointBase;
        f.enemies.ClearCurrentEnemy();
        var waiting = f.enemies.enemyPredestine!.enemyList.Count;

        f.enemies.ContinueChallenge();
        // A different moon would change a freshly worked out budget, so an equal one shows that
        // the first was reused.
        f.enemies.SetMoonPhase(3);
        f.enemies.CreateNewEnemy();
        Assert.Same(first, f.enemies.currentSelectEnemy);
        Assert.Equal(budget, ((DummyEnemy)f.enemies.CurrentEnemy!).magicPoints);
        Assert.Equal(waiting, f.enemies.enemyPredestine.enemyList.Count);
        // The forced choice is used up by one fight, so the enemy after it comes from the queue
        // again.
        Assert.Null(f.enemies.forceEncounterEnemy);
    }

    /// <summary>
    /// Defeats one enemy and compares three counters: the environment's goes back to zero on moving
    /// on, the run's stays, and the species keeps its own encounters and defeats.
    /// </summary>
    [Fact]
    public void A_defeat_counts_in_the_environment_the_run_and_the_slot_and_only_the_first_resets_on_entry()
    {
        using var f = new RouteFixture();
        var species = new EnemySpecies { nameKey = "enemy_moth" };
        f.WriteEnemy("enemies/moth");
        f.enemies.SwitchToEnvi(f.travel[0]);
        var template = Content.Load<Enemy>("enemies/moth");
        // The species is attached before the template is assigned, so the encounter and the defeat
        // are both credited to it.
        template.sourceSpecies = species;
        f.enemies.AssignNextEnemy(template, 0);
        f.enemies.CreateNewEnemy();
        f.enemies.OnCurrentEnemyDefeated();
        Assert.True(f.enemies.IsCurrentEnemyDefeat);
        Assert.Equal((1, 1), (f.enemies.EnviEnemyCounter, f.enemies.TotalEnemyCounter));
        Assert.Equal((1, 1), (species.EncounterTimes, species.DefeatTimes));
        f.enemies.SwitchToEnvi(f.travel[1]);
        Assert.Equal((0, 1), (f.enemies.EnviEnemyCounter, f.enemies.TotalEnemyCounter));
    }

    /// <summary>
    /// The first two rows meet every condition, at moon phases 4 and 5. Each of the others breaks
    /// exactly one: phase 3, no boss, or a main rune that is not basic on the left or on the right.
    /// </summary>
    [Theory]
    [InlineData(4, true, true, true, true)]
    [InlineData(5, true, true, true, true)]
    [InlineData(3, true, true, true, false)]
    [InlineData(4, false, true, true, false)]
    [InlineData(4, true, false, true, false)]
    [InlineData(4, true, true, false, false)]
    public void A_boss_beaten_at_full_moon_with_basic_main_runes_in_both_spells_is_truly_great(
        int moon,
        bool boss,
        bool leftBasic,
        bool rightBasic,
        bool reported
    )
    {
        using var f = new RouteFixture();
        // The target of a billion lies far beyond a single report, so the value read at the end is
        // simply what was reported.
        var great = new AchievementSO
        {
            nameKey = "ach_truegreat_name",
            requestType = AchievementRequestType.Total,
            requestValue = 1e9f,
            valueType = ValueType.Floating,
        };
        // Registered under its own name key, by which the manager finds it when a defeat is
        // reported.
        f.game.AchievementManager.achievementRequestDict[great.nameKey] = great;
        var upgrades = f.game.UpgradeManager;
        upgrades.LeftSpellArtifact.main = new ArtifactSO { type = ArtifactType.Main, isBasic = leftBasic };
        upgrades.RightSpellArtifact.main = new ArtifactSO { type = ArtifactType.Main, isBasic = rightBasic };
        f.WriteEnemy("enemies/warden");
        var template = Content.Load<Enemy>("enemies/warden");
        template.sourceSpecies = new EnemySpecies { nameKey = "enemy_warden", isBoos = boss };
        f.enemies.SetMoonPhase(moon);
        f.enemies.AssignNextEnemy(template, moon);
        f.enemies.CreateNewEnemy();

        f.enemies.OnCurrentEnemyDefeated();
        // An achievement that was never reported has no value, which is read here as zero.
        Assert.Equal(reported ? 1f : 0f, great.HasValue ? great.AchievementValue : 0f);
    }

    // Each line as label and value, in order; a help link's markup around a label does not count.
    [Theory]
    [InlineData(0, 1, "Nothing")]
    [InlineData(0, 0, "Open")]
    [InlineData(2, 3, "Bonus +21%|Endurance +20%|Haste +10%")]
    [InlineData(2, 2, "Open|Bonus +21%|Endurance +20%|Haste +10%")]
    [InlineData(5, 9, "Bonus +61%|Endurance +20%|Haste +10%|Unyielding +50%|Time flow +25%|Empowerment +1")]
    public void The_world_level_reads_as_access_then_bonus_then_each_raised_modifier(int level, int access, string expected)
    {
        // The language set up below is shared state, so it is cleared before the test and again in
        // the finally block, even when an assertion fails.
        TestGame.Reset();
        try
        {
            var table = new LanguageTable();
            var obj = new SceneObject("Text");
            var language = TableLanguage.Add(obj, table);
            table.AddPair("mod_world_level", "$A $VX%");
            table.AddPair("worldlevel_access", "Open");
            table.AddPair("worldlevel_nothing", "Nothing");
            table.AddPair("worldlevel_bonus", "Bonus");
            table.AddPair("help_worldlevel_survivor", "Endurance");
            table.AddPair("help_worldlevel_charge", "Haste");
            table.AddPair("help_worldlevel_unyield", "Unyielding");
            table.AddPair("help_worldlevel_timescale", "Time flow");
            table.AddPair("help_worldlevel_special", "Empowerment");
            // The table is filled first, then the object is spawned and the language woken, so the
            // texts are ready when the description is asked for.
            obj.Spawn();
            language.OnManagerAwake();
            var enemies = new EnemyManager
            {
                maxWorldLevel = 25,
                accessFinalRegionRequestLevel = access,
                magicPointBonusPreLevel = 1.1f,
                survivorValueByLevel = { 0f, 0.2f },
                attackSpeedValueByLevel = { 0f, 0.1f },
                unyieldingValueByLevel = { 1f, 0.5f },
                timeflowValueByLevel = { 0f, 0.25f },
                specialPowerValueByLevel = { 0, 1 },
            };
            // Writes the setting directly from the split. The bonus shown is the growth over one:
            // 1.1 × 1.1 gives +21% at level 2, and five factors of 1.1 give about 1.61, or +61%.
            enemies.currentSettingWorldLevelData = enemies.GetWorldLevelDataByLevel(level);

            var lines = enemies.GetSettingWorldLevelDesc().Split('\n');
            var want = expected.Split('|');
            // Comparing the counts first catches surplus lines and keeps the loop's index within
            // both arrays.
            Assert.Equal(want.Length, lines.Length);
            for (var i = 0; i < want.Length; i++)
            {
                // Cuts at the last space because a label may contain one: "Time flow +25%" splits
                // into "Time flow" and "+25%". Without a space the whole text is the label and no
                // value is checked.
                var cut = want[i].LastIndexOf(' ');
                var label = cut < 0 ? want[i] : want[i][..cut];
                Assert.Contains(label, lines[i]);
                // Tags are removed before the ending is compared, because a closing tag after the
                // value would hide it.
                if (cut >= 0)
                    Assert.EndsWith(want[i][(cut + 1)..], System.Text.RegularExpressions.Regex.Replace(lines[i], "<[^>]*>", ""));
            }
        }
        finally
        {
            TestGame.Reset();
        }
    }
}
