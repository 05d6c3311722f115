namespace Runeline;

/// <summary>A seal that opens after its ball's first reflection.</summary>
public class CollisionSealTriggerBallEffect : SealBallEffect
{
    public override void AfterActiveReflection()
    {
        base.AfterActiveReflection();
        Unseal();
    }
}
