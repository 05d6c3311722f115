/*
 * Checks brick effects in two ways. The first two tests write small YAML files into scratch
 * content and look for the expected errors from Lint. The others load shipped enemies into an
 * EnemyField, strike or destroy bricks, and compare hit points and defence rates with worked
 * figures, so they also depend on the numbers in that content.
 */
using Engine;
using Runeline.Tests.Game.Enemies;

namespace Runeline.Tests.Game.ScriptEffect.BrickEffects;

public sealed class BrickEffectContentTests : ScratchContentTests
{
    public BrickEffectContentTests()
        : base("brickfx-lint-")
    {
        // Makes the component types of this assembly known, so the type names in the YAML below
        // can be resolved.
        ContentTypes.Register(typeof(BrickEffectHandlerBase).Assembly);
    }

    /// <summary>
    /// The hit slot leads to a counter, which leads to damage on the same brick, which can set off
    /// the hit slot again. The {0} is filled with Replace, as string.Format would trip over YAML's
    /// own braces.
    /// </summary>
    const string Thorns = """
        type: SceneObject
        components:
          - type: EventTriggerBrickEffectHandler
            damageTriggerCondition: { direct: {0} }
            triggerOnDamaged: "#count"
          - { type: CounterBrickTriggerEffect, id: count, subEffect: "#back" }
          - { type: TriggerDamageBrickTriggerEffect, id: back }
        """;

    [Fact]
    public void A_hit_slot_that_hits_its_own_brick_with_a_kind_it_answers_is_reported()
    {
        // The two files differ just in whether the slot answers direct damage; without that the
        // chain ends after one round.
        Write("effects/thorns", Thorns.Replace("{0}", "true"));
        Write("effects/dull-thorns", Thorns.Replace("{0}", "false"));

        var errors = Lint();
        Assert.Contains(errors, e => e.StartsWith("effects/thorns.yaml") && e.Contains("without end"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/dull-thorns"));
    }

    /// <summary>
    /// The keyless effects/overload serves three cases: the storm's overloadEffect, the enemy's
    /// default effect and the dodger's disableByEffect.
    /// </summary>
    [Fact]
    public void Frost_lightning_and_ready_effects_without_the_keys_and_lifetimes_they_need_are_reported()
    {
        Write("effects/frost", "type: SceneObject\ncomponents:\n  - { type: FreezeGlobalEffect, faction: Enemy }\n");
        Write("effects/overload", "type: SceneObject\ncomponents:\n  - { type: GlobalEffect, faction: Enemy }\n");
        Write(
            "effects/storm",
            "type: SceneObject\ncomponents:\n  - { type: LightningGlobalEffect, faction: Enemy, uniqueString: storm, overloadEffect: effects/overload }\n"
        );
        Write("enemies/brief", "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, defaultGlobalEffect: [effects/overload] }\n");

        // One file holds three faults, a single dodge position, a keyless disabling effect and a
        // switch without powers, and all must be reported together.
        Write(
            "bricks/dodger",
            "type: SceneObject\ncomponents:\n  - { type: LightningDodgeBrickPower, doggePos: [[0, 0]], disableByEffect: effects/overload }\n  - { type: SwitchBrickPower }\n"
        );

        var errors = Lint();
        Assert.Contains(errors, e => e.StartsWith("bricks/dodger.yaml") && e.Contains("at least two"));
        Assert.Contains(errors, e => e.StartsWith("bricks/dodger.yaml") && e.Contains("never stops the dodge"));
        Assert.Contains(errors, e => e.StartsWith("bricks/dodger.yaml") && e.Contains("at least one power"));
        Assert.Contains(errors, e => e.StartsWith("effects/frost.yaml") && e.Contains("uniqueString"));
        Assert.Contains(errors, e => e.StartsWith("effects/storm.yaml") && e.Contains("overloadEffect needs a uniqueString"));
        Assert.Contains(errors, e => e.StartsWith("enemies/brief.yaml") && e.Contains("defaultGlobalEffect 0"));
    }

    [Fact]
    public void The_astrolabe_s_panes_shrug_off_hits_until_its_cores_fall()
    {
        using var f = new EnemyField();
        var enemy = f.Shipped("enemies/great-astrolabe");
        var pane = enemy.bricks.First(b => !b.IsCore);

        Assert.Equal(0.7f, pane.TotalDefenceRate, 4);
        // Destroying one core lifts the panes' rate from 0.7 to 0.85. Steps must run before the
        // change shows.
        enemy.coreBricks[0].DirectDestroy(true);
        EnemyField.Step();
        EnemyField.Step();
        Assert.Equal(0.85f, pane.TotalDefenceRate, 4);
    }

    [Fact]
    public void The_hourglass_neck_soaks_up_half_of_each_hit_while_its_sand_lasts()
    {
        using var f = new EnemyField();
        var enemy = f.Shipped("enemies/hourglass");
        var neck = enemy.coreBricks[0];
        var pane = enemy.bricks.First(b => !b.IsCore);

        Assert.Equal(0f, pane.TotalAbsorb);
        var before = neck.TempHp;
        neck.Damage(40, default);
        Assert.Equal(20f, before - neck.TempHp, 3);
        neck.Damage(400, default);
        neck.Damage(40, default);
        // The soak has 120 to give. The first hit of 40 uses 20, the hit of 400 is eased by the
        // 100 left and not by half, and the last 40 lands in full: 360 lost in all.
        Assert.Equal(20f + 400f - 100f + 40f, before - neck.TempHp, 1);
    }

    [Fact]
    public void A_watcher_s_eye_blinks_shut_when_struck()
    {
        using var f = new EnemyField();
        var enemy = f.Shipped("enemies/twin-eyes");
        var eye = enemy.coreBricks[0];

        var before = eye.TempHp;
        eye.Damage(20, default);
        eye.Damage(20, default);
        // The first hit of 20 lands in full and the second at a quarter, 5, because the eye has
        // shut in between.
        Assert.Equal(25f, before - eye.TempHp, 3);
        Assert.Equal(1f, enemy.bricks.First(b => !b.IsCore).TotalDefenceRate);
    }

    [Fact]
    public void The_moth_s_heart_flares_and_then_mends_its_wings()
    {
        using var f = new EnemyField(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
        var enemy = f.Shipped("enemies/lantern-moth");
        var wing = enemy.bricks.First(b => !b.IsCore && b.MaxHp < 100);
        Assert.Contains(enemy.coreBricks[0], enemy.specialBricks);
        wing.Damage(wing.MaxHp * 0.5f, default);
        EnemyField.Step();
        // Read after a step, so the wing's own damage is settled and the next change can be taken
        // for the mending.
        var hurt = wing.CurrentHp;

        // Stops at the first change, so exactly one mend of 16 percent of the maximum is measured;
        // the limit of 300 steps, 15 seconds, keeps a heart that does not mend from hanging the
        // test.
        for (var i = 0; i < 300 && wing.CurrentHp == hurt; i++)
            EnemyField.Step(0.05f);
        Assert.Equal(hurt + wing.MaxHp * 0.16f, wing.CurrentHp, 2);
    }
}
