using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// A pooled burst of motes sized by a resource gain: it hangs where the gain happened, then flies to the
/// resource's display and credits the gain when it gets there. A burst ended on the way credits nothing.
/// </summary>
public sealed class CollectResourceParticleController : PooledFx, IAdditionUpdate
{
    /// <summary>Depth of the burst and of its target.</summary>
    const float DEPTH = -22f;

    public ResourceType resourceType;
    public ParticleSystem? mainParticle;

    /// <summary>Seconds before the flight starts.</summary>
    public float collectDelay = 1f;

    /// <summary>Seconds of flight.</summary>
    public float collectDuration = 0.5f;

    /// <summary>Gain for one unit of burst size.</summary>
    public float baseMana = 1f;

    /// <summary>Gain above which the burst stops growing.</summary>
    public float maxMana = 100f;

    /// <summary>Expected mote count at one unit of size.</summary>
    public float baseNumber = 2.5f;

    /// <summary>Exponent of the mote count over the size.</summary>
    public float numberPower = 0.5f;

    /// <summary>Exponent of the start speed over the size.</summary>
    public float speedPower = 0.5f;

    public float sizeBase = 1f;
    public float speedBase = 1f;

    [NonSerialized]
    public Vector3 startPos;

    [NonSerialized]
    public Vector3 collectTarget;

    /// <summary>What arrival credits.</summary>
    [NonSerialized]
    public float manaGain;

    [NonSerialized]
    public int emitNumber;

    [NonSerialized]
    public float passTime;

    /// <summary>Credited or ended.</summary>
    [NonSerialized]
    public bool arrived;

    bool registered;

    public CollectResourceParticleController NewFx(Vector2 from, float manaGain)
    {
        var fx = Take(this);
        fx.Transform.Position = new Vector3(from, DEPTH);
        fx.SetParticleByMana(manaGain);
        fx.Emit();
        MainGameUpdater.Instance.AddAdditionalUpdate(fx);
        fx.registered = true;
        return fx;
    }

    public void SetParticleByMana(float mana)
    {
        manaGain = mana;
        var m = MathF.Min(mana, maxMana) / baseMana;
        emitNumber = Math.Max(1, MathTools.ChanceToInt(baseNumber * MathF.Pow(m, numberPower)));
        if (mainParticle == null)
            return;
        mainParticle.startSizeMultiplier = m * sizeBase / emitNumber;
        mainParticle.startSpeedMultiplier = speedBase * MathF.Pow(m, speedPower);
    }

    public void Emit()
    {
        mainParticle?.Emit(emitNumber);
        startPos = Transform.Position;
        var target = resourceType switch
        {
            ResourceType.Energy => GameManager.Instance?.GeneralUiManager?.collectMagicTarget,
            ResourceType.None => null,
            _ => GameManager.Instance?.GeneralUiManager?.collectManaTarget,
        };
        if (target != null)
            collectTarget = target.Position;
        collectTarget.Z = DEPTH;
    }

    /// <summary>
    /// In the states that hold game time still between battles (a defeated enemy, the upgrade, the launch)
    /// the burst runs on the frame clock instead, so it still reaches the display.
    /// </summary>
    public bool IsAutoUpdate =>
        GameStateMechineSystem.Exists
        && GameStateMechineSystem.Instance.CurrentGameState
            is DefeatedToCompleteGameFlowState
                or DefeatedToUpgradeGameFlowState
                or GameCompleteGameFlowState
                or UpgradeGameFlowState
                or EnemyNextPhaseGameFlowState
                or LaunchingBallGameFlowState;

    public void OnPassTime(float deltaTime)
    {
        if (!InUse)
            return;
        passTime += deltaTime;
        if (!(passTime > collectDelay) || arrived)
            return;
        var t = (passTime - collectDelay) / collectDuration;
        if (t < 1)
        {
            Transform.Position = startPos + MathTools.FloatClamp(t, 0f, 1f) * (collectTarget - startPos);
            return;
        }
        Transform.Position = collectTarget;
        Credit();
        arrived = true;
        Terminate();
    }

    void Credit()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (resourceType == ResourceType.Energy)
            game.MagicManager.GainEnergy(manaGain, true);
        else
        {
            game.PlayerStatusManager.RegainResource(manaGain, resourceType);
            game.PlayerStatusManager.ShowCollectManaParticle();
        }
    }

    /// <summary>Ends the burst without crediting; a burst already back in its pool stays there.</summary>
    public void Terminate()
    {
        if (!InUse)
            return;
        arrived = true;
        ReturnPool();
    }

    protected override void Update()
    {
        if (IsAutoUpdate)
            OnPassTime(Time.deltaTime);
    }

    protected override void OnReturnPool()
    {
        Unregister();
        startPos = collectTarget = Vector3.Zero;
        manaGain = passTime = 0;
        emitNumber = 0;
        arrived = false;
        var template = TemplateOf<CollectResourceParticleController>();
        if (mainParticle != null && template?.mainParticle != null)
        {
            mainParticle.startSizeMultiplier = template.mainParticle.startSizeMultiplier;
            mainParticle.startSpeedMultiplier = template.mainParticle.startSpeedMultiplier;
        }
    }

    protected override void OnDestroy() => Unregister();

    void Unregister()
    {
        if (!registered)
            return;
        registered = false;
        MainGameUpdater.Instance.RemoveAdditionalUpdate(this);
    }
}
