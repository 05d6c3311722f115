using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Finds the main balls an enchant reaches; the owner, target and trigger kinds are resolved by callers from their own record.</summary>
public static class EnchantTargetFunc
{
    public static List<ReflectionBall> GetTargetBalls(EnchantTarget target)
    {
        var result = new List<ReflectionBall>();
        var balls = GameManager.Instance?.BallManager;
        if (balls == null)
            return result;
        var mains = balls.mainBalls;
        switch (target)
        {
            case EnchantTarget.All:
                for (var i = 0; i < mains.Count; i++)
                    result.Add(mains[i]);
                break;
            case EnchantTarget.LastEnchant:
                if (mains.Count > 0 && balls.LastEnchantBall is { } last)
                    result.Add(last);
                break;
            case EnchantTarget.Random:
                if (mains.Count > 0)
                    result.Add(mains[EngineRandom.Range(0, mains.Count)]);
                break;
        }
        return result;
    }
}
