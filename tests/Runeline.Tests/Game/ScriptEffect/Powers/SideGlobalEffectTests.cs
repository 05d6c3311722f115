/*
 * Exercises effects that act on a whole side, using a small brick field in place of the shipped
 * scenes. Each test creates the field first, then builds effect templates, starts them with
 * NewEffect and reads the result from the field's manager, bricks or core. Time passes only when a
 * test steps the field or runs a frame.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;
using Runeline.Tools.Values;

namespace Runeline.Tests.Game.ScriptEffect.Powers;

public sealed class SideGlobalEffectTests
{
    /// <summary>
    /// Builds a template on its own scene object. Nothing runs until NewEffect is called on it, and
    /// a test may still change the fields before that, as the brick-wide test does with duration.
    /// </summary>
    static T Effect<T>(ReflectionFaction faction, string unique = "")
        where T : GlobalEffect, new()
    {
        var effect = new SceneObject(typeof(T).Name).AddComponent<T>();
        effect.duration = 10f;
        effect.faction = faction;
        effect.uniqueString = unique;
        return effect;
    }

    [Fact]
    public void Lightning_overloads_the_enemy_past_its_charge_limit_and_then_strikes_its_first_core()
    {
        using var f = new BrickEffectField(coreHp: 1000);
        var overload = Effect<GlobalEffect>(ReflectionFaction.Enemy, "overload");
        var lightning = Effect<LightningGlobalEffect>(ReflectionFaction.Enemy, "lightning");
        lightning.maxStack = 3;
        lightning.overloadEffect = overload;
        lightning.overloadDamageFunc = StatusValueFunction.Parse("50");
        var manager = f.Game.GlobalEffectManager;

        // With maxStack 3, three charges fill the stack to exactly 3, which is still within the
        // limit, so no overload starts.
        for (var i = 0; i < 3; i++)
            lightning.NewEffect(0, 0, 1);
        Assert.Equal(3, LightningGlobalEffect.chargeStack);
        Assert.False(manager.CheckUnique(overload));

        // The fourth charge passes the limit: the stack drops from 3 to 0 and the overload begins.
        lightning.NewEffect(0, 0, 1);
        Assert.Equal(0, LightningGlobalEffect.chargeStack);
        Assert.True(manager.CheckUnique(overload));
        BrickEffectField.Step();
        Assert.False(manager.CheckUnique(lightning));

        // While the enemy is overloaded a new lightning strikes instead of charging: the core
        // loses the 50 from overloadDamageFunc and the stack stays at 0.
        lightning.NewEffect(0, 0, 1);
        Assert.Equal(50f, f.core.MaxHp - f.core.TempHp, 3);
        Assert.Equal(0, LightningGlobalEffect.chargeStack);
    }

    [Fact]
    public void A_weak_clear_halves_the_prophecies_and_a_forced_clear_ends_them()
    {
        using var f = new BrickEffectField();
        var prophecy = Effect<ProphecyGlobalEffect>(ReflectionFaction.Witch, "prophecy");
        var manager = f.Game.GlobalEffectManager;
        prophecy.NewEffect(0, 0, 3);
        prophecy.NewEffect(0, 0, 2);
        Assert.Equal(5, manager.GetProphecy());

        // Halving rounds down, so 5 becomes 2, and two more weak clears take 2 to 1 and then 0.
        // The effect stays listed even at 0; only the forced clear removes it.
        manager.ClearAllEffect(false);
        Assert.Equal(2, manager.GetProphecy());
        manager.ClearAllEffect(false);
        manager.ClearAllEffect(false);
        Assert.Equal(0, manager.GetProphecy());
        Assert.Single(manager.PlayerEffectList);

        manager.ClearAllEffect(true);
        Assert.Empty(manager.PlayerEffectList);
    }

    [Fact]
    public void A_brick_wide_effect_lends_its_handlers_only_to_the_bricks_it_names_while_it_runs()
    {
        using var f = new BrickEffectField(bricks: 2);
        f.bricks[1].globalCheckString = "shell";
        var armour = Effect<BrickEffectGlobalEffect>(ReflectionFaction.Enemy);
        armour.duration = 1f;
        armour.allBrickEffects.Add(BrickEffectField.Template<NormalDefenceBrickEffectHandler>(h => h.defenceRate = 0.5f));
        var filter = armour.SceneObject.AddComponent<CheckStringBrickGlobalEffectCondition>();
        filter.targetStrings.Add("shell");
        armour.brickEffectCondition = filter;
        // NewEffect returns the running effect, and it is this one, not the template, that holds
        // the handler given to a brick.
        var copy = (BrickEffectGlobalEffect)armour.NewEffect(0, 0, 1);
        BrickEffectField.Step();

        // Only brick 1 carries the "shell" string, so its rate falls to 0.5 while brick 0 keeps 1,
        // and just one handler exists.
        Assert.Equal(0.5f, f.bricks[1].TotalDefenceRate);
        Assert.Equal(1f, f.bricks[0].TotalDefenceRate);
        var handler = Assert.Single(copy.AllBrickEffects);
        Assert.True(handler.IsActive);

        // These steps outlast the one-second duration, after which the handler must be gone as
        // well as its influence on the brick.
        BrickEffectField.Steps(60);
        EngineHost.RunFrame(0.02f);
        Assert.Equal(1f, f.bricks[1].TotalDefenceRate);
        Assert.False(handler.Exists());
    }
}
