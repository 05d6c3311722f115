using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A row of life nodes; nodes 0 to <see cref="NextOffIndex"/> are lit and the rest are off.</summary>
public sealed class LifeNodeHandler : Component
{
    public List<LifeNode> nodes = new();

    [NonSerialized]
    int nextOffIndex = -1;

    /// <summary>-1 until sized, meaning every node.</summary>
    [NonSerialized]
    int maxNode = -1;

    public int NextOffIndex => nextOffIndex;

    public int MaxNode => maxNode < 0 ? nodes.Count : maxNode;

    /// <summary>Nodes within the new maximum show their sockets; the others fade away.</summary>
    public void SetMaxNodeNumber(int n)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].NodeReset();
            if (i < n)
                nodes[i].NodeEnable();
            else
                nodes[i].NodeDisable();
        }
        maxNode = n;
    }

    public void SetNodeNumber(int n)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].NodeReset();
            if (i < n)
                nodes[i].NodeOn(false);
        }
        nextOffIndex = Math.Min(n, nodes.Count) - 1;
    }

    public void TurnOnNodes()
    {
        for (var i = 0; i <= nextOffIndex && i < nodes.Count; i++)
            nodes[i].NodeOn(false);
    }

    public void FillAllNode()
    {
        var count = Math.Min(MaxNode, nodes.Count);
        for (var i = 0; i < count; i++)
        {
            nodes[i].NodeReset();
            nodes[i].NodeOn(false);
        }
        nextOffIndex = count - 1;
    }

    public void NextNodOn()
    {
        if (nextOffIndex + 1 >= nodes.Count)
            return;
        nextOffIndex++;
        nodes[nextOffIndex].NodeOn(true);
    }

    /// <summary>Breaks the last lit node and returns its centre; with none lit returns (0, 0) and never runs the action.</summary>
    public Vector2 NextNodeOffWithReady(Action? action)
    {
        if (nextOffIndex < 0)
            return Vector2.Zero;
        var node = nodes[nextOffIndex];
        // Lowered first: on a hidden row the node breaks and the action runs at once, and must see the row
        // as it stands after the break.
        nextOffIndex--;
        node.NodeOffWithReady(action);
        return node.Center;
    }

    public void NextNodeOff()
    {
        if (nextOffIndex < 0)
            return;
        nodes[nextOffIndex].NodeOff();
        nextOffIndex--;
    }
}
