using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>A seal that opens as soon as a brick comes within reach of its ball; it can steer the ball at one of them.</summary>
public class RangeSealTriggerBallEffect : SealBallEffect
{
    public const string MARK_SEAL_ACHIEVEMENT_KEY = "ach_markseal_name";

    /// <summary>The reach searched around the ball each step, shown as a hint.</summary>
    public Range? searchRange;

    /// <summary>Plain bricks do not count.</summary>
    public bool excludeNormal;

    /// <summary>On opening the ball turns towards one brick in reach.</summary>
    public bool directToBrick;

    /// <summary>On opening a special brick in reach is marked, when the player can mark.</summary>
    public bool markOnSearch;

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (searchRange == null || unsealed)
            return;
        searchRange.SetCenterAndSpeed(triggerProperty.triggerCenter, triggerProperty.triggerSpeed);
        searchRange.ShowHint(triggerProperty, false);
        var found = searchRange.FindAllBricksInRange(triggerProperty);
        if (excludeNormal)
            for (var i = found.Count - 1; i >= 0; i--)
                if (found[i].brickType == BrickType.Normal)
                    found.RemoveAt(i);
        if (found.Count == 0)
            return;
        Unseal();
        if (!directToBrick && !markOnSearch)
            return;
        var brick = found.RandomItem()!;
        var ball = triggerProperty.triggerBall;
        if (directToBrick && ball.Exists())
            ball.Mover?.SetDirection(brick.Center - ball.Position);
        var game = GameManager.Instance;
        if (markOnSearch && game != null && game.GetGameAttribute(GameAttribute.Mark) > 0 && brick.brickType == BrickType.Special)
        {
            game.AchievementManager?.UpdateAchievementValue(MARK_SEAL_ACHIEVEMENT_KEY, 1f);
            game.GeneralFuncManager?.TryMarkBrick(brick);
        }
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        searchRange?.FadeOutCurrentRangeHint(triggerProperty.triggerObj ?? (object)searchRange);
    }
}
