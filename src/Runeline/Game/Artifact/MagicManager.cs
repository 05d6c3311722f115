using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Gathers magic energy from the main balls' brick hits, no faster than a refilling potential allows, and
/// casts the equipped magic when a second touch lands while the first is held: the magic's show plays as
/// the world clock's solo, then the magic works in the game steps until it ends.
/// </summary>
public sealed class MagicManager : ManagerBase
{
    public const string MagicLimitAchievementKey = "ach_magiclimit_name";
    public const string SiphonMagicAchievementKey = "ach_siphonmagic_name";

    /// <summary>Energy of one brick hit before the combo and ball factors.</summary>
    public float baseEnergyPreHit;

    /// <summary>Not read: the combo limit is the attribute of the same meaning.</summary>
    public int baseMaxCombo;

    /// <summary>Extra share of the hit energy for each combo step.</summary>
    public float energyBonusPreCombo;

    /// <summary>Weight of every main ball beyond the first.</summary>
    public float multiBallEnergyCoef;

    /// <summary>Potential refilled per second of game time.</summary>
    public float potentialPreSecond;

    /// <summary>The most potential there can be, in energy.</summary>
    public float potentialMax;
    public ParticleSystem? fullEnergyParticle;
    public ParticleSystem? activeMagicParticle;

    /// <summary>Plays while a lasting magic works; the stun effect shows where it is.</summary>
    public ParticleSystem? magicActivingParticle;

    /// <summary>Shown at the lasting-magic particle when a stun refuses a cast.</summary>
    public PositionFx? stunInterruptFx;

    /// <summary>Magic can be gained and cast; off from a defeated enemy until the next battle.</summary>
    [NonSerialized]
    public bool isEnable = true;

    /// <summary>The equipped magic: a template, never cast itself.</summary>
    [NonSerialized]
    Magic? currentMagic;

    [NonSerialized]
    Magic? currentCastingMagic;

    [NonSerialized]
    float energy;

    [NonSerialized]
    float potential;

    [NonSerialized]
    float lastCastTime;

    readonly InputHandler inputHandler = new();

    static GameManager? Game => GameManager.Instance;

    public float Energy
    {
        get => energy;
        set => SetEnergy(value);
    }

    public float Potential => potential;

    /// <summary>The equipped magic's request; without a magic, energy is never full.</summary>
    public float MaxEnergy => currentMagic != null ? currentMagic.EnergyRequest : float.PositiveInfinity;

    public Magic? CurrentMagic
    {
        get => currentMagic;
        set
        {
            currentMagic = value;
            Game?.valueBarManager?.SetPlayerMaxEnergy(MaxEnergy);
        }
    }

    public Magic? CurrentCastingMagic => currentCastingMagic;

    public float LastCastTime => lastCastTime;

    public float EnergyPreHit => baseEnergyPreHit;
    public float EnergyBonusPreCombo => energyBonusPreCombo;
    public float MultiBallEnergyCoef => multiBallEnergyCoef;

    /// <summary>Brick reflections a ball's combo can reach: the attribute as a whole number.</summary>
    public int MaxCombo => (int)(GameManager.Instance?.GetGameAttribute(GameAttribute.ComboMax) ?? 0f);

    public bool CanGainEnergy
    {
        get => isEnable && (currentCastingMagic == null || currentCastingMagic.GetEnergyDruringCasting);
        set => isEnable = value;
    }

    /// <summary>Casting and the energy display wait for the magic lesson; without that lesson in the scene they are open.</summary>
    public bool IsStun => Game?.globalEffectManager?.IsStunByGlobalEffect() ?? false;

    public bool MagicUnlocked
    {
        get
        {
            var plot = Game?.tutorialManager?.tutorialMagic;
            return plot == null || plot.HasShowed();
        }
    }

    void SetEnergy(float value)
    {
        var max = MaxEnergy;
        energy = Math.Clamp(value, 0f, max);
        Game?.valueBarManager?.SetPlayerCurrentEnergy(energy);
        if (energy < max)
        {
            fullEnergyParticle?.Stop();
            return;
        }
        if (fullEnergyParticle != null && !fullEnergyParticle.IsPlaying)
            fullEnergyParticle.Play();
        // Filled again sooner than the potential alone could refill it: the siphon rune did its work.
        var game = Game;
        var upgrades = game?.upgradeManager;
        if (game == null || upgrades == null || currentMagic == null || !upgrades.HaveSiphonMagicArtifact)
            return;
        if (MainGameUpdater.Instance.BattleTime - lastCastTime < currentMagic.EnergyRequest / potentialPreSecond)
            game.achievementManager?.UpdateAchievementValue(SiphonMagicAchievementKey, 1f);
    }

    // ---- gaining ----------------------------------------------------------------------------------

    /// <summary>
    /// A main ball's brick hit with its combo before the hit. The hit's worth is shared out among the main
    /// balls in play, counting at least one: copies of a main ball hit too but are not counted, and may be
    /// all that is left.
    /// </summary>
    public void GainEnergyByCombo(int combo)
    {
        var balls = Math.Max(1, Game?.ballManager?.MainBallCount ?? 1);
        var gain = baseEnergyPreHit * (energyBonusPreCombo * combo + 1f) * MathTools.IncAverage(balls, multiBallEnergyCoef);
        GainEnergy(gain, false);
    }

    /// <summary>Adds energy; unless told to ignore it, no more than the potential holds, which pays for it.</summary>
    public void GainEnergy(float value, bool ignorePotential)
    {
        if (!CanGainEnergy)
            return;
        if (!ignorePotential)
        {
            if (value > potential)
            {
                Game?.achievementManager?.UpdateAchievementValue(MagicLimitAchievementKey, value - potential);
                value = potential;
            }
            potential -= value;
        }
        Energy = energy + value;
        Game?.valueBarManager?.SetPlayerPotentialEnergy(potential);
    }

    public void ConsumeEnergy(float value) => Energy = energy - value;

    public void ResetEnergy() => Energy = 0;

    // ---- casting ----------------------------------------------------------------------------------

    /// <summary>Whether the lost last ball casts the magic by itself instead of ending the ball's turn.</summary>
    public bool CastOnFail() => currentMagic != null && currentMagic.AutoCastWhenFail && energy >= currentMagic.EnergyRequest;

    /// <summary>
    /// Pays for and casts the equipped magic; its show starts at once as the solo. A magic still working is
    /// ended first, so that it gets its finish.
    /// </summary>
    public void CastMagic()
    {
        var template = currentMagic;
        if (template == null)
            return;
        if (currentCastingMagic != null)
            StopMagic();
        Energy = energy - template.EnergyCost;
        if (!template.GetEnergyDruringCasting)
            potential = 0;
        var magic = template.Cast();
        currentCastingMagic = magic;
        MainGameUpdater.Instance.RequestSolo(magic);
        activeMagicParticle?.Play();
        // Counted here rather than on the cast gesture: a refused gesture casts nothing, and a cast on a lost ball has no gesture.
        Game?.missionManager?.IncAchieveMissionTimes(EMissionType.Magic, 1);
        // Taken last: what the magic does as its show begins still sees the cast before it.
        lastCastTime = MainGameUpdater.Instance.BattleTime;
    }

    public void OnCastMagicShowFinish()
    {
        if (currentCastingMagic != null && currentCastingMagic.IsDuraingMagic)
            magicActivingParticle?.Play();
    }

    public void StopMagic()
    {
        var magic = currentCastingMagic;
        if (magic == null)
            return;
        // No longer the magic being cast before its finish runs, so what it made while working sees it end.
        currentCastingMagic = null;
        magic.MagicFinish();
        magicActivingParticle?.Stop();
    }

    public void InterruptMagic() => StopMagic();

    public void MagicEnd() => StopMagic();

    /// <summary>
    /// Equips the magic of the rune in the magic slot, and the bars take its request again. A slot whose
    /// rune carries no magic leaves the one set through <see cref="CurrentMagic"/>.
    /// </summary>
    public void UpdateMagic() => CurrentMagic = Game?.upgradeManager?.GetCurrentMagic() ?? currentMagic;

    public void ManagerReset()
    {
        StopMagic();
        Energy = 0;
        UpdateMagic();
    }

    // The gesture alone casts, and only in the running battle once the lesson has been given: the
    // cast-on-fail path calls CastMagic itself.
    void TryCast()
    {
        if (GameStateMechineSystem.Instance.CurrentGameState is not MainGameFlowState || !MagicUnlocked)
            return;
        if (IsStun)
        {
            if (stunInterruptFx != null && magicActivingParticle != null)
            {
                var at = magicActivingParticle.Transform.Position;
                stunInterruptFx.NewFx(new System.Numerics.Vector2(at.X, at.Y));
            }
            return;
        }
        if (currentMagic == null || energy < currentMagic.EnergyRequest)
            return;
        CastMagic();
    }

    // ---- hooks ------------------------------------------------------------------------------------

    public override void OnNewGame()
    {
        base.OnNewGame();
        ManagerReset();
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        isEnable = true;
        Energy = 0;
        UpdateMagic();
        lastCastTime = 0;
    }

    // A magic does not outlive its battle or its enemy's phase; ended during its show, it takes the show
    // along before a later state clears the solo without a finish.
    public override void OnEnemyPhaseChange()
    {
        base.OnEnemyPhaseChange();
        InterruptMagic();
        lastCastTime = 0;
    }

    public override void OnBattleEnd()
    {
        base.OnBattleEnd();
        InterruptMagic();
        Energy = 0;
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        // Game steps run only without a solo, so a show still unfinished here was replaced by another
        // solo; it finishes now, so that the paid magic starts.
        var casting = currentCastingMagic;
        if (casting != null && !casting.ShowOver && !ReferenceEquals(MainGameUpdater.Instance.CurrentSolo, casting))
            casting.SoloFinish();

        if (!MagicUnlocked)
            return;
        if (inputHandler.GenerateTouchInfo().IsSecondTouchDown)
            Game?.SendEvent(GameFlowEvent.CastMagic);

        casting = currentCastingMagic;
        if (casting != null)
        {
            casting.OnPassTime(deltaTime);
            if (!casting.IsAlive && ReferenceEquals(currentCastingMagic, casting))
                StopMagic();
        }
        if (CanGainEnergy)
            potential = Math.Min(potential + potentialPreSecond * deltaTime, potentialMax);
        Game?.valueBarManager?.SetPlayerPotentialEnergy(potential);
    }

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (recivedEvent == GameFlowEvent.CastMagic)
            TryCast();
    }
}
