using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Turns an object clockwise on game time, so it stands still in pauses and solos; the world clock's clear removes it.</summary>
public abstract class GameContinueRotator : Component, IAdditionUpdate
{
    public bool startOnAwake = true;

    [NonSerialized]
    public Quaternion baseRota = Quaternion.Identity;

    [NonSerialized]
    public float passTime;

    /// <summary>Degrees turned so far.</summary>
    [NonSerialized]
    public float rotaAngle;

    bool registered;

    protected override void OnStart()
    {
        baseRota = Transform.Rotation;
        if (startOnAwake)
            StartRota();
    }

    public void StartRota()
    {
        if (registered)
            return;
        MainGameUpdater.Instance.AddAdditionalUpdate(this);
        registered = true;
    }

    public void StopRota()
    {
        if (!registered)
            return;
        MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
        registered = false;
    }

    public virtual void OnPassTime(float deltaTime)
    {
        passTime += deltaTime;
        rotaAngle += GetRotaAngle(passTime) * deltaTime;
        Transform.Rotation = AxisRotation.Of(-Vector3.UnitZ, rotaAngle) * baseRota;
    }

    public virtual void Terminate()
    {
        registered = false;
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Degrees per second at a moment of game time since start.</summary>
    protected abstract float GetRotaAngle(float passTime);

    protected override void OnDestroy() => StopRota();
}

/// <summary>A game-time rotator at a fixed speed.</summary>
public class ConstGameContinueRotator : GameContinueRotator
{
    /// <summary>Degrees per second of game time.</summary>
    public float rotationSpeed = 90f;

    protected override float GetRotaAngle(float passTime) => rotationSpeed;
}

/// <summary>A game-time rotator whose speed follows a curve over periods.</summary>
public class CurveGameContinueRotator : GameContinueRotator
{
    /// <summary>Game seconds per curve unit.</summary>
    public float period = 1f;

    /// <summary>Degrees per second over elapsed time / period.</summary>
    public Curve curve = Curve.Constant(90);

    protected override float GetRotaAngle(float passTime) => curve.Evaluate(passTime / period);
}
