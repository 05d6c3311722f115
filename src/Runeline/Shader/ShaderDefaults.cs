using Engine;

namespace Runeline;

/// <summary>
/// Fills a material property nobody has set yet with its shader's default, so that code changing one
/// channel of it (the alpha of "_Color") starts from what the shader draws instead of from zero.
/// </summary>
public static class ShaderDefaults
{
    public static void Seed(Material material, int id)
    {
        if (material.Vectors.ContainsKey(id))
            return;
        var shader = material.Shader ?? Engine.Content.TryLoad<Engine.Shader>(material.shader).Result as Engine.Shader;
        var value = shader?.DefaultOf(id);
        if (value != null)
            material.SetVector(id, value.Value);
    }
}
