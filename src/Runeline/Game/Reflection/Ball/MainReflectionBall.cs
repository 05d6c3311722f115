using System.Collections;
using System.Text;
using Engine;
using Runeline.Tools.Statuses;

namespace Runeline.Game.Reflection;

/// <summary>
/// The player's main ball: its status starts from the player's attributes, and it keeps count of its
/// spell enchantments, its combo of brick reflections and several achievements.
/// </summary>
public class MainReflectionBall : ReflectionBall
{
    public const string RED_VALUE_STRING = "$SR%";
    public const string BLUE_VALUE_STRING = "$SB%";
    public const string GREEN_VALUE_STRING = "$SG%";
    public const string COMBO_FX_ACH_OPTION = "ach_combostar_option";
    public const string COMBO_STAR_ACHIEVEMENT_KEY = "ach_combostar_name";
    public const string DOUBLE_SPELL_ACHIEVEMENT_KEY = "ach_doublespl_name";
    public const string NONLINEAR_ACHIEVEMENT_KEY = "ach_nonlinear_name";
    public const string TWIN_PARADOX_ACHIEVEMENT_KEY = "ach_twinparadox_name";
    public const string FREE_FALL_ACHIEVEMENT_KEY = "ach_freefall_name";
    public const string TEST_RED_ACHIEVEMENT_KEY = "ach_testred_name";
    public const string TEST_BLUE_ACHIEVEMENT_KEY = "ach_testblue_name";
    public const string TEST_GREEN_ACHIEVEMENT_KEY = "ach_testgreen_name";

    /// <summary>The ball's own red, blue and green before effects; raised by the player's attributes on creation.</summary>
    public ValueStatusSetting? baseStatus;
    public BallHintController? ballHintController;

    /// <summary>Counts as a main ball; a template with this off is a display-only fake ball.</summary>
    public bool counterMainBall = true;

    /// <summary>Burst on brick reflections while the combo option is active.</summary>
    public PositionFx? comboParticle;

    /// <summary>Effects added each time a spell enchants the ball.</summary>
    public List<BallEffectBase> onEnchantedEffects = new();

    /// <summary>Brick reflections since the last spell-line reflection, up to the magic's maximum.</summary>
    [NonSerialized]
    public int combo;

    /// <summary>Brick reflections at the maximum combo since the last spell-line reflection.</summary>
    [NonSerialized]
    public int comboMaxCount;

    [NonSerialized]
    public BallEffectBase? currentLeftEffect;

    [NonSerialized]
    public BallEffectBase? currentRightEffect;

    [NonSerialized]
    public BallEffectBase? currentMagicEffect;

    /// <summary>Left or right spell effects attached; raised one rendered frame after each attach.</summary>
    [NonSerialized]
    public int spellEnchantCount;

    /// <summary>Steps left before the speed-effect achievement is reported.</summary>
    [NonSerialized]
    public int speedAchievementFrameCount;

    /// <summary>Seconds spent with two spell effects attached, not yet reported.</summary>
    [NonSerialized]
    public float doubleSpellTimer;

    /// <summary>Battle time of the next periodic achievement report.</summary>
    [NonSerialized]
    public float updateAchievementTime;

    public bool CounterMainBall => counterMainBall;

    /// <summary>A fresh snapshot of the base status on every read.</summary>
    /// <summary>The base status raised by the working main effects that add their increments to the ball.</summary>
    public override IStatus FinalStatus
    {
        get
        {
            var status = baseStatus != null ? baseStatus.GenerateSnapshot() : new SnapshotValueStatus(0, 0, 0);
            // An increment's efficiency can read its effect's status, which starts from this one.
            if (inFinalStatus)
                return status;
            inFinalStatus = true;
            try
            {
                var working = WorkingBallEffects;
                for (var i = 0; i < working.Count; i++)
                    if (working[i] is IncStatusBallEffect { AddToBall: true } increment)
                        increment.ProcessStatus(ref status);
            }
            finally
            {
                inFinalStatus = false;
            }
            GameManager.Instance?.GlobalEffectManager.ProcessStatus(ref status);
            return status;
        }
    }

    [NonSerialized]
    bool inFinalStatus;

    public override bool IsMainBall() => counterMainBall;

    public override bool IsFakeBall() => !counterMainBall;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        if (baseStatus == null)
            return;
        LanguageManager.ReplaceValueString(sb, RED_VALUE_STRING, baseStatus.Red, false, false);
        LanguageManager.ReplaceValueString(sb, BLUE_VALUE_STRING, baseStatus.Blue, false, false);
        LanguageManager.ReplaceValueString(sb, GREEN_VALUE_STRING, baseStatus.Green, false, false);
    }

    /// <summary>Remembers the latest effect of each spell and of magic, and shows the spells' colours on the hint.</summary>
    public override void AddBallEffect(BallEffectBase addedEffect, bool isClone)
    {
        base.AddBallEffect(addedEffect, isClone);
        switch (addedEffect.enchantSource)
        {
            case EnchantSpellSourceType.Magic:
                currentMagicEffect = addedEffect;
                break;
            case EnchantSpellSourceType.Right:
                currentRightEffect = addedEffect;
                ballHintController?.SetRightColor(addedEffect.mainColor);
                StartRoutine(CountSpellNextFrame());
                break;
            case EnchantSpellSourceType.Left:
                currentLeftEffect = addedEffect;
                ballHintController?.SetLeftColor(addedEffect.mainColor);
                StartRoutine(CountSpellNextFrame());
                break;
        }
    }

    IEnumerator CountSpellNextFrame()
    {
        yield return Wait.NextFrame;
        spellEnchantCount++;
    }

    public override void RemoveBallEffect(BallEffectBase removedEffect)
    {
        base.RemoveBallEffect(removedEffect);
        if (currentLeftEffect == removedEffect)
            currentLeftEffect = null;
        if (currentRightEffect == removedEffect)
            currentRightEffect = null;
        if (currentMagicEffect == removedEffect)
            currentMagicEffect = null;
        if (EnchantSourceTypeFunc.isSpell(removedEffect.enchantSource))
            spellEnchantCount--;
    }

    protected override void Update()
    {
        base.Update();
        ballHintController?.UpdateDuration(
            currentLeftEffect?.GetRemainDurationRate() ?? 0f,
            currentRightEffect?.GetRemainDurationRate() ?? 0f,
            currentMagicEffect?.GetRemainDurationRate() ?? 0f
        );
    }

    /// <summary>The player's attributes raise the ball's own status, and the ball starts as the left spell's.</summary>
    public override void OnNew()
    {
        base.OnNew();
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (baseStatus != null)
        {
            baseStatus.Red += game.GetGameAttribute(GameAttribute.Power);
            baseStatus.Blue += game.GetGameAttribute(GameAttribute.Broad);
            baseStatus.Green += game.GetGameAttribute(GameAttribute.Cycle);
        }
        lastSpell = game.SpellLineManager.EnchantLeftSpell;
    }

    /// <summary>Each brick reflection adds to the combo up to the magic's maximum, then counts reflections made at the maximum.</summary>
    public override void OnBrickReflection(ReflectionBrick brick)
    {
        base.OnBrickReflection(brick);
        var game = GameManager.Instance;
        if (game == null)
            return;
        // The hit's energy goes by the combo before this hit raises it.
        game.MagicManager.GainEnergyByCombo(combo);
        // A template without the burst still counts its combo.
        if (combo > 0 && comboParticle != null && game.AchievementManager.IsOptionActived(COMBO_FX_ACH_OPTION))
            comboParticle.NewFx(Position, combo);
        if (combo >= game.MagicManager.MaxCombo)
        {
            comboMaxCount++;
            game.AchievementManager?.UpdateAchievementValue(COMBO_STAR_ACHIEVEMENT_KEY, comboMaxCount);
        }
        else
            combo++;
    }

    /// <summary>A spell-line reflection ends the combo.</summary>
    public override void OnSpellReflection(SpellLine line, System.Numerics.Vector2 collisionPosition)
    {
        base.OnSpellReflection(line, collisionPosition);
        combo = 0;
        comboMaxCount = 0;
    }

    public override void AfterReflection()
    {
        base.AfterReflection();
        speedAchievementFrameCount = 2;
    }

    /// <summary>
    /// After the move, the ball's achievements: time with both spells on it, the speed effects counted in
    /// the step after a reflection, and once a second its clock drift, time since its fall began and the
    /// green of its spells.
    /// </summary>
    public override void OnEndOfMove(float deltaTime)
    {
        base.OnEndOfMove(deltaTime);
        var achievements = GameManager.Instance?.AchievementManager;
        if (spellEnchantCount == 2)
        {
            doubleSpellTimer += deltaTime;
            if (doubleSpellTimer > 1f)
            {
                achievements?.UpdateAchievementValue(DOUBLE_SPELL_ACHIEVEMENT_KEY, doubleSpellTimer);
                doubleSpellTimer = 0f;
            }
        }
        else if (doubleSpellTimer > 0f)
        {
            achievements?.UpdateAchievementValue(DOUBLE_SPELL_ACHIEVEMENT_KEY, doubleSpellTimer);
            doubleSpellTimer = 0f;
        }
        if (speedAchievementFrameCount > 0)
        {
            speedAchievementFrameCount--;
            if (speedAchievementFrameCount == 0)
                achievements?.UpdateAchievementValue(NONLINEAR_ACHIEVEMENT_KEY, SpeedEffects.Count);
        }
        var battleTime = MainGameUpdater.Instance.BattleTime;
        if (battleTime > updateAchievementTime)
        {
            updateAchievementTime = battleTime + 1f;
            if (achievements == null)
                return;
            achievements.UpdateAchievementValue(TWIN_PARADOX_ACHIEVEMENT_KEY, MathF.Abs(timerOffset));
            // The fall is timed on the game clock; an endless fall reports nothing.
            achievements.UpdateAchievementValue(FREE_FALL_ACHIEVEMENT_KEY, freeFallDelay + (MainGameUpdater.Instance.GameTime - freeFallTime));
            if (currentLeftEffect != null)
                ReportSpellColours(achievements, currentLeftEffect.GetSpellStatus());
            if (currentRightEffect != null)
                ReportSpellColours(achievements, currentRightEffect.GetSpellStatus());
        }
    }

    static void ReportSpellColours(AchievementManager achievements, SnapshotValueStatus status)
    {
        achievements.UpdateAchievementValue(TEST_RED_ACHIEVEMENT_KEY, status.Red);
        achievements.UpdateAchievementValue(TEST_BLUE_ACHIEVEMENT_KEY, status.Blue);
        achievements.UpdateAchievementValue(TEST_GREEN_ACHIEVEMENT_KEY, status.Green);
    }

    public override void OnClone(ReflectionBall cloneTarget)
    {
        base.OnClone(cloneTarget);
        if (cloneTarget is MainReflectionBall { baseStatus: { } target } && baseStatus != null)
        {
            target.Red = baseStatus.Red;
            target.Blue = baseStatus.Blue;
            target.Green = baseStatus.Green;
        }
    }

    /// <summary>Adds the ball's own effects for being enchanted, each time a spell enchants it.</summary>
    public override void OnSpellEnchanted()
    {
        base.OnSpellEnchanted();
        foreach (var template in onEnchantedEffects)
            if (template != null)
                AddBallEffect(BallEffectBase.New(template), false);
    }
}
