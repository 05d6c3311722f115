/*
 * Init subscribes one handler to the destruction of each brick in the target group, so the nodes
 * fire from those callbacks and not from the power's own time step or gate. Without a group
 * nothing is subscribed.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Watches a group of bricks and fires its nodes at each one that is destroyed during the battle.</summary>
public sealed class RegisterBrickPower : BrickPower
{
    public BrickGroup? registerTargetGroup;
    public List<BrickPowerTriggerEffectBase> destroyedTrigger = new();

    public override float ProgressValue => 0f;

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        PowerNodes.Init(destroyedTrigger);
        if (registerTargetGroup == null)
            return;
        var bricks = registerTargetGroup.Bricks;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].RegisterOnDestroy(OnWatchedDestroyed);
    }

    void OnWatchedDestroyed(ReflectionBrick brick)
    {
        // A brick destroyed outside the main flow state, or with no state system present, fires
        // nothing.
        if (!GameStateMechineSystem.Exists || GameStateMechineSystem.Instance.CurrentGameState is not MainGameFlowState)
            return;
        for (var i = 0; i < destroyedTrigger.Count; i++)
        {
            // Centre and trigger brick come from the destroyed brick, not from the owner.
            var record = new TriggerProperty(brick.SceneObject).SetTriggerCenter(brick.Center).SetTriggerBrick(brick).SetSourceBrickPower(this);
            destroyedTrigger[i]?.OnTrigger(record);
        }
    }
}
