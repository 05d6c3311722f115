using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The frame around the two spells on the battle display: which of its parts are open, the charge bars
/// and their ready glints, and the critical-hit guarantee counters.
/// </summary>
public sealed class SpellFrameHandler : Component
{
    /// <summary>The chance-guarantee key whose count the frame shows.</summary>
    public const string CriticalGuaranteeKey = "critical";

    public readonly string RIGHT_SPELL_KEY = "_GValue";
    public readonly string MAGIC_KEY = "_BValue";
    public readonly string CRITICAL_GUARANTEE_KEY = CriticalGuaranteeKey;

    public Renderer? mainRenderer;
    public ValueBar? leftChargeValueBar;
    public ValueBar? rightChargeValueBar;
    public ParticleSystem? leftChargeReadyParticle;
    public ParticleSystem? rightChargeReadyParticle;
    public CountObjController? leftCriticalCountFx;
    public CountObjController? rightCriticalCountFx;
    public SoundEffectRequest chargeReadySoundEffect;

    [NonSerialized]
    int guaranteeCount;

    [NonSerialized]
    bool leftReadyShown;

    [NonSerialized]
    bool rightReadyShown;

    /// <summary>The count both critical counters show.</summary>
    public int GuaranteeCount => guaranteeCount;

    static bool Swapped => GameManager.Instance?.UpgradeManager.isSwapSpell ?? false;

    /// <summary>The count marks of the left spell, wherever that spell is displayed.</summary>
    public CountObjController? LeftCriticalCountFx => Swapped ? rightCriticalCountFx : leftCriticalCountFx;

    public CountObjController? RightCriticalCountFx => Swapped ? leftCriticalCountFx : rightCriticalCountFx;

    public void UpdateFrame()
    {
        if (mainRenderer == null)
            return;
        mainRenderer.Material.SetFloat(RIGHT_SPELL_KEY, GeneralUiManager.SecondSpellUnlocked ? 1f : 0f);
        mainRenderer.Material.SetFloat(MAGIC_KEY, GeneralUiManager.MagicUnlocked ? 1f : 0f);
    }

    public void UpdateChargeValueBar()
    {
        var interval = GameManager.Instance?.GeneralFuncManager.ChargePowerInterval ?? 0f;
        if (leftChargeValueBar != null)
            leftChargeValueBar.MaxValue = interval;
        if (rightChargeValueBar != null)
            rightChargeValueBar.MaxValue = interval;
    }

    /// <summary>Each spell's count marks show only while its runes carry the critical guarantee.</summary>
    public void UpdateGuaranteeFxActive()
    {
        var upgrades = GameManager.Instance?.UpgradeManager;
        if (upgrades == null)
            return;
        LeftCriticalCountFx?.SetEnable(upgrades.LeftSpellArtifact.CheckGuaranteeKey(CRITICAL_GUARANTEE_KEY));
        RightCriticalCountFx?.SetEnable(upgrades.RightSpellArtifact.CheckGuaranteeKey(CRITICAL_GUARANTEE_KEY));
    }

    public void UpdateGuaranteeCount(string guaranteeKey, int count)
    {
        if (guaranteeKey != CRITICAL_GUARANTEE_KEY)
            return;
        guaranteeCount = count;
        leftCriticalCountFx?.SetCount(count);
        rightCriticalCountFx?.SetCount(count);
    }

    public void ResetAllGuarantee()
    {
        guaranteeCount = 0;
        leftCriticalCountFx?.SetCount(0);
        rightCriticalCountFx?.SetCount(0);
    }

    protected override void Update()
    {
        var spells = GameManager.Instance?.SpellLineManager;
        if (spells == null)
            return;
        UpdateSide(spells.LeftSpell, leftChargeValueBar, leftChargeReadyParticle, ref leftReadyShown);
        UpdateSide(spells.RightSpell, rightChargeValueBar, rightChargeReadyParticle, ref rightReadyShown);
    }

    void UpdateSide(Spell spell, ValueBar? bar, ParticleSystem? readyParticle, ref bool readyShown)
    {
        bar?.SetCurrentValue(spell.CurrentChargeTime);
        if (spell.ChargeReady)
        {
            // The glint itself says whether it is showing: one stopped by hiding the display starts again,
            // with its chime. Without a glint the chime sounds once each time the charge becomes ready.
            if (readyParticle != null ? readyParticle.IsPlaying : readyShown)
                return;
            readyShown = true;
            readyParticle?.Play();
            GameManager.Instance?.SoundManager?.PlaySoundEffect(chargeReadySoundEffect);
        }
        else if (readyShown || readyParticle is { IsPlaying: true })
        {
            readyShown = false;
            readyParticle?.Stop();
        }
    }
}
