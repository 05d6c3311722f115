using System.Numerics;

namespace Engine;

/// <summary>
/// A GLSL program of ours with the properties it declares and their defaults. The renderer compiles it;
/// materials name it by address.
/// </summary>
public sealed class Shader : Asset
{
    /// <summary>The GLSL source files, relative to the content folder.</summary>
    public string vertex = "shaders/sprite.vert";
    public string fragment = "shaders/sprite.frag";

    /// <summary>Declared properties with their defaults (floats are the first component).</summary>
    public List<MaterialValue> properties = new();

    /// <summary>How the result is blended onto what is below.</summary>
    public BlendMode blend = BlendMode.Alpha;

    [NonSerialized]
    Dictionary<int, Vector4>? defaults;

    Dictionary<int, Vector4> Defaults
    {
        get
        {
            if (defaults == null)
            {
                defaults = new();
                foreach (var p in properties)
                    defaults[ShaderProperty.Id(p.name)] = p.value;
            }
            return defaults;
        }
    }

    public bool Declares(int id) => Defaults.ContainsKey(id);

    public Vector4? DefaultOf(int id) => Defaults.TryGetValue(id, out var v) ? v : null;
}

public enum BlendMode
{
    Alpha,
    Additive,
    Premultiplied,
    Opaque,
}
