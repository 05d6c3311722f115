using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires and readies the node lists of the simpler power kinds.</summary>
static class PowerNodes
{
    /// <summary>Every node of the list, in order, each with its own copy of the record.</summary>
    public static void Fire(List<BrickPowerTriggerEffectBase> nodes, TriggerProperty record)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i]?.OnTrigger(record);
    }

    public static void Init(List<BrickPowerTriggerEffectBase> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i]?.Init();
    }
}
