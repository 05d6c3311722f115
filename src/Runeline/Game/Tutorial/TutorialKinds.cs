namespace Runeline;

/// <summary>The exercise a lesson hands the player when its pages are closed.</summary>
public enum OperatorRequest
{
    None,
    LaunchBall,
    ReflectionToCore,
    ReflectionToHorization,
    TutorialQuestion,
}

/// <summary>The abilities that stay closed until their lesson has been shown.</summary>
public enum TutorialLockAiality
{
    Reflection,
    FarReflection,
    SecondSpell,
    Magic,
}

/// <summary>Where a line drag hint sends the ball: at the enemy's core, or off to the side.</summary>
public enum DragHintTo
{
    ToCore,
    ToHorization,
}
