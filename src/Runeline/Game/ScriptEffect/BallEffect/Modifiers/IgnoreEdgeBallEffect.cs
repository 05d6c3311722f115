using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Lets its ball pass through chosen kinds of edges while it lasts; when it leaves, the ball passes the
/// bricks around it until it is clear of them, so it never ends up stuck inside one.
/// </summary>
public class IgnoreEdgeBallEffect : EventTriggerBallEffect
{
    public const string FROM_SHADOW_ACHIEVEMENT_KEY = "ach_fromshadow_name";

    public bool ignoreEnemyLine;

    /// <summary>Passes the player's own lines: spell lines and lines of the player's side.</summary>
    public bool ignoreWitchLine;
    public bool ignoreBrickLine;
    public bool ignoreBorderLine;

    [AchievementSwitch("ach_fromshadow_name")]
    public bool shadowAchievement;

    /// <summary>True when the ball is to pass through <paramref name="edge"/>.</summary>
    public bool CheckEdge(SimpleEdge edge)
    {
        var line = edge.ownerMainLine;
        if (ignoreEnemyLine && line.Exists() && line.lineFaction == ReflectionFaction.Enemy)
            return true;
        if (ignoreWitchLine && ((line.Exists() && line.lineFaction == ReflectionFaction.Witch) || edge.ownerSpellLine != null))
            return true;
        if (ignoreBrickLine && edge.IsBrickEdge)
            return true;
        return ignoreBorderLine && edge.isBorderEdge;
    }

    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        base.OnStackEffect(addedEffect);
        if (shadowAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(FROM_SHADOW_ACHIEVEMENT_KEY, 1f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        var ball = OwnerBall;
        if (ball.Exists())
            ball.IgnoreAllBricks();
    }
}
