using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The end of all things: time stands, the field is swept clear, the player's mana is emptied and a mana core is taken.</summary>
public sealed class HeatDeathSoloUpdateBpTriggerEffect : SoloUpdateBpTriggerEffect, IContentChecked
{
    public TimelineRunner? soloTimeline;

    /// <summary>Seconds into the solo at which the field is cleared and the mana emptied.</summary>
    public float clearTime;

    /// <summary>Seconds into the solo at which a mana core is taken.</summary>
    public float consumeCoreTime;

    [NonSerialized]
    bool hasClear;

    [NonSerialized]
    bool hasConsumeCore;

    public override void SoloStart()
    {
        base.SoloStart();
        hasClear = false;
        hasConsumeCore = false;
        GameManager.Instance?.SendEvent(GameFlowEvent.HeatDeath);
    }

    public override void SoloUpdate(float deltaTime)
    {
        base.SoloUpdate(deltaTime);
        StepTimeline(soloTimeline, deltaTime);
        var game = GameManager.Instance;
        if (!hasClear && soloPassTime > clearTime)
        {
            hasClear = true;
            game?.ClearGameField(Vector2.Zero, true);
            game?.PlayerStatusManager.ClearMana();
        }
        if (!hasConsumeCore && soloPassTime > consumeCoreTime)
        {
            hasConsumeCore = true;
            game?.PlayerStatusManager.ConsumeManaCore();
        }
    }

    public override void SoloFinish()
    {
        soloTimeline?.Stop();
        GameManager.Instance?.SendEvent(GameFlowEvent.HeatDeathFinished);
    }

    // The core's animation plays between the taking and the solo's end; without room it is cut off.
    public void CheckContent(ContentCheck check)
    {
        if (consumeCoreTime >= soloDuration)
            check.Error($"consumeCoreTime {consumeCoreTime} leaves no time before soloDuration {soloDuration} for the core's animation");
    }
}
