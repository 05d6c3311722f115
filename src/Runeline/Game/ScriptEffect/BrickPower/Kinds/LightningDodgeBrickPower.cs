using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// The enemy steps aside from hits: a ball or a hit that reaches it when the dodge is ready moves the whole
/// enemy to another of its places, and the ball passes. It may gather an effect after the move.
/// </summary>
public sealed class LightningDodgeBrickPower : BrickPower, IContentChecked
{
    /// <summary>Seconds of game time between two dodges.</summary>
    public float dodgeColddown = 1f;

    /// <summary>The places the enemy dodges between, in world units; at least two.</summary>
    public List<Vector2> doggePos = new();

    /// <summary>Seconds a move takes.</summary>
    public float dodgeDuration = 0.2f;

    /// <summary>While a copy of this effect runs, the enemy cannot dodge.</summary>
    public GlobalEffect? disableByEffect;

    /// <summary>Chance, from 0 to 1, of starting <see cref="gainEffectAfterMove"/> after a move.</summary>
    public float gainEffectChance;
    public GlobalEffect? gainEffectAfterMove;
    public PositionFx? gainEffectFx;

    [NonSerialized]
    float lastDodgeTime = float.NegativeInfinity;

    [NonSerialized]
    int currentPosIndex;

    [NonSerialized]
    Action? afterMove;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    public override float ProgressValue => 1f - (GameTime - lastDodgeTime) / dodgeColddown;

    public bool CanDodge
    {
        get
        {
            if (disableByEffect != null && (GameManager.Instance?.GlobalEffectManager.CheckUnique(disableByEffect) ?? false))
                return false;
            return lastDodgeTime + dodgeColddown < GameTime;
        }
    }

    public void CheckContent(ContentCheck check)
    {
        if (doggePos.Count < 2)
            check.Error($"doggePos has {doggePos.Count} places: a dodge needs at least two to move between");
        // The block is told apart by its key; without one the enemy would dodge through it.
        if (disableByEffect != null && string.IsNullOrEmpty(disableByEffect.uniqueString))
            check.Error("disableByEffect needs a uniqueString, or it never stops the dodge");
    }

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        if (ownerBrick is CoreReflectionBrick core)
            for (var i = 0; i < core.subBricks.Count; i++)
                Register(core.subBricks[i]);
        Register(ownerBrick);
    }

    void Register(ReflectionBrick brick)
    {
        brick.RegisterBeforeReflection(BeforeReflection);
        brick.RegisterBeforeDamaged(BeforeDamaged);
    }

    // The ball passes exactly when the enemy could dodge it, as it stood before the dodge.
    bool BeforeReflection(ReflectionBall ball)
    {
        var can = CanDodge;
        if (can)
            Dodge();
        return can;
    }

    void BeforeDamaged(DamageTriggerType kind)
    {
        if (kind is DamageTriggerType.Direct or DamageTriggerType.Indirect && CanDodge)
            Dodge();
    }

    void Dodge()
    {
        lastDodgeTime = GameTime;
        var enemy = OwnerEnemy;
        if (doggePos.Count < 2 || enemy == null)
            return;
        var index = EngineRandom.Range(0, doggePos.Count - 1);
        if (index >= currentPosIndex)
            index++;
        enemy.MoveTo(doggePos[index], dodgeDuration, afterMove ??= AfterMove);
        currentPosIndex = index;
    }

    void AfterMove()
    {
        if (gainEffectAfterMove == null || !(EngineRandom.value < gainEffectChance))
            return;
        var cores = OwnerEnemy?.CoreBricks;
        var at = cores != null && cores.Count > 0 ? cores[0].Center : Vector2.Zero;
        gainEffectAfterMove.NewEffect(at.X, at.Y, 1);
        gainEffectFx?.NewFx(at);
    }
}
