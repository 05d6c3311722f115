using Engine;

namespace Runeline.Game.Reflection;

/// <summary>
/// The heart of an enemy formation: every hit on its bricks reaches the enemy through it, and when it
/// falls it takes its bricks with it after a short delay.
/// </summary>
public class CoreReflectionBrick : ReflectionBrick
{
    public const string SHADER_CORE_VALUE = "_HpRatio";
    public const int OUTLINE_EXIT_FX_INDEX = 1;

    /// <summary>Seconds between the core's fall and the fall of its bricks.</summary>
    public const float DESTROY_DELAY = 1.2f;

    /// <summary>Root under which the core's bricks lie.</summary>
    public Transform? subBricksRoot;
    public List<ReflectionBrick> subBricks = new();

    /// <summary>Shown at the core's centre when its destruction starts.</summary>
    public PositionFx? readyDestroyFx;

    /// <summary>A power fed with every damage that reaches the core.</summary>
    public BrickPower? coreDamageBrickPower;

    /// <summary>A second root searched for the core's bricks.</summary>
    public Transform? indenpendSpecialBricksRoot;

    /// <summary>Backdrop stage set when the core is destroyed; negative means none.</summary>
    public int changeBackgroundStageAfterDestroy = -1;

    /// <summary>The core's destruction has completed.</summary>
    [NonSerialized]
    public bool coreDestroyed;

    /// <summary>Core damage still creditable towards magic points; starts at the core's hit points.</summary>
    [NonSerialized]
    public float magicPointHp;

    /// <summary>Direct damage gathered this step, by source and tint.</summary>
    [NonSerialized]
    public readonly Dictionary<(EnchantSpellSourceType, Color), float> directDamageDict = new();

    /// <summary>The core's own running damage-over-time numbers, apart from those of the brick.</summary>
    [NonSerialized]
    public new readonly Dictionary<(EnchantSpellSourceType, Color), DamageTextFx> dotDamageDict = new();

    public List<ReflectionBrick> SubBricks => subBricks;

    public bool CoreDestroyed => coreDestroyed;

    public override bool IsCore => true;

    /// <summary>A core is its own owner core.</summary>
    public override CoreReflectionBrick? OwnerCore
    {
        get => this;
        set => ownerCore = value;
    }
}
