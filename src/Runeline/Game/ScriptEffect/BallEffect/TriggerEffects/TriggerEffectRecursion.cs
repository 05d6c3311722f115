using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// Finds, when content is checked, trigger-effect trees that would re-trigger themselves without end: a
/// loop of nodes that always pass the record on, and a finishing node below the final effects of a brick
/// host, whose final chain runs those effects again.
/// </summary>
public static class TriggerEffectRecursion
{
    // Nodes that run what is under them on every trigger, whatever the record holds: a loop made of these
    // alone never stops. A loop through a counter, a chance, a filter or a memory can end, so it passes.
    static readonly HashSet<Type> alwaysPassOn = new()
    {
        typeof(MultiBeTriggerEffect),
        typeof(RepeatBeTriggerEffect),
        typeof(ContinueBeTriggerEffect),
        typeof(EffectTriggerTimesBeTriggerEffect),
        typeof(SequenceBeTriggerEffect),
        typeof(RandomBeTriggerEffect),
        typeof(AngleOffsetBeTriggerEffect),
        typeof(RotateTriggerDirectionBeTriggerEffect),
        typeof(RandomDirectionBeTriggerEffect),
        typeof(RotaDirectionBeTriggerEffect),
        typeof(SelectAllBrickBeTriggerEffect),
        typeof(SelectCoreBeTriggerEffect),
        typeof(SelectEnemyGroupBeTriggerEffect),
        typeof(SelectAllMainBallBeTriggerEffect),
        typeof(AvoidCoreBeTriggerEffect),
        typeof(HpSelectBeTriggerEffect),
        typeof(PrioritySelectBeTriggerEffect),
        typeof(RandomSelectBeTriggerEffect),
        typeof(BrickChanceBeTriggerEffect),
        typeof(AchievementCheckGroupBallEffectTriggerEffect),
        typeof(OpenAchievementCountGroupBallEffectTriggerEffect),
        typeof(DelayBySimpleBeTriggerEffect),
        typeof(DelayByFuncBeTriggerEffect),
        typeof(DelayFromBallBeTriggerEffect),
        typeof(DelayRepeatBeTriggerEffect),
    };

    static readonly ConcurrentDictionary<Type, FieldInfo[]> subFields = new();

    /// <summary>The nodes directly under a node: every content field that holds a trigger effect or a list of them.</summary>
    public static IEnumerable<BallEffectTriggerEffectBase> Children(BallEffectTriggerEffectBase node)
    {
        foreach (var field in subFields.GetOrAdd(node.GetType(), SubFields))
            switch (field.GetValue(node))
            {
                case BallEffectTriggerEffectBase single:
                    yield return single;
                    break;
                case IEnumerable<BallEffectTriggerEffectBase> many:
                    foreach (var n in many)
                        if (n != null)
                            yield return n;
                    break;
            }
    }

    static FieldInfo[] SubFields(Type type)
    {
        var list = new List<FieldInfo>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (
                !f.IsDefined(typeof(NonSerializedAttribute), false)
                && (
                    typeof(BallEffectTriggerEffectBase).IsAssignableFrom(f.FieldType)
                    || typeof(IEnumerable<BallEffectTriggerEffectBase>).IsAssignableFrom(f.FieldType)
                )
            )
                list.Add(f);
        return list.ToArray();
    }

    /// <summary>The loop of always-passing nodes from <paramref name="start"/> back to it, as text; none when there is no such loop.</summary>
    public static string? SelfLoop(BallEffectTriggerEffectBase start)
    {
        if (!alwaysPassOn.Contains(start.GetType()))
            return null;
        var path = new List<BallEffectTriggerEffectBase> { start };
        var seen = new HashSet<BallEffectTriggerEffectBase>();
        return Walk(start, start, path, seen) ? Describe(path) : null;
    }

    static bool Walk(
        BallEffectTriggerEffectBase node,
        BallEffectTriggerEffectBase start,
        List<BallEffectTriggerEffectBase> path,
        HashSet<BallEffectTriggerEffectBase> seen
    )
    {
        foreach (var child in Children(node))
        {
            if (child == start)
            {
                path.Add(child);
                return true;
            }
            if (!alwaysPassOn.Contains(child.GetType()) || !seen.Add(child))
                continue;
            path.Add(child);
            if (Walk(child, start, path, seen))
                return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    /// <summary>A node under <paramref name="root"/> (or the root) that runs the record's final chain; none when there is none.</summary>
    public static BallEffectTriggerEffectBase? FinalCaller(BallEffectTriggerEffectBase root)
    {
        var seen = new HashSet<BallEffectTriggerEffectBase>();
        var stack = new Stack<BallEffectTriggerEffectBase>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!seen.Add(node))
                continue;
            if (RunsFinalChain(node))
                return node;
            foreach (var child in Children(node))
                stack.Push(child);
        }
        return null;
    }

    static bool RunsFinalChain(BallEffectTriggerEffectBase node) =>
        node switch
        {
            FinalBeTriggerEffect => true,
            DamageBeTriggerEffect damage => damage.procFactor != null,
            RatioDamageBeTriggerEffect ratio => ratio.procFactor != null,
            RateDamageBeTriggerEffect rate => rate.triggerFactor != null,
            BrickEffectBeTriggerEffect brickEffect => brickEffect.procFactor != null,
            _ => false,
        };

    static string Describe(List<BallEffectTriggerEffectBase> path)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0)
                sb.Append(" → ");
            sb.Append(path[i].GetType().Name);
        }
        return sb.ToString();
    }
}
