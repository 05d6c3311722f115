/*
 * Attaching loads a counter of protections, and while it is above zero the effect reports the ball
 * as protected from spell blocks. Each reflection off a spell line or main line spends one and
 * updates the record of whether several lines were involved. That record decides whether a later
 * block reports the achievement. The following look comes off when the counter runs out or the
 * effect is detached, whichever is first.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Keeps a ball that spell lines would stop from being stopped, a number of times.</summary>
public class SpellBlockProtectionBallEffect : BallEffectBase
{
    public const string BLOCK_BOUNCE_ACHIEVEMENT_KEY = "ach_blkbounce_name";

    public int protectionTimes;

    /// <summary>Extra share of drained mana per protection left.</summary>
    public float manaDamageBonusPreProtection;

    /// <summary>Follows the ball while protections are left.</summary>
    public AttachFx? spellBlockBallFx;

    [NonSerialized]
    public int remainProtection;

    [NonSerialized]
    public SpellLine? lastBlockLine;

    /// <summary>The protections were spent on more than one line.</summary>
    [NonSerialized]
    public bool multiLineBlock;

    [NonSerialized]
    public AttachFx? currentSpellBlockFx;

    public override float ManaDamageBouns => manaDamageBonusPreProtection * remainProtection;

    /// <summary>
    /// Read from the live counter, so protection ends with the same reflection that spends the last
    /// one.
    /// </summary>
    public override bool SpellBlockProtection => remainProtection > 0;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        remainProtection = protectionTimes;
        if (spellBlockBallFx != null && ball.Exists())
            currentSpellBlockFx = spellBlockBallFx.NewAttach(ball.Transform);
    }

    public override void OnActiveSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        remainProtection--;
        // Compared before lastBlockLine is overwritten. Reflections off line A, then A again,
        // leave the flag false; A, then B, set it. The first reflection has nothing to compare
        // with and leaves it alone.
        if (lastBlockLine != null && lastBlockLine != line)
            multiLineBlock = true;
        lastBlockLine = line;
        CheckFx();
    }

    public override void OnActiveSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        // A main line counts as several lines at once, even on the first reflection, so a block
        // after it reports no achievement.
        multiLineBlock = true;
        remainProtection--;
        CheckFx();
    }

    public override void OnActiveSpellBlock(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellBlock(line, collisionPosition);
        if (!multiLineBlock)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(BLOCK_BOUNCE_ACHIEVEMENT_KEY, 1f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        // CheckFx clears the field when protections run out, so this only acts when the effect
        // leaves with some still unspent.
        if (currentSpellBlockFx == null)
            return;
        currentSpellBlockFx.Unattach();
        currentSpellBlockFx = null;
    }

    void CheckFx()
    {
        if (remainProtection > 0 || currentSpellBlockFx == null)
            return;
        currentSpellBlockFx.Unattach();
        currentSpellBlockFx = null;
    }
}
