using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>The ball launcher: puts, aims and launches the main ball, and holds the selectable ball settings.</summary>
public sealed class MagicBallManager : ManagerBase, ICostResourceObj
{
    /// <summary>Played where the ball is put.</summary>
    public PositionFx? startFx;

    /// <summary>Played at the ball on launch, turned to the launch direction.</summary>
    public PositionFx? launchFx;

    /// <summary>Drag length from the touch start below which there is no aim, in world units.</summary>
    public float minLaunchDistance;

    /// <summary>Speed of a launched ball, in speed units.</summary>
    public float launchSpeed;

    /// <summary>The projectile that spell lines launch as a proxy.</summary>
    public ReflectionBall? proxyProjectile;

    /// <summary>Speed of the proxy projectile, in speed units.</summary>
    public float proxySpeed;

    /// <summary>The selectable ball settings, in index order.</summary>
    public List<MagicBallSetting> magicBallSettings = new();

    /// <summary>Aim from the finger back to the touch start (a slingshot) rather than from the start to the finger.</summary>
    public bool reverseLaunch = true;

    /// <summary>The drag is long enough and the aim hint is shown.</summary>
    [NonSerialized]
    public bool attachDirection;

    /// <summary>The main ball put and not yet launched.</summary>
    [NonSerialized]
    public ReflectionBall? currentLaunchedBall;

    /// <summary>The next launch is granted by an effect and reserves no cost.</summary>
    [NonSerialized]
    public bool additionalLaunch;

    /// <summary>Added to the next launched ball.</summary>
    [NonSerialized]
    public BallEffectBase? additionalEnchant;

    /// <summary>An extra test a launch direction must pass.</summary>
    [NonSerialized]
    public Func<System.Numerics.Vector2, bool>? launchJudge;

    /// <summary>The launch-area hint follows the presence of a put ball.</summary>
    [NonSerialized]
    public bool showLaunchArea;

    [NonSerialized]
    public readonly List<MagicBallSetting> unlockedMagicBalls = new();

    public float LaunchSpeed => launchSpeed;

    public ChangeResourceType CostType => ChangeResourceType.Launch;
}
