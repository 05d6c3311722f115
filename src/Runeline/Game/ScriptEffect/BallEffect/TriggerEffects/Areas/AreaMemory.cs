using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>What the enter and exit checks remember of an area's previous targets, and how they compare.</summary>
public static class AreaMemory
{
    /// <summary>Drops balls that are destroyed or on their way out; they never count as leaving.</summary>
    public static void ForgetGoneBalls(List<ReflectionBall> memory)
    {
        for (var i = memory.Count - 1; i >= 0; i--)
            if (!memory[i].Exists() || memory[i].HasDestroy)
                memory.RemoveAt(i);
    }

    /// <summary>Drops bricks that are destroyed or have no hit points left this step.</summary>
    public static void ForgetGoneBricks(List<ReflectionBrick> memory)
    {
        for (var i = memory.Count - 1; i >= 0; i--)
            if (!memory[i].Exists() || !memory[i].IsAlive)
                memory.RemoveAt(i);
    }

    /// <summary>Fills <paramref name="into"/> with the targets the memory lacks, then remembers the targets; true when any came in.</summary>
    public static bool Newcomers<T>(List<T>? targets, List<T> memory, List<T> into)
    {
        into.Clear();
        if (targets != null)
            for (var i = 0; i < targets.Count; i++)
                if (!memory.Contains(targets[i]))
                    into.Add(targets[i]);
        Remember(targets, memory);
        return into.Count > 0;
    }

    /// <summary>Fills <paramref name="into"/> with the remembered targets that are gone from the targets, from the memory's end; then remembers the targets.</summary>
    public static bool Leavers<T>(List<T>? targets, List<T> memory, List<T> into, bool fromEnd)
    {
        into.Clear();
        if (fromEnd)
        {
            for (var i = memory.Count - 1; i >= 0; i--)
                if (targets == null || !targets.Contains(memory[i]))
                    into.Add(memory[i]);
        }
        else
            for (var i = 0; i < memory.Count; i++)
                if (targets == null || !targets.Contains(memory[i]))
                    into.Add(memory[i]);
        Remember(targets, memory);
        return into.Count > 0;
    }

    static void Remember<T>(List<T>? targets, List<T> memory)
    {
        memory.Clear();
        if (targets != null)
            memory.AddRange(targets);
    }
}
