using Engine;

namespace Runeline.Game.Reflection;

/// <summary>
/// A template's additions to the damage records of a ball effect: kindness and extra nodes that fire
/// before the damage, after it and when it destroys a brick.
/// </summary>
public sealed class DamagePropertyProcesser : Component
{
    public bool kindness;
    public List<DamagePropertyTrigger> onDestroy = new();
    public List<DamagePropertyTrigger> beforeDamage = new();
    public List<DamagePropertyTrigger> onDamage = new();

    /// <summary>
    /// Adds this processer's kindness and nodes to the record. A processer that is not kind leaves a kind
    /// record kind, and a node list is created on the record only when there is something to put in it.
    /// </summary>
    public void ProcessDamageProperty(ref DamageProperty processerTarget)
    {
        if (kindness)
            processerTarget.kindness = true;
        Append(onDestroy, ref processerTarget.onDestroy);
        Append(beforeDamage, ref processerTarget.beforeDamage);
        Append(onDamage, ref processerTarget.onDamage);
    }

    static void Append(List<DamagePropertyTrigger> from, ref List<DamagePropertyTrigger>? to)
    {
        if (from.Count == 0)
            return;
        to ??= new List<DamagePropertyTrigger>();
        to.AddRange(from);
    }
}
