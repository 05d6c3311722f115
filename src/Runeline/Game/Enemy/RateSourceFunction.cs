/*
 * Resolves a figure through a fixed chain: the brick's own if finite, else its core's, else the
 * current enemy's, the last two scaled down. It keeps no state and looks the enemy up anew on each
 * call.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Reads a brick's maximum, remaining or lost hit points for rates; an unbreakable brick stands for a tenth
/// of its core's figure, or of its enemy's.
/// </summary>
public static class RateSourceFunction
{
    const float STAND_IN_FACTOR = 0.1f;

    public static float GetValue(RateSource source, ReflectionBrick brick)
    {
        var core = brick.OwnerCore;
        // Without a game manager the whole chain short-circuits to null, and the enemy fallbacks
        // below then give 0.
        var enemy = GameManager.Instance?.EnemyManager.CurrentEnemy;
        switch (source)
        {
            case RateSource.Max:
                if (float.IsFinite(brick.MaxHp))
                    return brick.MaxHp;
                if (core != null && float.IsFinite(core.MaxHp))
                    return core.MaxHp * STAND_IN_FACTOR;
                return (enemy?.MaxHp ?? 0f) * STAND_IN_FACTOR;
            case RateSource.Remain:
                if (float.IsFinite(brick.TempHp))
                    return brick.TempHp;
                if (core != null && float.IsFinite(core.TempHp))
                    return core.TempHp * STAND_IN_FACTOR;
                return (enemy?.CurrentHp ?? 0f) * STAND_IN_FACTOR;
            case RateSource.Lost:
                // Tests the maximum, since infinity minus the remainder would not be a usable
                // loss. An unbreakable brick whose core has 200 of 500 left gives (500 - 200) *
                // 0.1 = 30.
                if (float.IsFinite(brick.MaxHp))
                    return brick.MaxHp - brick.TempHp;
                if (core != null && float.IsFinite(core.MaxHp))
                    return (core.MaxHp - core.TempHp) * STAND_IN_FACTOR;
                return enemy == null ? 0f : (enemy.MaxHp - enemy.CurrentHp) * STAND_IN_FACTOR;
            default:
                return 0f;
        }
    }
}
