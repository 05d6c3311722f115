using System.Reflection;

namespace Engine;

/// <summary>
/// Gives content fields that a class leaves unset and declares non-nullable (texts, lists, arrays) an empty
/// value after loading, so that game code never meets a null text or list that the author simply left out.
/// </summary>
static class EmptyDefaults
{
    static readonly Dictionary<Type, FieldInfo[]> cache = new();
    static readonly NullabilityInfoContext nullability = new();

    public static void Fill(object obj, Type t)
    {
        foreach (var f in FieldsOf(t))
        {
            if (f.GetValue(obj) != null)
                continue;
            var ft = f.FieldType;
            if (ft == typeof(string))
                f.SetValue(obj, "");
            else if (ft.IsArray)
                f.SetValue(obj, Array.CreateInstance(ft.GetElementType()!, 0));
            else
                f.SetValue(obj, Activator.CreateInstance(ft));
        }
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var known))
                return known;
            var result = new List<FieldInfo>();
            foreach (var f in ContentFields.Of(t))
            {
                var ft = f.FieldType;
                var fillable =
                    ft == typeof(string)
                    || (ft.IsArray && ft.GetArrayRank() == 1)
                    || (
                        ft.IsGenericType
                        && (ft.GetGenericTypeDefinition() == typeof(List<>) || ft.GetGenericTypeDefinition() == typeof(Dictionary<,>))
                    );
                lock (nullability)
                    if (fillable && nullability.Create(f).WriteState == NullabilityState.NotNull)
                        result.Add(f);
            }
            cache[t] = known = result.ToArray();
            return known;
        }
    }
}
