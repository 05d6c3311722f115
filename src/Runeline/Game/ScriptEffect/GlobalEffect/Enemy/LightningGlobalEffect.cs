using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Lightning gathering on the enemy: charges add up until they pass <see cref="maxStack"/>, which overloads
/// the enemy (its powers cleared and interrupted). Lightning that arrives during the overload strikes its
/// first core instead.
/// </summary>
public sealed class LightningGlobalEffect : BrickEffectGlobalEffect, IContentChecked
{
    public const string ELEBREAK_ACHIEVEMENT_KEY = "ach_elebreak_name";

    /// <summary>Charges the enemy holds without overloading.</summary>
    public int maxStack;

    /// <summary>Started at the first core on an overload; while it runs, lightning strikes.</summary>
    public GlobalEffect? overloadEffect;

    /// <summary>Damage of a strike, evaluated as a constant.</summary>
    public StatusValueFunction? overloadDamageFunc;
    public Color overloadDamageColor = new(1, 1, 1, 1);

    /// <summary>The gathered charge; shared by every copy and outliving battles.</summary>
    public static int chargeStack;

    static GlobalEffectManager? Manager => GameManager.Instance?.GlobalEffectManager;

    bool Overloaded => overloadEffect != null && Manager != null && Manager.CheckUnique(overloadEffect);

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        if (!Overloaded)
        {
            chargeStack = stack;
            OverloadCheck();
        }
        else
            Strike();
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        if (!Overloaded)
        {
            chargeStack += stack;
            OverloadCheck();
        }
        else
            Strike();
    }

    public void OverloadCheck()
    {
        if (chargeStack <= maxStack)
            return;
        chargeStack = 0;
        currentDuration = 0f;
        var enemy = GameManager.Instance?.EnemyManager.CurrentEnemy;
        enemy?.ClearPowerAndInterrupt();
        var core = FirstCore(enemy);
        var at = core?.Center ?? System.Numerics.Vector2.Zero;
        overloadEffect?.NewEffect(at.X, at.Y, 1);
    }

    void Strike()
    {
        chargeStack = 0;
        currentDuration = 0f;
        var core = FirstCore(GameManager.Instance?.EnemyManager.CurrentEnemy);
        if (core != null)
        {
            var damage = overloadDamageFunc == null ? 0f : overloadDamageFunc.GetConstValue();
            var record = new DamageProperty(null) { damageColor = overloadDamageColor, damageType = DamageTriggerType.None };
            core.Damage(damage, record);
        }
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(ELEBREAK_ACHIEVEMENT_KEY, 1f);
    }

    static CoreReflectionBrick? FirstCore(Enemy? enemy)
    {
        var cores = enemy?.CoreBricks;
        return cores != null && cores.Count > 0 ? cores[0] : null;
    }

    // Charges add up only by refreshing the running copy, and the overload is told apart by its key.
    public void CheckContent(ContentCheck check)
    {
        if (string.IsNullOrEmpty(uniqueString))
            check.Error("lightning needs a uniqueString, or its charges never add up");
        if (overloadEffect != null && string.IsNullOrEmpty(overloadEffect.uniqueString))
            check.Error("overloadEffect needs a uniqueString, or the lightning never sees the overload running and never strikes");
    }

    public override float GetEffectTextValue() => chargeStack > 0 ? chargeStack : float.NaN;
}
