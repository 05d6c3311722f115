using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// A one-shot effect at a point (a hit spark, a blast, a puff where a brick broke): it may sit on a moving
/// object or drift, and goes back to its pool once its life time has passed.
/// </summary>
public class PositionFx : PooledFx
{
    /// <summary>Scaled seconds from hand-out to return.</summary>
    public float lifeTime = 1f;

    public bool ignoreRotation;

    /// <summary>Placed in front of the interface rather than just in front of the field.</summary>
    public bool upperFx;

    /// <summary>What <see cref="SetScale"/> scales; the effect itself when empty.</summary>
    public Transform? scaleRoot;

    /// <summary>What drifts at the speed given by <see cref="SetSpeed"/>.</summary>
    public Transform? moveRoot;

    public GeneralColorSetter? colorSetter;
    public ParticleSystem? particle;

    /// <summary>Shown for leftward directions.</summary>
    public SceneObject? leftObj;

    /// <summary>Shown for rightward directions.</summary>
    public SceneObject? rightObj;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public Transform? followTransform;

    /// <summary>Drift of <see cref="moveRoot"/>, in world units per second.</summary>
    [NonSerialized]
    public Vector3 moveSpeed;

    // What the setters change, as the template has it, so that a reused copy starts like a new one.
    bool directionSet;
    bool scaleSet;
    bool burstSet;
    bool speedSet;

    public PositionFx NewFx(Vector2 position) => Take(this).SetPos(position);

    public PositionFx NewFx(Transform followTarget)
    {
        var p = followTarget.Position;
        return NewFx(new Vector2(p.X, p.Y)).SetFollowTransform(followTarget);
    }

    public PositionFx NewFx(Vector2 position, int emitNumber)
    {
        var fx = NewFx(position);
        fx.particle?.Emit(emitNumber);
        return fx;
    }

    public PositionFx SetPos(Vector2 position)
    {
        Transform.Position = new Vector3(position, FxDepth.Of(upperFx));
        return this;
    }

    public PositionFx SetFollowTransform(Transform? followTarget)
    {
        followTransform = followTarget;
        return this;
    }

    public PositionFx SetScale(float scale)
    {
        (scaleRoot ?? Transform).LocalScale = new Vector3(scale);
        scaleSet = true;
        return this;
    }

    public PositionFx SetDirection(Vector2 direction)
    {
        if (ignoreRotation)
            return this;
        Transform.Rotation = MathTools.DirectionToRotation(direction);
        leftObj?.SetActive(direction.X < 0);
        rightObj?.SetActive(direction.X >= 0);
        directionSet = true;
        return this;
    }

    public PositionFx SetColor(Color color)
    {
        colorSetter?.SetColor(color);
        return this;
    }

    public PositionFx SetSpeed(Vector2 speed)
    {
        moveSpeed = new Vector3(speed, 0);
        return this;
    }

    public PositionFx SetBurstCount(int number)
    {
        if (particle == null)
            return this;
        particle.SetOneBurst(number);
        burstSet = true;
        return this;
    }

    /// <summary>Particles fly at about <paramref name="speed"/>, spread over <paramref name="randomAngle"/> radians.</summary>
    public PositionFx SetParticleSpeed(Vector2 speed, float randomAngle)
    {
        if (particle == null)
            return this;
        var a = MathTools.RotationToAngle(particle.Transform.Rotation);
        var v = MathTools.Rotation(speed, -a);
        var u = MathTools.Rotation(v, randomAngle / 2);
        var w = MathTools.Rotation(v, -randomAngle / 2);
        var vel = particle.velocityOverLifetime;
        vel.enabled = true;
        vel.x = new ParticleRange(u.X, w.X);
        vel.y = new ParticleRange(u.Y, w.Y);
        speedSet = true;
        return this;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        passTime += dt;
        // Follow and drift before a return, so that even a copy that lives no longer than one frame shows where it belongs.
        var expired = passTime > lifeTime;
        if (followTransform.Exists())
            Transform.Position = followTransform.Position;
        if (moveRoot != null && moveSpeed != Vector3.Zero)
            moveRoot.Position += moveSpeed * dt;
        if (expired)
            ReturnPool();
    }

    protected override void OnGetObj() => passTime = 0;

    protected override void OnReturnPool()
    {
        if (moveRoot != null)
            moveRoot.LocalPosition = Vector3.Zero;
        followTransform = null;
        moveSpeed = Vector3.Zero;
        RestoreFromTemplate();
    }

    void RestoreFromTemplate()
    {
        var template = TemplateOf<PositionFx>();
        if (template == null)
            return;
        if (scaleSet)
            (scaleRoot ?? Transform).LocalScale = (template.scaleRoot ?? template.Transform).LocalScale;
        if (directionSet)
        {
            Transform.LocalRotation = template.Transform.LocalRotation;
            if (leftObj != null && template.leftObj != null)
                leftObj.SetActive(template.leftObj.ActiveSelf);
            if (rightObj != null && template.rightObj != null)
                rightObj.SetActive(template.rightObj.ActiveSelf);
        }
        if (particle != null && template.particle != null)
        {
            if (burstSet)
                CopyBursts(template.particle.emission.bursts, particle.emission.bursts);
            if (speedSet)
            {
                var from = template.particle.velocityOverLifetime;
                var to = particle.velocityOverLifetime;
                to.enabled = from.enabled;
                to.x = from.x;
                to.y = from.y;
            }
        }
        scaleSet = directionSet = burstSet = speedSet = false;
    }

    static void CopyBursts(List<ParticleBurst> from, List<ParticleBurst> to)
    {
        while (to.Count > from.Count)
            to.RemoveAt(to.Count - 1);
        while (to.Count < from.Count)
            to.Add(new ParticleBurst());
        for (var i = 0; i < from.Count; i++)
        {
            var a = from[i];
            var b = to[i];
            b.time = a.time;
            b.minCount = a.minCount;
            b.maxCount = a.maxCount;
            b.cycles = a.cycles;
            b.interval = a.interval;
            b.probability = a.probability;
        }
    }
}
