using Engine;

namespace Runeline.Tools;

public static partial class MathTools
{
    /// <summary>A new list with the elements in random order.</summary>
    public static List<T> RandomOrderList<T>(List<T> originList)
    {
        var work = new List<T>(originList);
        var result = new List<T>(work.Count);
        while (work.Count > 0)
        {
            var i = EngineRandom.Range(0, work.Count);
            result.Add(work[i]);
            work.RemoveAt(i);
        }
        return result;
    }

    /// <summary>One element with a chance proportional to its weight; the default when nothing is picked.</summary>
    public static T? WeightRandomSelect<T>(List<T> objPool)
        where T : IWeightObj
    {
        var total = 0f;
        for (var i = 0; i < objPool.Count; i++)
            total += objPool[i].Weight;
        var r = EngineRandom.Range(0f, total);
        for (var i = 0; i < objPool.Count; i++)
        {
            r -= objPool[i].Weight;
            if (r <= 0)
                return objPool[i];
        }
        return default;
    }
}
