namespace Runeline;

/// <summary>Opens a power for a while after the enemy sends one kind of event.</summary>
public sealed class EnemyEventPowerCondition : PowerConditionBase
{
    public EnemyEvent eventType;

    /// <summary>How long the power stays open after the event, in game seconds.</summary>
    public float eventDuration;

    [NonSerialized]
    float eventEndTime;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    public override void ReciveEvent(EnemyEvent enemyEvent)
    {
        if (enemyEvent == eventType)
            eventEndTime = GameTime + eventDuration;
    }

    public override bool CheckCondition(BrickPower power) => GameTime < eventEndTime;

    public override void UpdateCondition(Enemy enemy, float deltaTime) { }

    public override float GetProgress() => Math.Clamp(1f - (eventEndTime - GameTime) / eventDuration, 0f, 1f);
}
