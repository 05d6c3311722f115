using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Shared assets and look-ups of the scene, and the school and ball that the current run was started with.</summary>
public sealed class GeneralResourceManager : ManagerBase
{
    [NonSerialized]
    public MagicSchool currentGameMagicSchool;

    [NonSerialized]
    public int currentGameMagicBallIndex;

    /// <summary>Takes the school and ball chosen in the menu as the run's own, when a run begins.</summary>
    public void RecordCurrentGameData()
    {
        var save = SaveSystem.Instance;
        currentGameMagicSchool = save.MagicSchool;
        currentGameMagicBallIndex = save.CurrentMagicBallIndex;
    }

    static readonly int DistortionCenterId = ShaderProperty.Id("_DistortionCenter");
    static readonly int DistortionRadiusId = ShaderProperty.Id("_DistortionRadius");

    // One circle per owner, in the order the owners first asked; the shader shows the first.
    readonly List<object> distortionOwners = new();
    readonly List<Vector3> distortionAreas = new();

    /// <summary>Places or moves the owner's distortion circle (centre and radius in world units).</summary>
    public void SetDistortionArea(object obj, Vector2 center, float radius)
    {
        var i = IndexOfDistortion(obj);
        if (i < 0)
        {
            distortionOwners.Add(obj);
            distortionAreas.Add(new Vector3(center, radius));
        }
        else
            distortionAreas[i] = new Vector3(center, radius);
        SetupShader();
    }

    public void ReleaseDistortionArea(object obj)
    {
        var i = IndexOfDistortion(obj);
        if (i >= 0)
        {
            distortionOwners.RemoveAt(i);
            distortionAreas.RemoveAt(i);
        }
        SetupShader();
    }

    public void SetupShader()
    {
        if (distortionAreas.Count > 0)
        {
            var a = distortionAreas[0];
            ShaderGlobals.SetVector(DistortionCenterId, new Vector4(a.X, a.Y, 0, 0));
            ShaderGlobals.SetFloat(DistortionRadiusId, a.Z);
        }
        else
        {
            ShaderGlobals.SetVector(DistortionCenterId, new Vector4(float.PositiveInfinity, float.PositiveInfinity, 0, 0));
            ShaderGlobals.SetFloat(DistortionRadiusId, 0);
        }
    }

    int IndexOfDistortion(object obj)
    {
        for (var i = 0; i < distortionOwners.Count; i++)
            if (ReferenceEquals(distortionOwners[i], obj))
                return i;
        return -1;
    }
}
