using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Tells the brick shaders where the enemy's centre is on screen, so their flowing light streams from it.</summary>
public sealed class BrickFlowCenterAssigner : Engine.Component
{
    public const string FLOW_CENTER_STRING = "_FlowCenter";

    protected override void OnStart()
    {
        var camera = Camera.main;
        if (camera == null)
            return;
        var v = camera.WorldToViewportPoint(Transform.Position);
        ShaderGlobals.SetVector(FLOW_CENTER_STRING, new Vector4(v.X, v.Y, v.Z, 0));
    }
}
