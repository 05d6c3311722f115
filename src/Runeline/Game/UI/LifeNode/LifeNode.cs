using System.Collections;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>One light of a row of lives: a mana core of the player or a phase of the enemy.</summary>
public sealed class LifeNode : Component
{
    /// <summary>Seconds of scaled time between the start of breaking and the break.</summary>
    public float readyOffTime;

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public void NodeReset() => Transform.LocalScale = Vector3.Zero;

    public void NodeOn(bool withFx) => Transform.LocalScale = Vector3.One;

    public void NodeOff() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Starts breaking: after <see cref="readyOffTime"/> the node goes off and <paramref name="action"/> runs.</summary>
    public void NodeOffWithReady(Action? action) => StartRoutine(Breaking(action));

    IEnumerator Breaking(Action? action)
    {
        yield return Wait.Seconds(readyOffTime);
        NodeOff();
        action?.Invoke();
    }
}
