namespace Runeline;

/// <summary>A lock on its brick: the next firing of a trigger power is cancelled, and the lock with it.</summary>
public sealed class LockBrickEffectHandler : BrickEffectHandlerBase
{
    public void OnLockTrigger() => RemoveAllStack();
}
