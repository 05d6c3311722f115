/*
 * Supplies the bricks, cores and recording probes that the reflection tests work with. The probes
 * override the hooks of powers, effects and damage nodes so that what a brick tells them lands in
 * public lists, counters or callbacks, which a test reads afterwards. Bricks.Make wires scene
 * object, collider, brick and enemy together, and Bricks.Core builds on it by attaching sub-bricks
 * that were made earlier. Nothing here runs a frame, so a test that relies on started state adds
 * its powers first and then calls EngineHost.RunFrame.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.Reflection;

/// <summary>A power that records what its brick tells it.</summary>
sealed class ProbePower : BrickPower
{
    /// <summary>
    /// Different hooks share this one list, so a single comparison checks both which hooks came and
    /// in what order; damage amounts go to their own list.
    /// </summary>
    public readonly List<string> calls = new();
    public readonly List<float> damages = new();
    public ReflectionBrick? owner;
    public float progress = 0.25f;
    /// <summary>
    /// Starts with one entry, so a brick that has one entry of its own ends up listing two.
    /// </summary>
    public readonly List<BrickInfoData> infos = new() { new BrickInfoData() };

    public override List<BrickInfoData> InfoDatas => infos;
    public override float ProgressValue => progress;

    public override void Init(ReflectionBrick ownerBrick) => owner = ownerBrick;

    /// <summary>Also told of each step, to set this power's step among other steps.</summary>
    public Action? onPass;

    public override void OnPassTime(float deltaTime)
    {
        // Recorded before the callback runs, so a callback that reads the list already finds this
        // step in it.
        calls.Add("pass");
        onPass?.Invoke();
    }

    public override void OnReady() => calls.Add("ready");

    public override void BeDamaged(float damage, TriggerConditionProperty condition) => damages.Add(damage);

    public override void BeDestroyed(TriggerConditionProperty condition) => calls.Add("destroyed");

    public override void Enable() => calls.Add("enable");

    public override void Disable() => calls.Add("disable");

    public override void Interrupt() => calls.Add("interrupt");

    public override void OnClear() => calls.Add("clear");

    public override void FadeInIcon() => calls.Add("icon");
}

/// <summary>A brick effect with one stack that absorbs a fixed amount and, as a defence, scales damage.</summary>
sealed class ProbeDefence : DefenceBrickEffectHandler
{
    public float absorb;
    public float rate = 1f;
    /// <summary>
    /// A fresh object for each probe, so two probes never have equal stack keys.
    /// </summary>
    public readonly object key = new();
    public bool firstLook;
    public readonly List<float> damagedWith = new();
    public int destroyed;
    public Action? onCheck;

    public override object StackKey => key;
    public override bool HaveStack => true;
    public override bool IsActive => true;
    public override bool EnableBrickDefence => firstLook;
    public override bool EnableSecondBrickDefence => false;
    public override float IncreaseThreat => 0f;

    public override float GetDefenceRate() => rate;

    /// <summary>
    /// Never takes more than arrives: with absorb at 30, a hit of 20 gives 20, and a hit of 50
    /// gives 30.
    /// </summary>
    public override float AbsorbDamage(float damage) => MathF.Min(absorb, damage);

    public override void OnBrickDamaged(float damage, DamageTriggerType damageType) => damagedWith.Add(damage);

    public Action? onPass;

    public override void OnPassTime(float deltaTime) => onPass?.Invoke();

    public override void OnCheckDestroy() => onCheck?.Invoke();

    public override void OnClearGameField() { }

    public override void OnBrickDestroy() { }

    public override void RemoveAllStack() { }

    public override void DestroyInstance() => destroyed++;

    public override void Disable() { }

    public override void ProcessValueKeyword(ref System.Text.StringBuilder sb) { }
}

/// <summary>A damage node that records the trigger damage it receives, and may rewrite the processed damage.</summary>
sealed class ProbeNode : DamagePropertyTrigger
{
    public readonly List<float> received = new();
    /// <summary>
    /// Null leaves the processed damage alone, which keeps 0 usable as a real rewrite.
    /// </summary>
    public float? setProcessed;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        received.Add(triggerProperty.triggerDamage);
        // A trigger that carries no holder is still recorded above; only the rewrite is skipped.
        if (setProcessed is float v && triggerProperty.processedDamageHolder != null)
            triggerProperty.processedDamageHolder.Value = v;
    }
}

static class Bricks
{
    /// <summary>A 1 x 1 rectangle brick at <paramref name="at"/>, owned by <paramref name="enemy"/>, not yet started.</summary>
    public static T Make<T>(FieldEnemy enemy, float maxHp, Vector2 at = default)
        where T : ReflectionBrick, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = new Vector3(at, 0);
        var collider = o.AddComponent<RectBrickCollider>();
        collider.size = Vector2.One;
        var brick = o.AddComponent<T>();
        brick.brickCollider = collider;
        brick.maxHp = maxHp;
        brick.OwnerEnemy = enemy;
        // FieldEnemy.EndStep walks this list, so a brick missing from it would get no end-of-step
        // commit. Bricks commit in the order they were made, which puts sub-bricks ahead of the
        // core built from them.
        enemy.bricks.Add(brick);
        // Spawned last, when position, collider, hit points and owner are all in place.
        o.Spawn();
        return brick;
    }

    public static ReflectionBrick Make(FieldEnemy enemy, float maxHp, Vector2 at = default) => Make<ReflectionBrick>(enemy, maxHp, at);

    /// <summary>A core with its sub-bricks, all started (hit points full, ownership set).</summary>
    public static T Core<T>(FieldEnemy enemy, float coreHp, params ReflectionBrick[] subs)
        where T : CoreReflectionBrick, new()
    {
        var core = Make<T>(enemy, coreHp);
        // Only fills the list; tests run a frame before they read a sub-brick's OwnerCore.
        core.subBricks.AddRange(subs);
        return core;
    }

    public static DamageProperty Hit() => new(new Runeline.Tools.Statuses.SimpleStatus(0, 0, 0));
}
