using System.Reflection;
using System.Reflection.Emit;
using Engine;
using Runeline;

namespace Workshop.Commands;

/// <summary>
/// Finds what reports each achievement in the content a player reaches: game classes whose code hands the
/// key to a reporting call of the achievement manager, where the class is in play and any switch that the
/// report waits for is on in some content; and content files that name the key in a field the object
/// reports itself.
/// </summary>
static class AchievementReporters
{
    /// <summary>Calls that report the key they are given; adding to a battle's counter without sending is not one.</summary>
    static readonly HashSet<string> ReportCalls = new(StringComparer.Ordinal)
    {
        nameof(AchievementManager.UpdateAchievementValue),
        nameof(AchievementManager.IncTempAchievement),
        nameof(AchievementManager.SendTempAchievement),
        nameof(AchievementCheckGroup.OpenGroup),
    };

    static readonly Dictionary<short, OpCode> OpCodeByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// For each achievement key, the sorted names of what reports it; keys nothing reports have an empty list.
    /// <paramref name="idle"/>, when given, gets for each key the code that would report it and why it does not.
    /// </summary>
    public static SortedDictionary<string, SortedSet<string>> Find(
        Assembly game,
        ContentReachReport report,
        IReadOnlyCollection<string> keys,
        IReadOnlyCollection<Type> contentClasses,
        Dictionary<string, SortedSet<string>>? idle = null
    )
    {
        void Idle(string key, string why)
        {
            if (idle == null)
                return;
            if (!idle.TryGetValue(key, out var list))
                idle[key] = list = new SortedSet<string>(StringComparer.Ordinal);
            list.Add(why);
        }

        var result = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var k in keys)
            result[k] = new SortedSet<string>(StringComparer.Ordinal);

        var switches = Switches(game);
        foreach (var (type, key) in CodeReports(game))
        {
            if (!result.TryGetValue(key, out var names))
                continue;
            if (!InPlay(type, report, contentClasses))
            {
                Idle(key, $"{type.Name} (held by no content reached)");
                continue;
            }
            if (!switches.TryGetValue(key, out var gates))
            {
                names.Add(type.Name);
                continue;
            }
            var on = FilesWithSwitchOn(gates, report);
            if (on.Count > 0)
                names.Add($"{type.Name} (switched on in {string.Join(", ", on)})");
            else
                Idle(
                    key,
                    $"{type.Name} (no content reached turns on {string.Join(" or ", gates.Select(g => g.DeclaringType!.Name + "." + g.Name))})"
                );
        }

        foreach (var (node, address) in report.Objects)
        foreach (var field in ContentFields.Of(node.GetType()))
            if (field.FieldType == typeof(string) && field.IsDefined(typeof(ReportsAchievementAttribute)))
                if (field.GetValue(node) is string key && result.TryGetValue(key, out var names))
                    names.Add(address);
        return result;
    }

    /// <summary>Each game class with every key its code hands to a reporting call.</summary>
    public static HashSet<(Type Type, string Key)> CodeReports(Assembly game)
    {
        var found = new HashSet<(Type, string)>();
        const BindingFlags all =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in LoadableTypes(game))
        {
            var owner = type;
            // Lambdas, iterators and local state machines belong to the class that wrote them.
            while (owner.DeclaringType != null && owner.Name.StartsWith('<'))
                owner = owner.DeclaringType;
            IEnumerable<MethodBase> methods = type.GetMethods(all);
            methods = methods.Concat(type.GetConstructors(all));
            foreach (var method in methods)
            foreach (var key in ReportedKeys(method))
                found.Add((owner, key));
        }
        return found;
    }

    // A key loaded as text counts when the first later call that takes a text first is a reporting call.
    static IEnumerable<string> ReportedKeys(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            yield break;
        }
        if (il == null)
            yield break;
        var module = method.Module;
        var instructions = Decode(il);
        for (var i = 0; i < instructions.Count; i++)
        {
            if (instructions[i].Op != OpCodes.Ldstr)
                continue;
            string text;
            try
            {
                text = module.ResolveString(instructions[i].Token);
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (!text.StartsWith("ach_", StringComparison.Ordinal) || !text.EndsWith("_name", StringComparison.Ordinal))
                continue;
            var consumer = Consumer(module, instructions, i + 1);
            if (consumer == null || !(ReportCalls.Contains(consumer.Name) || ForwardsToReport(consumer)))
                continue;
            // Counting for the battle without sending reports nothing yet.
            if (
                consumer.Name == nameof(AchievementManager.IncTempAchievement)
                && i + 1 < instructions.Count
                && instructions[i + 1].Op == OpCodes.Ldc_I4_0
            )
                continue;
            yield return text;
        }
    }

    // A small helper of the game that takes the key and itself calls the manager's reporting calls.
    static bool ForwardsToReport(MethodBase helper)
    {
        if (helper.Module.Assembly != typeof(AchievementManager).Assembly || helper.DeclaringType == typeof(AchievementManager))
            return false;
        byte[]? il;
        try
        {
            il = helper.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return false;
        }
        if (il == null)
            return false;
        foreach (var (op, token) in Decode(il))
        {
            if (op != OpCodes.Call && op != OpCodes.Callvirt)
                continue;
            try
            {
                if (helper.Module.ResolveMethod(token) is { } m && m.DeclaringType == typeof(AchievementManager) && ReportCalls.Contains(m.Name))
                    return true;
            }
            catch (Exception) { }
        }
        return false;
    }

    static MethodBase? Consumer(Module module, List<(OpCode Op, int Token)> instructions, int from)
    {
        for (var j = from; j < instructions.Count; j++)
        {
            var op = instructions[j].Op;
            if (op != OpCodes.Call && op != OpCodes.Callvirt && op != OpCodes.Newobj)
                continue;
            MethodBase? callee;
            try
            {
                callee = module.ResolveMethod(instructions[j].Token);
            }
            catch (Exception)
            {
                continue;
            }
            var parameters = callee?.GetParameters();
            if (parameters is { Length: > 0 } && parameters[0].ParameterType == typeof(string))
                return callee;
        }
        return null;
    }

    static List<(OpCode Op, int Token)> Decode(byte[] il)
    {
        var list = new List<(OpCode, int)>();
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE && at < il.Length)
                value = (short)(0xFE00 | il[at++]);
            if (!OpCodeByValue.TryGetValue(value, out var op))
                break;
            var token = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, at);
                    at += 4 + 4 * count;
                    break;
                default:
                    token = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
            }
            list.Add((op, token));
        }
        return list;
    }

    /// <summary>For each key, the content switches without which the game never reports it.</summary>
    static Dictionary<string, List<FieldInfo>> Switches(Assembly game)
    {
        var result = new Dictionary<string, List<FieldInfo>>(StringComparer.Ordinal);
        foreach (var type in LoadableTypes(game))
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        foreach (var attribute in field.GetCustomAttributes<AchievementSwitchAttribute>())
        {
            if (!result.TryGetValue(attribute.Key, out var list))
                result[attribute.Key] = list = new List<FieldInfo>();
            list.Add(field);
        }
        return result;
    }

    static SortedSet<string> FilesWithSwitchOn(List<FieldInfo> gates, ContentReachReport report)
    {
        var files = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (node, address) in report.Objects)
        foreach (var gate in gates)
            if (gate.DeclaringType!.IsInstanceOfType(node) && gate.GetValue(node) is true)
                files.Add(address);
        return files;
    }

    // Code that content holds runs only where some reached content holds it; other code always runs.
    static bool InPlay(Type type, ContentReachReport report, IReadOnlyCollection<Type> contentClasses)
    {
        if (!typeof(Component).IsAssignableFrom(type) && !typeof(Asset).IsAssignableFrom(type) && !contentClasses.Any(type.IsAssignableFrom))
            return true;
        foreach (var held in report.Holders.Keys)
            if (type.IsAssignableFrom(held))
                return true;
        return false;
    }

    static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
