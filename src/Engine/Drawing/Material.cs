using System.Numerics;

namespace Engine;

/// <summary>
/// A shader with named property values. Renderers make a private copy on first access, so that
/// setting a property on one object leaves the others alone; <see cref="Version"/> changes on every set.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The shader's address, such as "shaders/brick".</summary>
    public string shader = "shaders/sprite";

    /// <summary>Starting values from content: floats, colours, vectors and textures by property name.</summary>
    public List<MaterialValue> values = new();

    [NonSerialized]
    readonly Dictionary<int, Vector4> vectors = new();

    [NonSerialized]
    readonly Dictionary<int, Texture> textures = new();

    bool filled;

    public int Version { get; private set; }

    /// <summary>The shader behind this material, resolved by the renderer; tells which properties exist.</summary>
    [NonSerialized]
    public Shader? Shader;

    public Material() { }

    public Material(Material source)
    {
        shader = source.shader;
        values = source.values;
        Shader = source.Shader;
        source.Fill();
        foreach (var kv in source.vectors)
            vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures)
            textures[kv.Key] = kv.Value;
        filled = true;
        address = source.address;
    }

    void Fill()
    {
        if (filled)
            return;
        filled = true;
        foreach (var v in values)
        {
            var id = ShaderProperty.Id(v.name);
            if (v.texture != null)
                textures[id] = v.texture;
            else
                vectors[id] = v.value;
        }
    }

    /// <summary>True when the shader declares the property (or, before a shader is known, when it was set).</summary>
    public bool HasProperty(string name)
    {
        Fill();
        var id = ShaderProperty.Id(name);
        return Shader?.Declares(id) ?? (vectors.ContainsKey(id) || textures.ContainsKey(id));
    }

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetColor(int id, Color value) => SetVector(id, value);

    public void SetColor(string name, Color value) => SetVector(ShaderProperty.Id(name), value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public void SetVector(int id, Vector4 value)
    {
        Fill();
        if (vectors.TryGetValue(id, out var old) && old == value)
            return;
        vectors[id] = value;
        Version++;
    }

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderProperty.Id(name), value);

    public void SetTexture(int id, Texture? value)
    {
        Fill();
        if (value == null)
            textures.Remove(id);
        else
            textures[id] = value;
        Version++;
    }

    public float GetFloat(string name) => GetVector(ShaderProperty.Id(name)).X;

    public float GetFloat(int id) => GetVector(id).X;

    public int GetInt(string name) => (int)GetFloat(name);

    public Color GetColor(string name) => GetVector(ShaderProperty.Id(name));

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.Id(name));

    public Vector4 GetVector(int id)
    {
        Fill();
        if (vectors.TryGetValue(id, out var v))
            return v;
        return Shader?.DefaultOf(id) ?? Vector4.Zero;
    }

    public Texture? GetTexture(string name) => GetTexture(ShaderProperty.Id(name));

    public Texture? GetTexture(int id)
    {
        Fill();
        return textures.TryGetValue(id, out var t) ? t : null;
    }

    /// <summary>Every value set on this material, for the renderer to upload.</summary>
    public IReadOnlyDictionary<int, Vector4> Vectors
    {
        get
        {
            Fill();
            return vectors;
        }
    }

    public IReadOnlyDictionary<int, Texture> Textures
    {
        get
        {
            Fill();
            return textures;
        }
    }
}

/// <summary>One starting value of a material in content.</summary>
public sealed class MaterialValue
{
    public string name = "";
    public Vector4 value;
    public Texture? texture;
}
