using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A speed effect whose trigger timer counts how long its ball has stayed enchanted, so that it can ramp up.</summary>
public class SpellTimerSpeedBallEffect : SpeedBallEffect
{
    /// <summary>Seconds the ball has carried a spell effect without a break.</summary>
    [NonSerialized]
    public float spellTimer;

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var ball = triggerProperty.triggerBall;
        if (ball != null && ball.GetSpellCount() != 0)
            spellTimer += triggerProperty.timeFactor;
        else
            spellTimer = 0f;
    }

    public override float GetTriggerTimer() => spellTimer;
}
