using System.Numerics;

namespace Runeline;

/// <summary>A speed effect that counts once for each spell effect its ball carries; with none it stills its tree's added levels.</summary>
public class SpellCountSpeedBallEffect : SpeedBallEffect
{
    int SpellCount => OwnerBall?.GetSpellCount() ?? 0;

    public override float SpeedModify => speedModify * SpellCount;

    public override float SpeedMultipy => speedMultipy * SpellCount;

    public override float SpeedModifyNoMulti => speedModifyNoMulti * SpellCount;

    public override Vector2 AdditionalMovement => additionalMovement * SpellCount;
}
