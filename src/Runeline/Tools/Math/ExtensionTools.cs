using System.Numerics;
using System.Text;
using Engine;

namespace Runeline.Tools;

/// <summary>
/// Small extensions the whole game uses on lists, dictionaries, bit sets, colours and text builders:
/// unique insertion, refilling scratch lists, random and seeded picks, counters and substring search.
/// </summary>
public static class ExtensionTools
{
    // ---- lists ----

    public static void UniqueAdd<T>(this List<T> list, T obj)
    {
        if (!list.Contains(obj))
            list.Add(obj);
    }

    public static void UniqueAdd<T>(this List<T> list, List<T> objs)
    {
        foreach (var obj in objs)
            list.UniqueAdd(obj);
    }

    /// <summary>Removes one equal element for each element of removed.</summary>
    public static void RemoveList<T>(this List<T> list, List<T> removed)
    {
        foreach (var obj in removed)
            list.Remove(obj);
    }

    /// <summary>Refills a list the caller owns (creating it when absent) with the elements of clone.</summary>
    public static List<T> Copy<T>(this List<T>? list, List<T>? clone)
    {
        list ??= new List<T>();
        list.Clear();
        if (clone != null)
            list.AddRange(clone);
        return list;
    }

    /// <summary>A uniformly random element; the default value, without a draw, for an empty list.</summary>
    public static T? RandomItem<T>(this List<T> list)
    {
        if (list.Count == 0)
            return default;
        return list[EngineRandom.Range(0, list.Count)];
    }

    /// <summary>The element at seed mod count; seed is a non-negative value of a <see cref="CustomRandom"/>.</summary>
    public static T? RandomItem<T>(this List<T> list, int seed)
    {
        if (list.Count == 0)
            return default;
        return list[(int)((uint)seed % (uint)list.Count)];
    }

    /// <summary>
    /// A new list of min(select, count) distinct elements. Picking at least half keeps list order (the
    /// others are struck out); picking fewer gives them in the order drawn.
    /// </summary>
    public static List<T> RandomSelect<T>(this List<T> list, int select)
    {
        if (select <= 0)
            return new List<T>();
        var work = new List<T>(list);
        if (select >= list.Count / 2)
        {
            while (work.Count > select)
                work.RemoveAt(EngineRandom.Range(0, work.Count));
            return work;
        }
        var result = new List<T>(select);
        while (result.Count < select)
        {
            var pick = work.RandomItem()!;
            work.Remove(pick);
            result.Add(pick);
        }
        return result;
    }

    // ---- dictionaries ----

    public static void AssignDictValue<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value)
        where TKey : notnull => dict[key] = value;

    public static void IncDictValue<TKey>(this Dictionary<TKey, int> dict, TKey key, int value)
        where TKey : notnull
    {
        dict.TryGetValue(key, out var old);
        dict[key] = old + value;
    }

    public static void IncDictValue<TKey>(this Dictionary<TKey, float> dict, TKey key, float value)
        where TKey : notnull
    {
        dict.TryGetValue(key, out var old);
        dict[key] = old + value;
    }

    /// <summary>Sets bit (id AND 31) of the counter kept under key.</summary>
    public static void CollectDictValue<TKey>(this Dictionary<TKey, int> dict, TKey key, int id)
        where TKey : notnull
    {
        dict.TryGetValue(key, out var old);
        dict[key] = old | (1 << (id & 31));
    }

    // ---- bit sets ----

    public static void SetCollectInt(ref uint collecter, int id) => collecter |= 1u << (id & 31);

    public static void ResetCollectInt(ref uint collecter, int id) => collecter &= ~(1u << (id & 31));

    public static int GetCollectCount(uint collecter) => BitOperations.PopCount(collecter);

    public static int GetCollectCount(int collecter) => BitOperations.PopCount(unchecked((uint)collecter));

    // ---- colours, sprites and vectors ----

    /// <summary>True when the reference is empty or its object is gone.</summary>
    public static bool ClearNull(Component? obj) => !obj.Exists();

    /// <inheritdoc cref="ClearNull(Component?)"/>
    public static bool ClearNull(SceneObject? obj) => !obj.Exists();

    /// <summary>Replaces the alpha of the sprite's colour, keeping its other channels.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float a)
    {
        var c = renderer.color;
        renderer.color = new Color(c.r, c.g, c.b, a);
    }

    /// <summary>Replaces the red of the sprite's colour, keeping its other channels.</summary>
    public static void SetRed(this SpriteRenderer renderer, float r)
    {
        var c = renderer.color;
        renderer.color = new Color(r, c.g, c.b, c.a);
    }

    /// <summary>Replaces the green of the sprite's colour, keeping its other channels.</summary>
    public static void SetGreen(this SpriteRenderer renderer, float g)
    {
        var c = renderer.color;
        renderer.color = new Color(c.r, g, c.b, c.a);
    }

    /// <summary>Replaces the blue of the sprite's colour, keeping its other channels.</summary>
    public static void SetBlue(this SpriteRenderer renderer, float b)
    {
        var c = renderer.color;
        renderer.color = new Color(c.r, c.g, b, c.a);
    }

    /// <summary>The sprite takes c's red, green and blue and keeps its own alpha.</summary>
    public static void SetColorKeepAlpha(this SpriteRenderer renderer, Color c) => renderer.color = renderer.color.SetColorWithoutAlpha(c);

    /// <summary>Every alpha key of the gradient times alpha; the colour keys stay.</summary>
    public static Gradient MultiAlpha(this Gradient gradient, float alpha)
    {
        for (var i = 0; i < gradient.alphaKeys.Count; i++)
        {
            var key = gradient.alphaKeys[i];
            key.alpha *= alpha;
            gradient.alphaKeys[i] = key;
        }
        return gradient;
    }

    /// <summary>Red, green and blue scaled; alpha kept.</summary>
    public static Color ColorMultipy(this Color color, float value) => new(color.r * value, color.g * value, color.b * value, color.a);

    /// <summary>toColor's red, green and blue with color's own alpha.</summary>
    public static Color SetColorWithoutAlpha(this Color color, Color toColor) => new(toColor.r, toColor.g, toColor.b, color.a);

    /// <summary>A new sprite over the whole texture stored in the material under key, pivot at its centre.</summary>
    public static Sprite? GetSpriteByMaterial(this Material material, string key)
    {
        var texture = material.GetTexture(key);
        return texture == null ? null : Sprite.Create(texture, new Vector2(0.5f, 0.5f));
    }

    public static Vector3 WithZ(this Vector3 vector, Vector3 targetVector) => new(vector.X, vector.Y, targetVector.Z);

    public static Vector3 WithZ(this Vector2 vector, Vector3 targetVector) => new(vector.X, vector.Y, targetVector.Z);

    // ---- text ----

    /// <summary>The first position at or after startIndex where value occurs, comparing characters exactly; -1 when none.</summary>
    public static int IndexOf(this StringBuilder sb, string value, int startIndex = 0)
    {
        if (value.Length == 0)
            return startIndex <= sb.Length ? startIndex : -1;
        var last = sb.Length - value.Length;
        if (startIndex < 0)
            startIndex = 0;
        for (var i = startIndex; i <= last; i++)
        {
            var j = 0;
            while (j < value.Length && sb[i + j] == value[j])
                j++;
            if (j == value.Length)
                return i;
        }
        return -1;
    }
}
