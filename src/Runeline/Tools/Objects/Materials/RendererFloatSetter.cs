using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Writes one float of a renderer's own material (a power's charge) and its destroyed look.</summary>
public sealed class RendererFloatSetter : Component
{
    public const string DESTROYED_KEY = "_Destroyed";

    public Renderer? targetRenderer;

    /// <summary>The material float written by <see cref="SetValue"/>.</summary>
    public string keyString = "";

    public void SetValue(float value) => targetRenderer?.Material.SetFloat(keyString, value);

    public void SetDestroyed(bool destroyed) => targetRenderer?.Material.SetInt(DESTROYED_KEY, destroyed ? 1 : 0);
}
