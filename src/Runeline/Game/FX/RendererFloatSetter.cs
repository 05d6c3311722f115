using Engine;

namespace Runeline;

/// <summary>Writes one number into a renderer's material, such as the charge a brick's power shows.</summary>
public class RendererFloatSetter : Component
{
    public const string DESTROYED_KEY = "_Destroyed";

    public Renderer? targetRenderer;

    /// <summary>The material float that <see cref="SetValue"/> writes.</summary>
    public string keyString = "";

    public void SetValue(float value) => targetRenderer?.Material.SetFloat(keyString, value);

    public void SetDestroyed(bool destroyed) => targetRenderer?.Material.SetInt(DESTROYED_KEY, destroyed ? 1 : 0);
}
