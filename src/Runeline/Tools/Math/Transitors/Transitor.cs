using System.Numerics;
using Engine;

namespace Runeline.Tools.Transitors;

/// <summary>Gives a chasing mover its next position toward a target for a time step.</summary>
public abstract class Transitor : Component
{
    [NonSerialized]
    public Vector3 startMovePosition;

    public Vector3 StartMovePosition
    {
        get => startMovePosition;
        set
        {
            startMovePosition = value;
            OnStartPositionSet();
        }
    }

    public abstract Vector3 Transit(Vector3 current, Vector3 to, float deltaTime);

    protected virtual void OnStartPositionSet() { }
}
