/*
 * Attaching loads a counter of pierces and starts the following look on the ball. Before each
 * reflection, an edge that belongs to a spell line has that line destroyed and one pierce spent.
 * The mana bonus is computed from the same counter, so it shrinks with each pierce, and the look
 * comes off when the counter reaches zero or the effect is detached.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Breaks the player's spell lines its ball meets, a number of times, and raises the mana its ball drains meanwhile.</summary>
public class PierceSpellBallEffect : BallEffectBase
{
    public const string BLOCK_PIERCE_ACHIEVEMENT_KEY = "ach_blkpierce_name";

    public int pierceTimes;

    /// <summary>Extra share of drained mana per pierce left.</summary>
    public float manaDamageBonusPrePierce;

    /// <summary>Follows the ball while pierces are left.</summary>
    public AttachFx? pierceBallFx;

    [NonSerialized]
    public int remainPierce;

    [NonSerialized]
    public AttachFx? currentPierceFx;

    public override float ManaDamageBouns => manaDamageBonusPrePierce * remainPierce;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        remainPierce = pierceTimes;
        if (pierceBallFx != null && ball.Exists())
            currentPierceFx = pierceBallFx.NewAttach(ball.Transform);
    }

    public override void BeforeActiveReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        base.BeforeActiveReflection(ref edge, collisionPosition);
        if (remainPierce <= 0)
            return;
        // Read once before either branch, so the line breaks with the speed the ball had on
        // meeting it; no owner ball gives zero.
        var velocity = OwnerBall?.Speed ?? Vector2.Zero;
        if (edge.ownerSpellLine != null)
        {
            edge.ownerSpellLine.DestroyThisLine(velocity);
            // Only a destroyed line costs a pierce; edges of bricks or of a main line that is not
            // a spell line leave the counter alone.
            ConsumePierce();
        }
        else if (edge.ownerMainLine.Exists() && edge.ownerMainLine.isSpellLine)
        {
            edge.ownerMainLine.DestroyThisLine(velocity);
            ConsumePierce();
        }
    }

    public void ConsumePierce()
    {
        remainPierce--;
        // With pierceTimes 2, the first call leaves 1 and keeps the look; the second leaves 0 and
        // takes it off.
        if (remainPierce > 0 || currentPierceFx == null)
            return;
        currentPierceFx.Unattach();
        currentPierceFx = null;
    }

    public override void OnActiveSpellBlock(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellBlock(line, collisionPosition);
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(BLOCK_PIERCE_ACHIEVEMENT_KEY, 1f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        // Already null when the last pierce took the look off, so it is not unattached twice.
        if (currentPierceFx == null)
            return;
        currentPierceFx.Unattach();
        currentPierceFx = null;
    }
}
