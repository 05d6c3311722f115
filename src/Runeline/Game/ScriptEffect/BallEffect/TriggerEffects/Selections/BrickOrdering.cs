using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Orders target bricks for the limited selections: at random first, so that bricks of equal rank come in random order, then by rank.</summary>
public static class BrickOrdering
{
    /// <summary>Fills <paramref name="into"/> with the bricks of <paramref name="from"/> in uniformly random order.</summary>
    public static void Shuffle(List<ReflectionBrick> from, List<ReflectionBrick> into)
    {
        into.Clear();
        into.AddRange(from);
        for (var i = into.Count - 1; i > 0; i--)
        {
            var j = EngineRandom.Range(0, i + 1);
            (into[i], into[j]) = (into[j], into[i]);
        }
    }

    /// <summary>A stable sort of the bricks by their keys, lowest first; the keys move with their bricks.</summary>
    public static void StableSort(List<ReflectionBrick> bricks, List<float> keys)
    {
        for (var i = 1; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                bricks[j + 1] = bricks[j];
                keys[j + 1] = keys[j];
                j--;
            }
            bricks[j + 1] = brick;
            keys[j + 1] = key;
        }
    }

    public static void KeepFirst(List<ReflectionBrick> bricks, int count)
    {
        if (count < 0)
            count = 0;
        if (bricks.Count > count)
            bricks.RemoveRange(count, bricks.Count - count);
    }
}
