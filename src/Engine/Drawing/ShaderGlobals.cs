/*
 * Holds shader values in two tables keyed by the numbers that ShaderProperty.Id gives out, one for
 * vectors and one for textures. Floats and colours go through SetVector, so a float sits in X with
 * the other components zero. Version rises when a table is written, which lets a reader compare
 * one number instead of the contents.
 */
using System.Numerics;

namespace Engine;

/// <summary>Values every shader can read, such as "_UnscaledTime" and "_BackgroundColor".</summary>
public static class ShaderGlobals
{
    static readonly Dictionary<int, Vector4> vectors = new();
    static readonly Dictionary<int, Texture> textures = new();

    public static int Version { get; private set; }

    public static void SetFloat(string name, float value) => SetVector(ShaderProperty.Id(name), new Vector4(value, 0, 0, 0));

    public static void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public static void SetColor(string name, Color value) => SetVector(ShaderProperty.Id(name), value);

    public static void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public static void SetVector(int id, Vector4 value)
    {
        // An equal value leaves Version alone, so setting the same number again each frame does
        // not look like a change.
        if (vectors.TryGetValue(id, out var old) && old == value)
            return;
        vectors[id] = value;
        Version++;
    }

    public static void SetTexture(string name, Texture? value)
    {
        var id = ShaderProperty.Id(name);
        if (value == null)
            textures.Remove(id);
        else
            textures[id] = value;
        Version++;
    }

    public static float GetFloat(string name) => vectors.TryGetValue(ShaderProperty.Id(name), out var v) ? v.X : 0f;

    public static Vector4 GetVector(string name) => vectors.TryGetValue(ShaderProperty.Id(name), out var v) ? v : Vector4.Zero;

    public static Texture? GetTexture(string name) => textures.TryGetValue(ShaderProperty.Id(name), out var t) ? t : null;

    public static IReadOnlyDictionary<int, Vector4> Vectors => vectors;
    public static IReadOnlyDictionary<int, Texture> Textures => textures;

    public static void Reset()
    {
        vectors.Clear();
        textures.Clear();
        // Version goes up rather than back to zero, so a reader that kept an older number still
        // sees a change.
        Version++;
    }
}
