using Runeline.Tools.Statuses;

namespace Runeline.Game.Reflection;

/// <summary>Every ball but the main one: clones, projectiles and missiles, each with a fixed status of its own.</summary>
public class SimpleReflectionBall : ReflectionBall
{
    public ValueStatusSetting? status;

    /// <summary>Optional display of the left and right spell on the ball.</summary>
    public BallHintController? ballHintController;

    /// <summary>The ball manager counts balls with this set for its three-ball achievement.</summary>
    [AchievementSwitch("ach_triangulation_name")]
    public bool trianAchievement;

    /// <summary>The latest left spell effect; tracked only when the ball has a hint display.</summary>
    [NonSerialized]
    public BallEffectBase? currentLeftEffect;

    [NonSerialized]
    public BallEffectBase? currentRightEffect;

    public bool TrianAchievement => trianAchievement;

    /// <summary>The ball's own status setting itself, so that changes to it show at once.</summary>
    public override IStatus FinalStatus => status != null ? status : noStatus;

    // A template without a status setting hits with nothing.
    static readonly SimpleStatus noStatus = new();

    /// <summary>Takes the channels of <paramref name="overrideTo"/>, as a proxy ball does from the line it answers for.</summary>
    public override void OverrideBallStatus(IStatus overrideTo)
    {
        if (status == null)
            return;
        status.Red = overrideTo.Red;
        status.Blue = overrideTo.Blue;
        status.Green = overrideTo.Green;
    }

    /// <summary>With a hint display, remembers the latest left and right spell effect and shows its colour.</summary>
    public override void AddBallEffect(BallEffectBase addedEffect, bool isClone)
    {
        base.AddBallEffect(addedEffect, isClone);
        if (ballHintController == null)
            return;
        if (addedEffect.enchantSource == EnchantSpellSourceType.Right)
        {
            currentRightEffect = addedEffect;
            ballHintController.SceneObject.SetActive(true);
            ballHintController.SetRightColor(addedEffect.mainColor);
        }
        else if (addedEffect.enchantSource == EnchantSpellSourceType.Left)
        {
            currentLeftEffect = addedEffect;
            ballHintController.SceneObject.SetActive(true);
            ballHintController.SetLeftColor(addedEffect.mainColor);
        }
    }

    public override void RemoveBallEffect(BallEffectBase removedEffect)
    {
        base.RemoveBallEffect(removedEffect);
        if (ballHintController == null)
            return;
        if (currentLeftEffect == removedEffect)
            currentLeftEffect = null;
        if (currentRightEffect == removedEffect)
            currentRightEffect = null;
    }

    protected override void Update()
    {
        base.Update();
        if (ballHintController == null || !ballHintController.SceneObject.ActiveInHierarchy)
            return;
        ballHintController.UpdateDuration(currentLeftEffect?.GetRemainDurationRate() ?? 0f, currentRightEffect?.GetRemainDurationRate() ?? 0f, 0f);
    }
}
