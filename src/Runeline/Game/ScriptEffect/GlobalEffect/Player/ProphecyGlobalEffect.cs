namespace Runeline;

/// <summary>The player's gathered prophecies: a count that other effects read, halved by a weak field clear.</summary>
public sealed class ProphecyGlobalEffect : GlobalEffect
{
    public const string SELF_PROVING_ACHIEVEMENT_KEY = "ach_selfproving_name";

    [NonSerialized]
    int stack;

    public int Stack
    {
        get => stack;
        set => stack = value;
    }

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        this.stack = stack;
        Report();
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        this.stack += stack;
        Report();
    }

    void Report() => GameManager.Instance?.AchievementManager?.UpdateAchievementValue(SELF_PROVING_ACHIEVEMENT_KEY, stack);

    // Running out always ends it; a clear that is not forced only halves the count.
    public override void EndEffect(bool forceClear)
    {
        if (forceClear)
            base.EndEffect(false);
        else
            stack /= 2;
    }

    public override float GetEffectTextValue() => stack;
}
